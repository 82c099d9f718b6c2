/*
 * Turns one box command at a time into tinted quads for the batch. Draw works out the box, its
 * radius and its border in pixels, then lays down the fill and the edge over it. Upright square
 * boxes go through Fill and Frame, the rest through Sliced, which stretches a cached mask. Draw
 * sets the box, transform and colour fields that the helpers read, so they only make sense while
 * it runs.
 */
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>
/// Draws boxes on whole pixels, so that hairlines stay sharp. Round corners and slanted edges come from a small smooth mask
/// that is cut in nine and stretched.
/// </summary>
internal sealed class BoxDrawer(Batch batch, TextureStore textures)
{
    // From this many pixels on, a cheaper shader saves more than a further draw call costs.
    private const float LargeSurface = 128 * 128;

    private readonly Dictionary<(int Radius, int Border), Patch> masks = [];
    private Rect box;
    private Matrix3x2 transform;
    private Color bottom, top;

    /// <summary>The window pixels that an upright box hides for certain.</summary>
    public static Rect Hidden(in DrawCommand command) => command is { Color.A: >= 1, BottomColor.A: >= 1 }
        ? command.Area.Grow(-command.CornerRadius / 3).Transformed(command.Transform).Snapped()
        : default;

    public void Draw(in DrawCommand command)
    {
        var scale = command.Transform.Stretch;
        // A turned box is measured in pixels too, so that its radius and mask corners keep their
        // size. The transform undoes that: at scale 2, an area 10 wide becomes a box 20 wide,
        // halved again before it is turned.
        bool isUpright = command.Transform.IsUpright;
        (box, transform) = isUpright
            ? (OnPixels(command.Area.Transformed(command.Transform)), Matrix3x2.Identity)
            : (new(command.Area.Min * scale, command.Area.Max * scale),
                Matrix3x2.CreateScale(Vector2.One / scale) * command.Transform);
        float unit = MathF.Min(scale.X, scale.Y), half = MathF.Min(box.Width, box.Height) / 2;
        // Held to half the shorter side and cut to whole pixels: in a box 5 high, a radius of 4
        // becomes 2. A border of 0.3 still gets 1.
        int radius = (int)MathF.Min(MathF.Round(command.CornerRadius * unit), half);
        int border = command.EdgeWidth > 0 ? (int)MathF.Max(MathF.Min(MathF.Round(command.EdgeWidth * unit), half), 1) : 0;
        bool isSquare = isUpright && radius == 0;

        (bottom, top) = (command.BottomColor, command.Color);
        // An upright box already lies in window pixels and is drawn without its transform, so the
        // colours have to swap ends here.
        if (isUpright && command.Transform.M22 < 0) (bottom, top) = (top, bottom);
        if (bottom.A + top.A > 0)
        {
            if (isSquare) Fill(box);
            else Sliced(radius, border: 0);
        }
        if (border == 0) return;
        bottom = top = command.EdgeColor;
        if (isSquare) Frame(border);
        else Sliced(radius, border);
    }

    /// <summary>A thin line keeps one thickness wherever it falls, and never vanishes.</summary>
    private static Rect OnPixels(Rect rect)
    {
        var (snapped, thin) = (rect.Snapped(), Vector2.Max(Geometry.Snap(rect.Size), Vector2.One));
        return new(snapped.Min.X, snapped.Min.Y, thin.X <= 3 ? thin.X : snapped.Width, thin.Y <= 3 ? thin.Y : snapped.Height);
    }

    private static int CornerSide(int radius, int border) => Math.Max(Math.Max(radius, border), 1) + 1;

    private static Pixels DrawMask(int radius, int border)
    {
        // Two corners and 2 plain pixels between them to stretch: radius 6 and border 2 make
        // corners of 7, clear rim included, and a mask 16 wide.
        int side = 2 * CornerSide(radius, border) + 2;
        return Pixels.Draw(new(side, side), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using SKRoundRect outer = new(new(1, 1, side - 1, side - 1), radius), inner = new(outer);
            inner.Deflate(border, border);
            if (border == 0) canvas.DrawRoundRect(outer, paint);
            else canvas.DrawRoundRectDifference(outer, inner, paint);
        });
    }

    private void Frame(int border)
    {
        var inner = box.Grow(-border);
        Fill(new(box.Min.X, box.Min.Y, box.Width, border));
        Fill(new(box.Min.X, inner.Max.Y, box.Width, border));
        Fill(new(box.Min.X, inner.Min.Y, border, inner.Height));
        Fill(new(inner.Max.X, inner.Min.Y, border, inner.Height));
    }

    private void Sliced(int radius, int border)
    {
        if (!masks.TryGetValue((radius, border), out var mask) || !textures.Use(mask))
        {
            using var pixels = DrawMask(radius, border);
            masks[(radius, border)] = mask = textures.Add(pixels);
        }

        // The mask has a clear pixel all round, which smooths the edges of a turned box.
        var outer = box.Grow(1);
        // Only a box thinner than two pixels meets the cap, which keeps its corners from
        // overlapping.
        var corner = Vector2.Min(new(CornerSide(radius, border)), outer.Size / 2);
        var share = corner / mask.Size;
        ReadOnlySpan<Vector2> cuts = [outer.Min, outer.Min + corner, outer.Max - corner, outer.Max];
        // The middle slices start and end at the mask's centre, so they repeat one point of it
        // however long they get.
        ReadOnlySpan<Vector2> from = [Vector2.Zero, Anchor.Center, Vector2.One - share], to = [share, Anchor.Center, Vector2.One];
        batch.Use(new(mask.Texture));
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                if (x != 1 || y != 1)
                {
                    var uv = new Rect(mask.UvAt(new(from[x].X, from[y].Y)), mask.UvAt(new(to[x].X, to[y].Y)));
                    Quad(new(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)), uv);
                }
        // Filled apart from the mask, so that a large middle can take the cheaper shader. An
        // outline stays hollow.
        if (border == 0) Fill(new(cuts[1], cuts[2]));
    }

    private void Fill(Rect part)
    {
        // A part of 200 by 100 goes without a texture, one of 100 by 100 takes a white spot on an
        // atlas page. The page in use is preferred, as another would mean a change of brush.
        batch.Use(part.Surface >= LargeSurface
            ? new(null, IsOpaque: bottom.A >= 1 && top.A >= 1)
            : new(batch.CurrentTexture is { IsAtlas: true } page ? page : textures.Page));
        Quad(part, new(TextureStore.WhiteUv, TextureStore.WhiteUv));
    }

    private void Quad(Rect part, Rect uv)
    {
        if (part.Surface > 0) batch.Quad(part, transform, uv, TintAt(part.Min.Y), TintAt(part.Max.Y));
    }

    private uint TintAt(float y)
    {
        if (bottom == top) return Vertex.Pack(top);
        // Weighted by opacity, as the shader blends between corners, or the slices would show.
        float share = Math.Clamp((y - box.Min.Y) / box.Height, 0, 1), alpha = float.Lerp(bottom.A, top.A, share);
        // With opacities 0.2 below and 0.6 above, halfway up gives 0.4, and the top colour weighs
        // 0.5 * 0.6 / 0.4 = 0.75. Zero opacity would divide by zero.
        return alpha > 0 ? Vertex.Pack(Color.Lerp(bottom, top, share * top.A / alpha) with { A = alpha }) : 0;
    }
}
