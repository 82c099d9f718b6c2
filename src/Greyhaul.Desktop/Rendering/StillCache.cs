using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>
/// Keeps a still picture painted in a texture a margin larger than the view. The texture wraps around, so that as the view
/// moves only the strips that it reaches are painted, and a frame shows the picture as one opaque quad.
/// </summary>
internal sealed class StillCache : IDisposable
{
    // Wide enough that a walk paints a strip every few frames rather than a sliver every frame.
    private const int Margin = 128;

    private static readonly uint White = Vertex.Pack(Color.White);

    private readonly Texture texture;
    private readonly uint framebuffer;
    private readonly HashSet<Texture> sources = [];
    private Look? look;

    /// <summary>In the picture's pixels, which lie on the window's pixels with the view's corner taken off.</summary>
    private Rect held;

    private bool isSharp;

    public StillCache(Vector2 viewSize)
    {
        texture = new(SizeFor(viewSize), isAtlas: false);
        framebuffer = texture.OpenFramebuffer();
    }

    /// <summary>
    /// Paints the picture within a rectangle of texels, through a transform from its space to texels. Tells whether every
    /// picture in it had its right size, rather than a stand-in that must be painted over later.
    /// </summary>
    public delegate bool Painter(IStillPicture picture, Color tint, in Matrix3x2 toTexels, Rect texels, ISet<Texture> sources);

    /// <summary>Whether a still picture drawn this way can be kept: scaled, but neither turned nor mirrored.</summary>
    public static bool CanKeep(in DrawCommand command) => command.Transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>The textures it was painted from, which it needs again for the strips that come into view.</summary>
    public IReadOnlyCollection<Texture> Sources => sources;

    public long Bytes => texture.Bytes;

    public bool Fits(Vector2 viewSize) => texture.Size == SizeFor(viewSize);

    /// <summary>Paints what the command shows and the texture lacks. Leaves the texture's framebuffer bound.</summary>
    public void Update(in DrawCommand command, Color background, Batch batch, Painter paint)
    {
        var scale = new Vector2(command.Transform.M11, command.Transform.M22);
        var now = new Look((IStillPicture)command.Custom!, scale, command.Color, background);
        if (now != look || !isSharp)
        {
            (look, held) = (now, default);
            sources.Clear();
        }
        var wanted = Wanted(command);
        if (held.Intersect(wanted) == wanted) return;

        var corner = Vector2.Round(wanted.Center - (Vector2)texture.Size / 2);
        var next = new Rect(corner, corner + texture.Size);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, texture.Size.X, texture.Size.Y);
        batch.Begin(texture.Size);
        Span<Rect> bands = stackalloc Rect[4];
        isSharp = true;
        foreach (var band in Outside(next, held.Overlaps(next) ? held : default, bands))
            isSharp &= Paint(band, background, paint);
        batch.Flush();
        held = next;
    }

    public void Draw(Batch batch, in DrawCommand command, Rect clip)
    {
        var corner = Vector2.Round(command.Transform.Translation);
        batch.Use(new(texture, Sampling.Exact | Sampling.RepeatX | Sampling.RepeatY, IsOpaque: true));
        var uv = new Rect((clip.Min - corner) / texture.Size, (clip.Max - corner) / texture.Size);
        batch.Quad(clip, Matrix3x2.Identity, uv, White, White);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        texture.Dispose();
    }

    private static Int2 SizeFor(Vector2 viewSize) => Int2.Floor(viewSize) + new Int2(2 * Margin, 2 * Margin);

    /// <summary>What the view shows, in the picture's pixels.</summary>
    private static Rect Wanted(in DrawCommand command)
    {
        var view = command.Clip.Snapped();
        var corner = Vector2.Round(command.Transform.Translation);
        return new(view.Min - corner, view.Max - corner);
    }

    /// <summary>The parts of an area outside a hole within it, in at most four bands.</summary>
    private static Span<Rect> Outside(Rect area, Rect hole, Span<Rect> bands)
    {
        if (hole.Surface <= 0)
        {
            bands[0] = area;
            return bands[..1];
        }
        int count = 0;
        var (min, max) = (area.Min, area.Max);
        if (hole.Min.X > min.X) bands[count++] = new(min, new(hole.Min.X, max.Y));
        if (hole.Max.X < max.X) bands[count++] = new(new(hole.Max.X, min.Y), max);
        var (left, right) = (MathF.Max(min.X, hole.Min.X), MathF.Min(max.X, hole.Max.X));
        if (hole.Min.Y > min.Y) bands[count++] = new(new(left, min.Y), new(right, hole.Min.Y));
        if (hole.Max.Y < max.Y) bands[count++] = new(new(left, hole.Max.Y), new(right, max.Y));
        return bands[..count];
    }

    /// <summary>Paints a band of the picture where it falls in the texture, which may be in up to four pieces.</summary>
    private bool Paint(Rect band, Color background, Painter paint)
    {
        bool isSharp = true;
        Vector2 size = texture.Size;
        for (float x = band.Min.X; x < band.Max.X;)
        {
            float repeatX = MathF.Floor(x / size.X) * size.X, endX = MathF.Min(band.Max.X, repeatX + size.X);
            for (float y = band.Min.Y; y < band.Max.Y;)
            {
                float repeatY = MathF.Floor(y / size.Y) * size.Y, endY = MathF.Min(band.Max.Y, repeatY + size.Y);
                var repeat = new Vector2(repeatX, repeatY);
                var texels = new Rect(new Vector2(x, y) - repeat, new Vector2(endX, endY) - repeat);
                Clear(texels, background);
                var toTexels = Matrix3x2.CreateScale(look!.Value.Scale) * Matrix3x2.CreateTranslation(-repeat);
                isSharp &= paint(look!.Value.Picture, look.Value.Tint, toTexels, texels, sources);
                y = endY;
            }
            x = endX;
        }
        return isSharp;
    }

    /// <summary>Clears a rectangle of the framebuffer being drawn to, right away.</summary>
    public static void Clear(Rect texels, Color color)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)texels.Min.X, (int)texels.Min.Y, (int)texels.Width, (int)texels.Height);
        Raylib.ClearBackground(new(color.R, color.G, color.B, 1f));
        Rlgl.DisableScissorTest();
    }

    /// <summary>What the texture was painted for; when any of it changes, it is painted again whole.</summary>
    private readonly record struct Look(IStillPicture Picture, Vector2 Scale, Color Tint, Color Background);
}
