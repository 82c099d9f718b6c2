namespace Greyhaul.Game.Items;

/// <summary>The text form of a <see cref="PackCharacter"/>: pairs of KEY=value, joined by '|'.</summary>
public static class LoadoutString
{
    public const string HelmetKey = "HELMET", HeadSetKey = "HEADSET", ArmourKey = "ARMOUR";
    public const string GunKey = "GUN", PistolKey = "PISTOL", BackPackKey = "BACKPACK", RigKey = "TACTICAL_RIG";
    public const string SkinHeadKey = "SKINHEAD", SkinBodyKey = "SKINBODY", SkinBottomKey = "SKINBOTTOM";

    /// <summary>The characters that no value may hold.</summary>
    internal const string Reserved = "|=";

    private const char PairSeparator = '|', ValueSeparator = '=';
    private const string LeftOut = "null";

    /// <summary>The key of a pocket, counted from 0.</summary>
    public static string PocketKey(int index) => $"POKETS_{index + 1}";

    internal static string Join(IEnumerable<(string Key, string Value)> pairs) => string.Join(
        PairSeparator, pairs.Where(pair => pair.Value != LeftOut).Select(pair => pair.Key + ValueSeparator + pair.Value));

    internal static Dictionary<string, string> Split(string text)
    {
        var table = new Dictionary<string, string>();
        foreach (string pair in text.Split(PairSeparator))
        {
            if (pair.Split(ValueSeparator) is not [var key, var value, ..])
                throw new FormatException("A loadout pair lacks its value.");
            if (!table.TryAdd(key, value)) throw new FormatException("A loadout holds a key twice.");
        }
        return table;
    }
}
