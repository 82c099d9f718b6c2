using static Greyhaul.Game.Items.LoadoutString;

namespace Greyhaul.Game.Items;

public sealed partial class PackCharacter
{
    /// <summary>Builds a loadout from a parsed loadout string. An item that cannot be read leaves its slot empty.</summary>
    /// <exception cref="FormatException">The table names a skin that does not exist.</exception>
    public PackCharacter(Dictionary<string, string> names_PackCharacter)
    {
        HashPack = names_PackCharacter;
        var table = names_PackCharacter;
        HELMET = ReadItem<Helmet>(table, HelmetKey);
        HEADSET = ReadItem<HeadSet>(table, HeadSetKey);
        ARMOUR = ReadItem<Armour>(table, ArmourKey);
        BACKPACK = ReadItem<BackPack>(table, BackPackKey);
        TACTICAL_RIG = ReadItem<TacticalRig>(table, RigKey);
        FIRST_GUN = ReadItem<Gun>(table, GunKey);
        PISTOL = ReadItem<Gun>(table, PistolKey);
        for (int i = 0; i < PocketCount; i++) Pockets[i] = table.GetValueOrDefault(PocketKey(i), "");
        SKIN_HEAD = ReadSkin<SkinHead>(table, SkinHeadKey);
        SKIN_BODY = ReadSkin<SkinBody>(table, SkinBodyKey);
        ANIMATOR_BOTTOM = ReadSkin<SkinBottom>(table, SkinBottomKey);
    }

    /// <summary>The loadout that a loadout string describes.</summary>
    /// <exception cref="FormatException">The text is malformed or names a skin that does not exist.</exception>
    public static PackCharacter Parse(string text) => new(CreatePackCharacterHash(text));

    /// <summary>Splits a loadout string into its keys and values.</summary>
    /// <exception cref="FormatException">A pair has no '=', or a key stands twice.</exception>
    public static Dictionary<string, string> CreatePackCharacterHash(string names_PackCharacter) => Split(names_PackCharacter);

    /// <summary>The loadout string. A skin that is not set is written as the standard one.</summary>
    public string GetPackCharacterHash() => Join(
    [
        (HelmetKey, Write(HELMET)),
        (HeadSetKey, Write(HEADSET)),
        (ArmourKey, Write(ARMOUR)),
        (GunKey, Write(FIRST_GUN)),
        (PistolKey, Write(PISTOL)),
        (BackPackKey, Write(BACKPACK)),
        (RigKey, Write(TACTICAL_RIG)),
        (SkinHeadKey, (SKIN_HEAD ?? SettingCardImprovements.Stored.StandartSkinHead).StoredName),
        (SkinBodyKey, (SKIN_BODY ?? SettingCardImprovements.Stored.StandartSkinBody).StoredName),
        (SkinBottomKey, (ANIMATOR_BOTTOM ?? SettingCardImprovements.Stored.StandartSkinBottop).StoredName),
        .. Pockets.Select((text, index) => (PocketKey(index), text)),
    ]);

    private static string Write(ItemDefinition? item) => item is null ? "" : Loot.GetHashSave(new(item));

    private static T? ReadItem<T>(Dictionary<string, string> table, string key) where T : ItemDefinition
    {
        try
        {
            return DataGame.GenerateSOByHash(table.GetValueOrDefault(key, "")) as T;
        }
        catch (FormatException mistake)
        {
            World.Current.Log.Error($"The {key} of a loadout cannot be read. {mistake.Message}");
            return null;
        }
    }

    private static T? ReadSkin<T>(Dictionary<string, string> table, string key) where T : DataAsset =>
        table.TryGetValue(key, out string? name)
            ? World.Current.Assets.Find<T>(name)?.Copy() ?? throw new FormatException($"The {key} of a loadout does not exist.")
            : null;
}
