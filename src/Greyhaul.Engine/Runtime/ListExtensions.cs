namespace Greyhaul.Engine;

internal static class ListExtensions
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
}
