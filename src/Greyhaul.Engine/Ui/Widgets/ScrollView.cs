/*
 * Arranges the content below the top edge and a bar widget along the right, and scrolls by
 * shifting the content's anchored position, which is where Offset is stored. Pressing or dragging
 * the bar converts the pointer's height into a new Offset. The track and thumb are painted in
 * DrawOver, so they lie over the content.
 */
namespace Greyhaul.Engine;

/// <summary>
/// A frame over content that may be taller than it. It moves by its bar, and by whoever sets <see cref="Offset"/>.
/// </summary>
public class ScrollView : Widget
{
    /// <summary>Room kept beside the content for the bar.</summary>
    public const float BarRoom = 16;

    private const float BarWidth = 6, ShortestThumb = 40;

    private readonly Widget bar = new();
    private float grabbedAt;

    public ScrollView(Widget content)
    {
        Clips = true;
        Content = AddChild(content.Along(Anchor.Top));
        AddChild(bar);
        bar.PointerDown += Grab;
        bar.Dragged += MoveThumb;
    }

    public Widget Content { get; }
    public Color BarColor { get; set; } = Color.White;

    /// <summary>How far the content can move.</summary>
    public float Range => MathF.Max(0, Content.Size.Y + Padding.Size.Y - Size.Y);

    /// <summary>From 0, which shows the top, to <see cref="Range"/>.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = new(0, Math.Clamp(value, 0, Range));
    }

    /// <summary>
    /// A view of 200 over 800 of content gives 50; over 2000 the share would be 20, so 40 is used.
    /// </summary>
    private float ThumbLength => MathF.Max(ShortestThumb, Size.Y * Size.Y / (Size.Y + Range));
    /// <summary>
    /// Needs Range above 0, as 0 / 0 is NaN. At 0, DrawOver returns early and the bar lets the
    /// pointer through.
    /// </summary>
    private float ThumbTop => Rect.Max.Y - Offset / Range * (Size.Y - ThumbLength);

    protected override Vector2 MeasureContent(float availableWidth) =>
        new(Content.Measure(availableWidth - BarRoom).X + BarRoom, 0);

    protected override void ArrangeChildren(Rect area)
    {
        Content.ArrangeIn(area with { Max = area.Max - new Vector2(BarRoom, 0) });
        bar.ArrangeIn(Rect with { Min = Rect.Min with { X = Rect.Max.X - BarRoom } });
        bar.BlocksRaycasts = Range > 0;
        // Clamps again now that the sizes are known, so content that shrank is not left scrolled
        // past its end.
        Offset = Offset;
    }

    protected override void DrawOver(DrawList list)
    {
        if (Range <= 0) return;
        var track = new Rect(Rect.Max.X - BarWidth - 2, Rect.Min.Y, BarWidth, Size.Y);
        var thumb = new Rect(track.Min.X, ThumbTop - ThumbLength, BarWidth, ThumbLength);
        list.Box(track, new BoxStyle(BarColor.Fade(0.15f), CornerRadius: BarWidth / 2));
        list.Box(thumb, new BoxStyle(BarColor.Fade(bar.IsHovered || bar.IsPressed ? 1 : 0.6f), CornerRadius: BarWidth / 2));
    }

    private void Grab(PointerEvent pointer)
    {
        float depth = ThumbTop - ToLocal(pointer.Position).Y;
        // A press on the thumb keeps the grabbed spot under the pointer; one elsewhere on the
        // track centres the thumb there, as far as the ends allow.
        grabbedAt = depth >= 0 && depth <= ThumbLength ? depth : ThumbLength / 2;
        MoveThumb(pointer);
    }

    private void MoveThumb(PointerEvent pointer) =>
        Offset = (Rect.Max.Y - ToLocal(pointer.Position).Y - grabbedAt) / MathF.Max(Size.Y - ThumbLength, 1) * Range;
}
