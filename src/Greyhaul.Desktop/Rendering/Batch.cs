using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>Gathers a frame's triangles and draws them in order, in as few calls as their brushes and clips allow.</summary>
internal sealed unsafe class Batch : IDisposable
{
    private readonly Shaders shaders = new();
    private readonly List<Vertex> vertices = [];
    private readonly List<Run> runs = [];
    private readonly uint layout = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;
    private Vector2 windowSize;
    private Rect clip, bounds;

    /// <summary>The texture that could be drawn from next at no cost.</summary>
    public Texture? CurrentTexture => runs.Count > 0 ? runs[^1].Brush.Texture : null;

    public void Begin(Vector2 size)
    {
        if (size != windowSize) shaders.SetWindowSize(windowSize = size);
    }

    /// <summary>What follows is cut off at <paramref name="newClip"/> and stays within <paramref name="newBounds"/>.</summary>
    public void Confine(Rect newClip, Rect newBounds) => (clip, bounds) = (newClip, newBounds);

    public void Use(in Brush brush)
    {
        if (runs.Count > 0 && runs[^1] is var last && last.Brush == brush
            && (last.Clip == clip || (last.Clip.Encloses(bounds) && clip.Encloses(bounds))))
            return;
        runs.Add(new(brush, clip, vertices.Count));
    }

    public void Triangle(in Vertex a, in Vertex b, in Vertex c) => vertices.AddRange(a, b, c);

    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => vertices.AddRange(a, b, c, a, c, d);

    /// <summary>A rectangle whose corners take the texture coordinates of the same corners of <paramref name="uv"/>.</summary>
    public void Quad(Rect area, in Matrix3x2 transform, Rect uv, uint bottom, uint top) => Quad(
        new(Vector2.Transform(area.Min, transform), uv.Min, bottom),
        new(Vector2.Transform(new(area.Max.X, area.Min.Y), transform), new(uv.Max.X, uv.Min.Y), bottom),
        new(Vector2.Transform(area.Max, transform), uv.Max, top),
        new Vertex(Vector2.Transform(new(area.Min.X, area.Max.Y), transform), new(uv.Min.X, uv.Max.Y), top));

    /// <summary>Draws what was gathered, and leaves the graphics state as raylib expects it.</summary>
    public void Flush()
    {
        if (vertices.Count > 0)
        {
            Upload();
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableScissorTest();
            Rlgl.EnableVertexArray(layout);
            for (int i = 0; i < runs.Count; i++) Draw(runs[i], i + 1 < runs.Count ? runs[i + 1].First : vertices.Count);
            Rlgl.DisableVertexArray();
            Rlgl.DisableScissorTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        vertices.Clear();
        runs.Clear();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        shaders.Dispose();
    }

    private void Draw(in Run run, int end)
    {
        shaders.Use(run.Brush.Shading);
        run.Brush.Skin?.Bind(1, Sampling.RepeatX | Sampling.RepeatY);
        run.Brush.Texture?.Bind(0, run.Brush.Sampling);
        if (run.Brush.IsOpaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        Rlgl.Scissor((int)run.Clip.Min.X, (int)run.Clip.Min.Y, (int)run.Clip.Width, (int)run.Clip.Height);
        Rlgl.DrawVertexArray(run.First, end - run.First);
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

    private readonly record struct Run(Brush Brush, Rect Clip, int First);
}
