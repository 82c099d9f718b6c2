namespace Greyhaul.Engine;

/// <summary>Small operations on lists and tables that the engine does in many places.</summary>
internal static class CollectionExtensions
{
    /// <summary>Removes an entry, searching from the end: things are mostly taken apart newest first.</summary>
    public static void RemoveLast<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] != item) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>The value of a key, made and kept on the first request for it.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> table, TKey key, Func<TKey, TValue> make)
        where TKey : notnull
    {
        if (table.TryGetValue(key, out var value)) return value;
        value = make(key);
        table.Add(key, value);
        return value;
    }
}
