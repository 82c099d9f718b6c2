/*
 * Turns the text of one item back into a Loot. Read takes off the "+id+" prefix, then Build picks
 * the asset type by the code in field 0, copies the named asset and sets its state from the later
 * fields. Fill calls Read again for contents in list form, so one call may build a whole tree of
 * items. An unknown asset name is logged and costs only the item that holds it, while malformed
 * text throws through every level to the caller. The field positions must agree with those in
 * ItemHashWriter.
 */
using static Greyhaul.Game.Items.ItemHash;

namespace Greyhaul.Game.Items;

/// <summary>
/// Reads an <see cref="ItemHash"/>. The text may come from another player, so whatever it holds,
/// the outcome is an item, no item or a <see cref="FormatException"/>.
/// </summary>
internal static class ItemHashReader
{
    /// <summary>How deep containers in list form may lie inside each other.</summary>
    private const int MaxDepth = 16;

    public static Loot? Read(string text, int depth = 0)
    {
        // The outermost item has depth 0, so depth 16 still passes and 17 throws. Without a limit,
        // deeply nested text could overflow the stack, which no caller can catch.
        if (depth > MaxDepth) throw new FormatException("Containers are nested too deeply.");
        string id = "";
        if (text.StartsWith(IdMark))
        {
            int end = text.IndexOf(IdMark, 1);
            if (end < 0 || end == text.Length - 1) return Fail(text);
            id = Without(Reserved, text[1..end]);
            text = text.Replace(text[..(end + 1)], "");
        }

        try
        {
            // An unknown kind code, such as the "NULL" written for no item, gives null without a
            // log entry.
            return Build(new(text), depth) is { } item ? new(item) { hash = id } : null;
        }
        catch (UnknownAssetException)
        {
            return Fail(text);
        }
    }

    private static ItemDefinition? Build(HashFields fields, int depth) => fields[0] switch
    {
        LutCode => Make<Lut>(fields, lut => lut.Resource = fields.NumberOr(2, lut.Resource)),
        ModificationCode => ReadModification(fields),
        HeadSetCode => Make<HeadSet>(fields, _ => { }),
        HelmetCode => Make<Helmet>(fields, helmet => SetPoints(helmet, fields.Number(2), fields)),
        ArmourCode => Make<Armour>(fields, armour => SetPoints(armour, fields.Number(2), fields)),
        BackPackCode => Make<BackPack>(fields, backpack => Fill(backpack, fields.From(2), depth)),
        ProtectCaseCode => Make<ProtectCase>(fields, protectCase => Fill(protectCase, fields.From(2), depth)),
        RigCode => Make<TacticalRig>(fields, rig =>
        {
            SetPoints(rig, fields.NumberOr(2, 0), fields);
            Fill(rig, fields.From(4), depth);
        }),
        BulletPackCode => Make<BulletPack>(fields, pack => pack.Count = fields.Number(2)),
        GunCode => Make<Gun>(fields, gun => Assemble(gun, fields)),
        _ => null,
    };

    private static T Make<T>(HashFields fields, Action<T> setState) where T : ItemDefinition
    {
        var item = CopyOf<T>(fields[1]);
        setState(item);
        return item;
    }

    private static ModificationsGuns ReadModification(HashFields fields)
    {
        // The slot must be a single digit from 0 to 3; "4" or "03" drops the item as an unknown
        // asset does. The slot's name then serves as the sub-folder to search.
        var slot = fields[2] is [>= '0' and <= '3' and var digit]
            ? (TypeModificationsGuns)(digit - '0')
            : throw new UnknownAssetException();
        var modification = CopyOf<ModificationsGuns>(fields[1], slot.ToString());
        if (slot == TypeModificationsGuns.Magazine) modification.CountBullets = fields.Number(3);
        return modification;
    }

    private static void Assemble(Gun gun, HashFields fields)
    {
        gun.Magazine = gun.UseModMagazine ? Fitting(2, TypeModificationsGuns.Magazine) : null;
        // The count is parsed only when a magazine is fitted, because the writer leaves both
        // fields empty without one.
        gun.Magazine?.CountBullets = fields.Number(3);
        if (!gun.UseModMagazine) gun.Ammunition = fields[3] == "" ? 0 : fields.Number(3);
        gun.Aim = Fitting(4, TypeModificationsGuns.Aim);
        gun.MuzzleDevice = Fitting(5, TypeModificationsGuns.MuzzleDevice);
        gun.TacticalGrip = Fitting(6, TypeModificationsGuns.TacticalGrip);
        // Field 7 may be missing altogether, whereas fields 4 to 6 must be present, if only as
        // empty text.
        gun.Skin = fields.Has(7) && fields[7] != "" ? CopyOf<SkinGun>(fields[7]) : null;

        ModificationsGuns? Fitting(int index, TypeModificationsGuns slot) =>
            fields[index] == "" ? null : CopyOf<ModificationsGuns>(fields[index], slot.ToString());
    }

    private static void SetPoints(Protection gear, int points, HashFields fields) =>
        (gear.ArmorGlasses, gear.MaxArmorGlasses) = (points, fields.NumberOr(3, gear.MaxArmorGlassesConstant));

    private static void Fill(IItemContainer container, string contents, int depth)
    {
        // The text for an empty container, "save_loo", falls short of the list marker, so it takes
        // the second branch and is kept as it is; IsLayout does not count it as a layout. Listed
        // items that read as null are left out.
        if (container is IListContainer list && ContentsList.IsList(contents))
            list.Loots = [.. ContentsList.Split(contents).Select(piece => Read(piece, depth + 1)).OfType<Loot>()];
        else
            container.NestedItems = Without(LoadoutString.Reserved, contents);
    }

    /// <summary>Ids and layouts are written back as they came, so a separator in one would break the text around it.</summary>
    private static string Without(string separators, string text) =>
        text.AsSpan().ContainsAny(separators) ? throw new FormatException("An item holds a stray separator.") : text;

    /// <summary>
    /// Callers write state into the result, so it has to be a copy and not the shared asset.
    /// </summary>
    private static T CopyOf<T>(string name, string? subFolder = null) where T : DataAsset =>
        World.Current.Assets.Find<T>(name, subFolder)?.Copy() ?? throw new UnknownAssetException();

    private static Loot? Fail(string text)
    {
        World.Current.Log.Error($"INSTANTIATE LOOT ERROR = <{Log.Cut(text)}>");
        return null;
    }

    private sealed class UnknownAssetException : Exception;
}
