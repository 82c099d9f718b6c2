namespace Greyhaul.Desktop;

/// <summary>
/// Finds room in a square for rectangles, each as low as it goes on the skyline of those placed before it. Rows of like
/// height left most of a page empty, since every height had a row of its own across the whole width.
/// </summary>
internal sealed class SkylinePacker(int side)
{
    /// <summary>Where the skyline steps, left to right: each segment runs from its start to the next one's.</summary>
    private readonly List<(int X, int Top)> steps = [(0, 0)];

    public bool TryPlace(Int2 size, out Int2 corner)
    {
        corner = default;
        if (size.X > side) return false;
        int best = -1, bestTop = int.MaxValue;
        for (int i = 0; i < steps.Count && steps[i].X + size.X <= side; i++)
        {
            int top = TopOver(i, steps[i].X + size.X);
            if (top < bestTop) (best, bestTop) = (i, top);
        }
        if (best < 0 || bestTop + size.Y > side) return false;
        corner = new(steps[best].X, bestTop);
        Raise(best, corner.X + size.X, bestTop + size.Y);
        return true;
    }

    private int End(int step) => step + 1 < steps.Count ? steps[step + 1].X : side;

    /// <summary>The highest point of the skyline from a step to an end.</summary>
    private int TopOver(int first, int end)
    {
        int top = 0;
        for (int i = first; i < steps.Count && steps[i].X < end; i++) top = Math.Max(top, steps[i].Top);
        return top;
    }

    /// <summary>Lifts the skyline to a height from the start of a step to an end.</summary>
    private void Raise(int first, int end, int top)
    {
        int start = steps[first].X, last = first;
        while (last + 1 < steps.Count && steps[last + 1].X < end) last++;
        // What the last covered segment held beyond the new one stays, at its own height.
        bool isCut = End(last) > end;
        int rest = steps[last].Top;
        steps.RemoveRange(first, last - first + 1);
        if (isCut) steps.Insert(first, (end, rest));
        steps.Insert(first, (start, top));
        Merge(first);
    }

    /// <summary>Joins a step to its neighbours of the same height.</summary>
    private void Merge(int at)
    {
        if (at + 1 < steps.Count && steps[at + 1].Top == steps[at].Top) steps.RemoveAt(at + 1);
        if (at > 0 && steps[at - 1].Top == steps[at].Top) steps.RemoveAt(at);
    }
}
