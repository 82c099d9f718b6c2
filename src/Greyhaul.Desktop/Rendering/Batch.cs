using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Gathers a frame's triangles and draws them in as few calls as their brushes and clips allow.</summary>
internal sealed unsafe class Batch : IDisposable
{
    private readonly Shaders shaders = new();
    private readonly TriangleRuns runs = new();
    private readonly uint layout = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;
    private Vector2 windowSize;
    private Rect clip;

    /// <summary>The texture that could be drawn from next at no cost.</summary>
    public Texture? CurrentTexture => runs.PendingBrush.Texture;

    public void Begin(Vector2 size)
    {
        if (size != windowSize) shaders.SetWindowSize(windowSize = size);
        runs.Begin(size);
    }

    /// <summary>What follows is cut off at <paramref name="newClip"/>.</summary>
    public void Confine(Rect newClip) => clip = newClip;

    public void Use(in Brush brush) => runs.Use(brush, clip);

    public void Triangle(in Vertex a, in Vertex b, in Vertex c) => runs.Add(a, b, c);

    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => runs.Add(a, b, c, a, c, d);

    /// <summary>A rectangle whose corners take the texture coordinates of the same corners of <paramref name="uv"/>.</summary>
    public void Quad(Rect area, in Matrix3x2 transform, Rect uv, uint bottom, uint top) => Quad(
        new(Vector2.Transform(area.Min, transform), uv.Min, bottom),
        new(Vector2.Transform(new(area.Max.X, area.Min.Y), transform), new(uv.Max.X, uv.Min.Y), bottom),
        new(Vector2.Transform(area.Max, transform), uv.Max, top),
        new Vertex(Vector2.Transform(new(area.Min.X, area.Max.Y), transform), new(uv.Min.X, uv.Max.Y), top));

    /// <summary>Draws what was gathered, and leaves the graphics state as raylib expects it.</summary>
    public void Flush()
    {
        var vertices = runs.Sort(out var order);
        if (vertices.Length > 0)
        {
            Upload(vertices);
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableScissorTest();
            Rlgl.EnableVertexArray(layout);
            int first = 0;
            foreach (ref readonly var run in order)
            {
                Draw(run, first);
                // The first run is mostly the ground or a backdrop under all the rest, the size of the window. Handed over
                // at once, it is filled in while the rest is still being sent, rather than after.
                if (first == 0 && order.Length > 1) DriverFlush.Now();
                first += run.Count;
            }
            Rlgl.DisableVertexArray();
            Rlgl.DisableScissorTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        runs.Clear();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        shaders.Dispose();
    }

    private void Draw(in Run run, int first)
    {
        if (run.Count == 0) return;
        shaders.Use(run.Brush.Shading);
        run.Brush.Skin?.Bind(1, Sampling.RepeatX | Sampling.RepeatY);
        run.Brush.Texture?.Bind(0, run.Brush.Sampling);
        if (run.Brush.IsOpaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        Rlgl.Scissor((int)run.Clip.Min.X, (int)run.Clip.Min.Y, (int)run.Clip.Width, (int)run.Clip.Height);
        Rlgl.DrawVertexArray(first, run.Count);
    }

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (capacity < vertices.Length)
        {
            capacity = Math.Max(vertices.Length, 2 * capacity);
            Rlgl.UnloadVertexBuffer(buffer);
            Rlgl.EnableVertexArray(layout);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
            Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, sizeof(Vertex), 0);
            Rlgl.SetVertexAttribute(1, 4, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector2));
            Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 3 * sizeof(Vector2));
            for (uint attribute = 0; attribute < 3; attribute++) Rlgl.EnableVertexAttribute(attribute);
        }
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(Vertex), 0);
    }
}
