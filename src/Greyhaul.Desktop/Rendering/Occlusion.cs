namespace Greyhaul.Desktop;

/// <summary>The large opaque rectangles met so far on a walk through a frame from front to back.</summary>
internal sealed class Occlusion
{
    private const int Most = 16;
    private const float LeastSurface = 200 * 200;

    private readonly List<Rect> covers = [];

    public void Clear() => covers.Clear();

    public void Add(Rect cover)
    {
        if (covers.Count < Most && cover.Surface >= LeastSurface) covers.Add(cover);
    }

    /// <summary>Cuts off every side of an area that is hidden along its whole length; it may leave nothing.</summary>
    public Rect Trim(Rect area)
    {
        var (min, max) = area;
        foreach (var cover in covers)
            for (int along = 0, across = 1; along < 2; along++, across--)
            {
                if (cover.Min[along] > min[along] || cover.Max[along] < max[along]) continue;
                if (cover.Min[across] <= min[across]) min[across] = MathF.Max(min[across], cover.Max[across]);
                else if (cover.Max[across] >= max[across]) max[across] = MathF.Min(max[across], cover.Min[across]);
            }
        return new(min, max);
    }
}
