using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>
/// Gathers a frame's triangles and draws them in as few calls as their brushes and clips allow. They are drawn in order,
/// except that the triangles of one brush join an earlier run of it when nothing drawn since lies where they fall, which
/// changes no pixel. So a grid whose boxes, pictures and labels take turns between textures is still a few calls.
/// </summary>
internal sealed unsafe class Batch : IDisposable
{
    // How many runs back a brush is looked for; further back, the search would cost more than a call.
    private const int Lookback = 64;

    private const float Rounding = 1 / 32f;

    private readonly Shaders shaders = new();
    private readonly List<Vertex> vertices = [], pending = [];
    private readonly List<Run> runs = [];
    private readonly Stack<List<Vertex>> spareLists = [];
    private readonly DrawnAreas drawn = new();
    private readonly uint layout = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;
    private Vector2 windowSize;
    private Rect clip, pendingClip;
    private Brush pendingBrush;

    /// <summary>The texture that could be drawn from next at no cost.</summary>
    public Texture? CurrentTexture => pendingBrush.Texture;

    public void Begin(Vector2 size)
    {
        if (size != windowSize) shaders.SetWindowSize(windowSize = size);
        drawn.Clear(size);
    }

    /// <summary>What follows is cut off at <paramref name="newClip"/>.</summary>
    public void Confine(Rect newClip) => clip = newClip;

    public void Use(in Brush brush)
    {
        Place();
        (pendingBrush, pendingClip) = (brush, clip);
    }

    public void Triangle(in Vertex a, in Vertex b, in Vertex c) => pending.AddRange(a, b, c);

    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => pending.AddRange(a, b, c, a, c, d);

    /// <summary>A rectangle whose corners take the texture coordinates of the same corners of <paramref name="uv"/>.</summary>
    public void Quad(Rect area, in Matrix3x2 transform, Rect uv, uint bottom, uint top) => Quad(
        new(Vector2.Transform(area.Min, transform), uv.Min, bottom),
        new(Vector2.Transform(new(area.Max.X, area.Min.Y), transform), new(uv.Max.X, uv.Min.Y), bottom),
        new(Vector2.Transform(area.Max, transform), uv.Max, top),
        new Vertex(Vector2.Transform(new(area.Min.X, area.Max.Y), transform), new(uv.Min.X, uv.Max.Y), top));

    /// <summary>Draws what was gathered, and leaves the graphics state as raylib expects it.</summary>
    public void Flush()
    {
        Place();
        foreach (var run in runs) vertices.AddRange(run.Vertices);
        if (vertices.Count > 0)
        {
            Upload();
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableScissorTest();
            Rlgl.EnableVertexArray(layout);
            for (int i = 0, first = 0; i < runs.Count; first += runs[i++].Vertices.Count) Draw(runs[i], first);
            Rlgl.DisableVertexArray();
            Rlgl.DisableScissorTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        vertices.Clear();
        foreach (var run in runs)
        {
            run.Vertices.Clear();
            spareLists.Push(run.Vertices);
        }
        runs.Clear();
        drawn.Clear();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        shaders.Dispose();
    }

    /// <summary>
    /// Puts the triangles gathered since the last brush into the earliest run of their brush that nothing drawn since lies
    /// under, or else a new one. The earliest, so that what is drawn over them can join an early run too.
    /// </summary>
    private void Place()
    {
        if (pending.Count == 0) return;
        var reach = Extent(pending);
        // A pixel is drawn where its centre lies within a triangle, so the triangles' extent holds every pixel they draw,
        // give or take the fraction of a pixel that corners are rounded to.
        var area = reach.Grow(Rounding).Intersect(pendingClip);
        int chosen = Math.Max(Math.Max(drawn.LatestUnder(area), runs.Count - Lookback), 0);
        while (chosen < runs.Count && !Takes(runs[chosen], reach)) chosen++;
        if (chosen == runs.Count)
        {
            runs.Add(new(pendingBrush, pendingClip, spareLists.TryPop(out var list) ? list : []));
            chosen = runs.Count - 1;
        }
        runs[chosen].Vertices.AddRange(pending);
        drawn.Add(area, chosen);
        pending.Clear();
    }

    /// <summary>Whether a run can take triangles: of its brush, and cut off where it is or not at all.</summary>
    private bool Takes(in Run run, Rect reach) => run.Brush == pendingBrush
        && (run.Clip == pendingClip || (run.Clip.Encloses(reach) && pendingClip.Encloses(reach)));

    private static Rect Extent(List<Vertex> corners)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly var corner in CollectionsMarshal.AsSpan(corners))
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return new(min, max);
    }

    private void Draw(in Run run, int first)
    {
        if (run.Vertices.Count == 0) return;
        shaders.Use(run.Brush.Shading);
        run.Brush.Skin?.Bind(1, Sampling.RepeatX | Sampling.RepeatY);
        run.Brush.Texture?.Bind(0, run.Brush.Sampling);
        if (run.Brush.IsOpaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        Rlgl.Scissor((int)run.Clip.Min.X, (int)run.Clip.Min.Y, (int)run.Clip.Width, (int)run.Clip.Height);
        Rlgl.DrawVertexArray(first, run.Vertices.Count);
    }

    private void Upload()
    {
        if (capacity < vertices.Capacity)
        {
            capacity = vertices.Capacity;
            Rlgl.UnloadVertexBuffer(buffer);
            Rlgl.EnableVertexArray(layout);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
            Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, sizeof(Vertex), 0);
            Rlgl.SetVertexAttribute(1, 4, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector2));
            Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 3 * sizeof(Vector2));
            for (uint attribute = 0; attribute < 3; attribute++) Rlgl.EnableVertexAttribute(attribute);
        }
        fixed (Vertex* data = CollectionsMarshal.AsSpan(vertices))
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Count * sizeof(Vertex), 0);
    }

    private readonly record struct Run(Brush Brush, Rect Clip, List<Vertex> Vertices);
}
