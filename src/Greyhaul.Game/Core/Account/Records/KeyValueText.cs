namespace Greyhaul.Game.Core;

/// <summary>The stored form of a table: <c>a=1&amp;b=2</c>, in the order in which the keys were first added.</summary>
public static class KeyValueText
{
    private const char BetweenPairs = '&', InPair = '=';

    public static string Write(IEnumerable<KeyValuePair<string, string>> table) =>
        string.Join(BetweenPairs, table.Select(pair => $"{pair.Key}{InPair}{pair.Value}"));

    /// <summary>Reads a table. When lenient, a piece that is no pair or repeats a key is skipped.</summary>
    /// <exception cref="FormatException">There is such a piece, and the reading is strict.</exception>
    public static OrderedDictionary<string, string> Read(string text, bool lenient = false)
    {
        var table = new OrderedDictionary<string, string>();
        if (text == "") return table;
        foreach (string piece in text.Split(BetweenPairs))
        {
            bool added = piece.Split(InPair) is [var key, var value, ..] && table.TryAdd(key, value);
            if (!added && !lenient) throw new FormatException("A table holds a repeated key or a piece that is no pair.");
        }
        return table;
    }

    /// <exception cref="ArgumentException">The pair could not be read back, which would cost the whole record.</exception>
    internal static void Set(OrderedDictionary<string, string> table, string key, string value)
    {
        if (key.AsSpan().ContainsAny(BetweenPairs, InPair) || value.AsSpan().ContainsAny(BetweenPairs, InPair))
            throw new ArgumentException($"The pair \"{key}\", \"{value}\" holds a separator.");
        table[key] = value;
    }
}
