using System.Runtime.InteropServices;

namespace Greyhaul.Desktop;

/// <summary>
/// A frame's triangles sorted into runs, each of which is drawn in one call. They are drawn in order, except that the
/// triangles of one brush join an earlier run of it when nothing drawn since lies where they fall, which changes no pixel.
/// So a grid whose boxes, pictures and labels take turns between textures is still a few calls.
/// </summary>
internal sealed class TriangleRuns
{
    // How many runs back a brush is looked for; further back, the search would cost more than a call.
    private const int Lookback = 64;

    private const float Rounding = 1 / 32f;

    // The corners in the order they came, and then run after run. Each run took some pieces of the first list: so the two
    // hold no more than the largest frame, where a list for each run would each grow to the longest run it ever held.
    private readonly List<Vertex> arrived = [], sorted = [];
    private readonly List<Piece> pieces = [];
    private readonly List<Run> runs = [];
    private readonly List<int> ends = [];
    private readonly DrawnAreas drawn = new();
    private int pendingStart;
    private Rect pendingClip;
    private Brush pendingBrush;

    public Brush PendingBrush => pendingBrush;

    /// <summary>How many corners it holds room for, between frames too.</summary>
    public int Capacity => arrived.Capacity + sorted.Capacity;

    /// <summary>Forgets all, and takes the size of the target that follows.</summary>
    public void Begin(Vector2 size) => drawn.Clear(size);

    /// <summary>The corners that follow are drawn with this brush, cut off at the clip.</summary>
    public void Use(in Brush brush, Rect clip)
    {
        Place();
        (pendingBrush, pendingClip) = (brush, clip);
    }

    public void Add(params ReadOnlySpan<Vertex> corners) => arrived.AddRange(corners);

    /// <summary>Every corner gathered, run after run; <paramref name="order"/> gets the runs, each with its count.</summary>
    public ReadOnlySpan<Vertex> Sort(out ReadOnlySpan<Run> order)
    {
        Place();
        order = CollectionsMarshal.AsSpan(runs);
        CollectionsMarshal.SetCount(ends, runs.Count);
        var runEnds = CollectionsMarshal.AsSpan(ends);
        for (int i = 0, end = 0; i < order.Length; i++) runEnds[i] = end += order[i].Count;
        CollectionsMarshal.SetCount(sorted, arrived.Count);
        var from = CollectionsMarshal.AsSpan(arrived);
        var to = CollectionsMarshal.AsSpan(sorted);
        // Last piece first, each to the end of what its run has left, so that a run's pieces keep their order.
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            runEnds[piece.Run] -= piece.Count;
            from.Slice(piece.Start, piece.Count).CopyTo(to[runEnds[piece.Run]..]);
        }
        return to;
    }

    public void Clear()
    {
        arrived.Clear();
        sorted.Clear();
        pieces.Clear();
        runs.Clear();
        drawn.Clear();
        pendingStart = 0;
    }

    /// <summary>
    /// Puts the triangles gathered since the last brush into the earliest run of their brush that nothing drawn since lies
    /// under, or else a new one. The earliest, so that what is drawn over them can join an early run too.
    /// </summary>
    private void Place()
    {
        int count = arrived.Count - pendingStart;
        if (count == 0) return;
        var reach = Extent(CollectionsMarshal.AsSpan(arrived)[pendingStart..]);
        // A pixel is drawn where its centre lies within a triangle, so the triangles' extent holds every pixel they draw,
        // give or take the fraction of a pixel that corners are rounded to.
        var area = reach.Grow(Rounding).Intersect(pendingClip);
        int chosen = Math.Max(Math.Max(drawn.LatestUnder(area), runs.Count - Lookback), 0);
        while (chosen < runs.Count && !Takes(runs[chosen], reach)) chosen++;
        if (chosen == runs.Count) runs.Add(new(pendingBrush, pendingClip, 0));
        runs[chosen] = runs[chosen] with { Count = runs[chosen].Count + count };
        if (pieces is [.., var last] && last.Run == chosen) pieces[^1] = last with { Count = last.Count + count };
        else pieces.Add(new(chosen, pendingStart, count));
        drawn.Add(area, chosen);
        pendingStart = arrived.Count;
    }

    /// <summary>Whether a run can take triangles: of its brush, and cut off where it is or not at all.</summary>
    private bool Takes(in Run run, Rect reach) => run.Brush == pendingBrush
        && (run.Clip == pendingClip || (run.Clip.Encloses(reach) && pendingClip.Encloses(reach)));

    private static Rect Extent(ReadOnlySpan<Vertex> corners)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return new(min, max);
    }
}

/// <summary>Corners to draw in one call: so many of them, all with one brush and clip.</summary>
internal readonly record struct Run(Brush Brush, Rect Clip, int Count);

/// <summary>Corners that came one after another, all for one run.</summary>
internal readonly record struct Piece(int Run, int Start, int Count);
