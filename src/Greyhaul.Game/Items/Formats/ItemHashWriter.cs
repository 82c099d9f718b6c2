/*
 * Builds the text that ItemHashReader reads back: Describe supplies the kind code and the state
 * values, and Write joins them with dots behind the id. Backpacks and rigs without a layout call
 * Write again for each listed item, so the text nests. The first state value becomes field 2, the
 * next field 3 and so on, so a change of order here needs the same change in the reader.
 */
using static Greyhaul.Game.Items.ItemHash;

namespace Greyhaul.Game.Items;

/// <summary>Writes an item as its <see cref="ItemHash"/>.</summary>
internal static class ItemHashWriter
{
    public static string Write(Loot? loot) => loot?.scriptableObject is { } item && Describe(item) is var (code, state)
        ? $"{IdMark}{Loot.GetHashCodeLoot(loot)}{IdMark}{string.Join(FieldSeparator, [code, item.StoredName, .. state])}"
        : None;

    private static (string Code, object?[] State)? Describe(ItemDefinition item) => item switch
    {
        Lut lut => (LutCode, [lut.Resource]),
        ModificationsGuns mod => (ModificationCode, [(int)mod.TypeModifications, mod.CountBullets]),
        HeadSet => (HeadSetCode, []),
        Helmet helmet => (HelmetCode, [helmet.ArmorGlasses, helmet.MaxArmorGlasses]),
        Armour armour => (ArmourCode, [armour.ArmorGlasses, armour.MaxArmorGlasses]),
        BackPack backpack => (BackPackCode, [Contents(backpack)]),
        ProtectCase protectCase => (ProtectCaseCode, [protectCase.NestedItems]),
        TacticalRig rig => (RigCode, [rig.ArmorGlasses, rig.MaxArmorGlasses, Contents(rig)]),
        BulletPack pack => (BulletPackCode, [pack.Count]),
        Gun gun => (GunCode, StateOf(gun)),
        _ => null,
    };

    /// <summary>
    /// Nulls are joined as empty text and so hold their places: a gun "ak" with 12 bullets in a
    /// fitted "mag_30" and nothing else gives "G.ak.mag_30.12....".
    /// </summary>
    private static object?[] StateOf(Gun gun) =>
    [
        gun.UseModMagazine ? gun.Magazine?.StoredName : NoMagazines,
        gun.UseModMagazine ? gun.Magazine?.CountBullets : gun.Ammunition,
        gun.InUse(TypeModificationsGuns.Aim)?.StoredName,
        gun.InUse(TypeModificationsGuns.MuzzleDevice)?.StoredName,
        gun.InUse(TypeModificationsGuns.TacticalGrip)?.StoredName,
        gun.UseSkin ? gun.Skin?.StoredName : null,
    ];

    /// <summary>
    /// A layout takes precedence over the list. The result must stay the last state value, because
    /// the reader takes everything from its field onwards.
    /// </summary>
    private static string Contents(IListContainer container) =>
        IsLayout(container.NestedItems) ? container.NestedItems : ContentsList.Join(container.Loots.ConvertAll(Write));
}
