namespace Greyhaul.Game.Items;

/// <summary>The list form of a container's contents: a marker, then item hashes joined by '#'.</summary>
internal static class ContentsList
{
    private const string Marker = "save_loot";
    private const char Separator = '#', Open = '<', Close = '>';

    public static bool IsList(string contents) => contents.StartsWith(Marker, StringComparison.Ordinal);

    /// <summary>A hash with a '#' of its own, a filled rig's for one, is bracketed to be read back in one piece.</summary>
    public static string Join(IReadOnlyList<string> hashes) => hashes.Count == 0
        ? ItemHash.EmptyList
        : Marker + string.Join(Separator, hashes.Select(hash => hash.Contains(Separator) ? Open + hash + Close : hash));

    public static IEnumerable<string> Split(string contents)
    {
        int start = Marker.Length, depth = 0;
        for (int i = start; i < contents.Length; i++)
        {
            if (contents[i] == Open) depth++;
            else if (contents[i] == Close) depth--;
            else if (contents[i] == Separator && depth <= 0)
            {
                yield return Unwrap(contents[start..i]);
                start = i + 1;
            }
        }
        yield return Unwrap(contents[start..]);
    }

    private static string Unwrap(string piece) => piece is [Open, .. var hash, Close] ? hash : piece;
}
