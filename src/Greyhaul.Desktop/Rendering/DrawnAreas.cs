namespace Greyhaul.Desktop;

/// <summary>
/// Where each run of a batch has drawn so far, in buckets of the target, so that finding what lies under a rectangle
/// looks at its neighbours alone.
/// </summary>
internal sealed class DrawnAreas
{
    private const int Side = 64;

    private readonly List<Entry> entries = [];
    private int[] heads = [];
    private int columns, rows;

    /// <summary>Forgets all, and takes the size of the target that follows.</summary>
    public void Clear(Vector2 size)
    {
        (columns, rows) = (Math.Max((int)MathF.Ceiling(size.X / Side), 1), Math.Max((int)MathF.Ceiling(size.Y / Side), 1));
        if (heads.Length < columns * rows) heads = new int[columns * rows];
        Clear();
    }

    public void Clear()
    {
        Array.Fill(heads, -1);
        entries.Clear();
    }

    /// <summary>The latest run that drew anywhere in <paramref name="area"/>, or -1 if none did.</summary>
    public int LatestUnder(Rect area)
    {
        int latest = -1;
        var (from, to) = (BucketOf(area.Min), BucketOf(area.Max));
        for (int y = from.Y; y <= to.Y; y++)
            for (int x = from.X; x <= to.X; x++)
                for (int at = heads[y * columns + x]; at >= 0; at = entries[at].Next)
                    if (entries[at].Run > latest && entries[at].Area.Overlaps(area)) latest = entries[at].Run;
        return latest;
    }

    /// <summary>
    /// Notes where a run drew. Within each bucket, what the same run drew last is widened to take it in, so that many
    /// triangles piled in one place, such as overlapping marks of one brush, don't make each look through all the others.
    /// Taken a little wider, an area only ever sends later triangles to a later run, which changes no pixel.
    /// </summary>
    public void Add(Rect area, int run)
    {
        var (from, to) = (BucketOf(area.Min), BucketOf(area.Max));
        for (int y = from.Y; y <= to.Y; y++)
            for (int x = from.X; x <= to.X; x++)
            {
                ref int head = ref heads[y * columns + x];
                var inBucket = area.Intersect(BucketArea(x, y));
                if (head >= 0 && entries[head].Run == run)
                {
                    var latest = entries[head];
                    entries[head] = latest with { Area = latest.Area.Union(inBucket) };
                    continue;
                }
                entries.Add(new(inBucket, run, head));
                head = entries.Count - 1;
            }
    }

    /// <summary>The part of the plane whose points fall in a bucket: those at the edges take all that lies beyond.</summary>
    private Rect BucketArea(int x, int y) => new(
        new(x == 0 ? float.MinValue : x * Side, y == 0 ? float.MinValue : y * Side),
        new(x == columns - 1 ? float.MaxValue : (x + 1) * Side, y == rows - 1 ? float.MaxValue : (y + 1) * Side));

    private Int2 BucketOf(Vector2 point) =>
        new(Math.Clamp((int)MathF.Floor(point.X / Side), 0, columns - 1), Math.Clamp((int)MathF.Floor(point.Y / Side), 0, rows - 1));

    private readonly record struct Entry(Rect Area, int Run, int Next);
}
