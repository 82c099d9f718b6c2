using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>
/// One looter's changes to a dead body, key by key of its loadout string. Each change names the values that the master
/// had for its keys, so that the master can tell a change that came too late from one that did not. What the looting
/// window writes in its own way, a pistol worn as the main gun for one, goes with the first change.
/// </summary>
internal sealed class LoadoutEdit(string master)
{
    private readonly Dictionary<string, string> known = Pairs(master);

    /// <summary>The keys that differ, as the master had them and as they are now; null if none do.</summary>
    public (string Before, string After)? Next(string now)
    {
        var pairs = Pairs(now);
        string[] keys = [.. pairs.Keys.Union(known.Keys).Where(key => Value(known, key) != Value(pairs, key))];
        if (keys is []) return null;
        var change = (Join(keys, known), Join(keys, pairs));
        foreach (string key in keys) known[key] = Value(pairs, key);
        return change;
    }

    /// <summary>The master's loadout with a change made; null when somebody else has changed one of its keys first.</summary>
    /// <exception cref="FormatException">A text is not a loadout string.</exception>
    public static string? Apply(string current, string before, string after)
    {
        var (pairs, was) = (Pairs(current), Pairs(before));
        if (was.Any(pair => Value(pairs, pair.Key) != pair.Value)) return null;
        foreach (var (key, value) in Pairs(after)) pairs[key] = value;
        return LoadoutString.Join(pairs.Select(pair => (pair.Key, pair.Value)));
    }

    private static Dictionary<string, string> Pairs(string text) => text == "" ? [] : LoadoutString.Split(text);

    private static string Value(Dictionary<string, string> pairs, string key) => pairs.GetValueOrDefault(key, "");

    private static string Join(IEnumerable<string> keys, Dictionary<string, string> pairs) =>
        LoadoutString.Join(keys.Select(key => (key, Value(pairs, key))));
}
