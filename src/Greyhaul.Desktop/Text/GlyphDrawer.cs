/*
 * Draws each character as a textured quad. Draw reduces a command to a Shape, reuses the picture
 * kept for it or has Rasterise make one, and adds the quad to the batch. Pictures are white and
 * tinted as they are drawn, so one serves every colour.
 */
using System.Text;
using SkiaSharp;

namespace Greyhaul.Desktop;

/// <summary>Draws characters from pictures made at their true size in pixels.</summary>
internal sealed class GlyphDrawer(Batch batch, TextureStore textures, Fonts fonts)
{
    // Small letters are spaced unevenly unless they can start between pixels.
    private const int Phases = 3, LargestPhased = 32, LargestSize = 512, FirstIdeograph = 0x2E80;

    private readonly Dictionary<Shape, (Patch Patch, Rect Area)> drawn = [];

    public void Draw(in DrawCommand command, bool outline)
    {
        float scale = command.Transform.Stretch.Y, shown = command.Area.Height * scale;
        // Rounding keeps the number of pictures down: 15.45 pixels becomes 15.5, and 40.4 becomes
        // 40.
        float size = Math.Clamp(shown < LargestPhased ? MathF.Round(shown * 2) / 2 : MathF.Round(shown), 1, LargestSize);
        var pen = Vector2.Transform(command.Area.Min, command.Transform);
        // The picture already has its final size, so the vertical scale is taken out again.
        var transform = command.Transform * (1 / scale);
        int phase = 0;
        if (transform.IsUpright)
        {
            // A pen at 10.7 becomes pixel 10 with phase 2, and the picture is drawn two thirds of
            // a pixel to the right.
            if (size <= LargestPhased && command.Glyph.Value < FirstIdeograph)
                (phase, pen.X) = ((int)((pen.X - MathF.Floor(pen.X)) * Phases), MathF.Floor(pen.X));
            pen = Geometry.Snap(pen);
        }
        transform.Translation = pen;

        // A stroke lies half inside the letter, so the width is doubled; at least one pixel shows
        // outside.
        float stroke = outline ? MathF.Max(MathF.Round(command.EdgeWidth * scale * 2), 2) : 0;
        var shape = new Shape(command.Glyph, command.IsBold, size, phase, stroke);
        // A remembered patch that the texture store no longer accepts is drawn again.
        if (!drawn.TryGetValue(shape, out var glyph) || !textures.Use(glyph.Patch))
        {
            glyph = Rasterise(shape);
            drawn[shape] = glyph;
        }
        uint tint = Vertex.Pack(outline ? command.EdgeColor : command.Color);
        batch.Use(new(glyph.Patch.Texture));
        batch.Quad(glyph.Area, transform, new(glyph.Patch.UvAt(Vector2.Zero), glyph.Patch.UvAt(Vector2.One)), tint, tint);
    }

    private (Patch, Rect) Rasterise(Shape shape)
    {
        string text = shape.Glyph.ToString();
        using var font = fonts.Open(shape.Glyph, shape.IsBold, shape.Size);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        if (shape.Stroke > 0) (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, shape.Stroke);
        font.MeasureText(text, out var ink);
        // Leaves room for the outer half of the stroke and a margin, wider at the sides, where the
        // phase shifts the letter.
        var room = SKRectI.Ceiling(SKRect.Inflate(ink, shape.Stroke / 2 + 2, shape.Stroke / 2 + 1), outwards: true);
        using var pixels = Pixels.Draw(new(room.Width, room.Height), canvas =>
            canvas.DrawText(text, (float)shape.Phase / Phases - room.Left, -room.Top, SKTextAlign.Left, font, paint));
        // Skia counts y downwards and the area upwards: top -12 and bottom 3 give a lower edge at
        // -3 and a height of 15.
        return (textures.Add(pixels), new(room.Left, -room.Bottom, room.Width, room.Height));
    }

    private readonly record struct Shape(Rune Glyph, bool IsBold, float Size, int Phase, float Stroke);
}
