/*
 * Collects a frame's commands, each stamped with the Transform, Clip and Tint in force when it is
 * added, so later changes to these leave earlier commands alone. Begin comes first in a frame,
 * since it empties the list and resets that state. The drawing methods test visibility, then fill
 * in the command that Add returns by reference.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Greyhaul.Engine;

/// <summary>A frame's picture as commands in painting order. Whatever is invisible or outside the clip is left out.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];

    /// <summary>
    /// A view of the list's own storage, so read it only after the last command is added and before
    /// the next Begin.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public Color Background { get; set; }

    /// <summary>From the space of what is being drawn to window pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>In window pixels.</summary>
    public Rect Clip { get; set; }

    /// <summary>Multiplied into every colour.</summary>
    public Color Tint { get; set; }

    /// <summary>
    /// Whether a still picture goes in as one custom command, for a renderer that keeps it painted, rather than painted out.
    /// </summary>
    public bool KeepsStillPictures { get; init; }

    public void Begin(Vector2 windowSize)
    {
        commands.Clear();
        (Background, Transform, Clip, Tint) = (Color.Black, Matrix3x2.Identity, new(Vector2.Zero, windowSize), Color.White);
    }

    public void Sprite(
        Sprite sprite, Rect area, Color color, Rect? uv = null, Material? material = null, Sector? sector = null,
            bool snap = false)
    {
        if (color.A <= 0 || !IsVisible(area)) return;
        ref var command = ref Add(DrawKind.Sprite, area, color);
        (command.Sprite, command.Uv, command.Material, command.SnapsToPixels) = (sprite, uv ?? Rect.Unit, material, snap);
        // A partly filled material overrides the caller's sector: a FillAmount of 0.25 sweeps 90
        // degrees from -90.
        command.Sector = material is { FillAmount: < 1 } ? new(-90, material.FillAmount * 360) : sector;
    }

    public void Box(Rect area, Color fill) => Box(area, new BoxStyle(fill));

    public void Box(Rect area, in BoxStyle style)
    {
        var bottom = style.Bottom ?? style.Fill;
        // One visible colour is enough, so a bare border without a fill is still drawn.
        if (style.Fill.A + bottom.A + style.Border.A <= 0 || !IsVisible(area)) return;
        ref var command = ref Add(DrawKind.Box, area, style.Fill);
        (command.BottomColor, command.EdgeColor) = (bottom * Tint, style.Border * Tint);
        (command.EdgeWidth, command.CornerRadius) = (style.Border.A > 0 ? style.BorderWidth : 0, style.CornerRadius);
    }

    public void Glyph(
        Rune glyph, Vector2 pen, float size, bool isBold, Color color, Color outline = default, float outlineWidth = 0)
    {
        var area = new Rect(pen.X, pen.Y, size, size);
        // Tested with a margin of a third of the font size, because strokes and outlines can reach
        // beyond the square at the pen.
        if (color.A <= 0 || !IsVisible(area.Grow(size / 3))) return;
        ref var command = ref Add(DrawKind.Glyph, area, color);
        (command.Glyph, command.IsBold) = (glyph, isBold);
        (command.EdgeColor, command.EdgeWidth) = (outline.Fade(color.A) * Tint, outline.A > 0 ? outlineWidth : 0);
    }

    /// <summary>
    /// Skips the visibility test and covers the whole clip.
    /// </summary>
    public void Custom(object content) => Add(DrawKind.Custom, Clip, Color.White).Custom = content;

    public void Still(IStillPicture picture)
    {
        if (KeepsStillPictures) Custom(picture);
        else picture.Paint(this);
    }

    /// <summary>
    /// Area is in the current drawing space; it is transformed to window pixels before it meets the
    /// clip.
    /// </summary>
    public bool IsVisible(Rect area) => area.Width > 0 && area.Height > 0 && area.Transformed(Transform).Overlaps(Clip);

    private ref DrawCommand Add(DrawKind kind, Rect area, Color color)
    {
        commands.Add(new() { Kind = kind, Transform = Transform, Clip = Clip, Area = area, Color = color * Tint });
        // Points into the list's array, which the next Add may replace, so finish writing before
        // adding again.
        return ref CollectionsMarshal.AsSpan(commands)[^1];
    }
}
