namespace Greyhaul.Server.Accounts;

/// <summary>Keeps a table that strangers can add to from growing without end.</summary>
internal static class StaleEntries
{
    /// <summary>How many entries a table holds before it looks for those that have stopped mattering.</summary>
    public const int MostKept = 100_000;

    /// <summary>Once the table holds more than <see cref="MostKept"/>, drops every entry that is stale.</summary>
    public static void ForgetStale<TKey, TValue>(this Dictionary<TKey, TValue> table, Func<TValue, bool> isStale)
        where TKey : notnull
    {
        if (table.Count <= MostKept)
            return;
        // A dictionary may lose entries while it is being read.
        foreach (var (key, value) in table)
        {
            if (isStale(value))
                table.Remove(key);
        }
    }
}
