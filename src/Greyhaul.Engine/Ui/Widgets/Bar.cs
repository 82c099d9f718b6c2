/*
 * Draws a box over the left share of the padded rectangle, after Paint has drawn the Background
 * whose corner radius it borrows.
 */
namespace Greyhaul.Engine;

/// <summary>A track that is filled from the left: health, progress, experience.</summary>
public class Bar : Widget
{
    public float FillAmount { get; set; }
    public Color Color { get; set; } = Color.White;

    protected override void Draw(DrawList list)
    {
        // The negated pattern also stops NaN, as from 0 / 0.
        if (FillAmount is not > 0) return;
        var track = Padding.Inside(Rect);
        var style = new BoxStyle(Color, CornerRadius: Background?.CornerRadius ?? 0)
        {
            Bottom = Color * new Color(0.8f, 0.8f, 0.8f),
        };
        list.Box(track with { Max = track.PointAt(new(MathF.Min(FillAmount, 1), 1)) }, style);
    }
}
