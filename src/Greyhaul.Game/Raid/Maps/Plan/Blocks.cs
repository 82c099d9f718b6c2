namespace Greyhaul.Game.Raid;

/// <summary>Joins the cells of a grid into rectangles.</summary>
internal static class Blocks
{
    /// <summary>Rectangles, by their first and last cell, that cover each wanted cell exactly once.</summary>
    public static IEnumerable<(Int2 First, Int2 Last)> Merge(Int2 size, Func<int, int, bool> isWanted)
    {
        var taken = new bool[size.X, size.Y];
        for (int y = 0; y < size.Y; y++)
            for (int x = 0; x < size.X; x++)
            {
                if (!IsOpen(x, y)) continue;
                int right = x, top = y;
                while (right + 1 < size.X && IsOpen(right + 1, y)) right++;
                while (top + 1 < size.Y && IsRowOpen(x, right, top + 1)) top++;
                for (int i = x; i <= right; i++)
                    for (int j = y; j <= top; j++) taken[i, j] = true;
                yield return (new(x, y), new(right, top));
            }

        bool IsOpen(int x, int y) => !taken[x, y] && isWanted(x, y);

        bool IsRowOpen(int left, int right, int y) => Enumerable.Range(left, right - left + 1).All(x => IsOpen(x, y));
    }
}
