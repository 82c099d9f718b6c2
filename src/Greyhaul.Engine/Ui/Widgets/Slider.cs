/*
 * Turns the pointer's x along an inset track into Value, on the press and while dragged, and draws
 * the track, the accent part up to Value and the knob from that same Track rectangle.
 */
namespace Greyhaul.Engine;

/// <summary>Picks a value from 0 to 1.</summary>
public sealed class Slider : Widget
{
    private const float TrackHeight = 6, KnobRadius = 12;

    private readonly ControlColors colors;

    public Slider(ControlColors colors)
    {
        this.colors = colors;
        PointerDown += Follow;
        Dragged += Follow;
    }

    /// <summary>The player moved it; setting <see cref="Value"/> raises nothing.</summary>
    public event Action<float>? Changed;

    public float Value { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>
    /// Shorter by a knob radius at each end, so the knob stays within the widget's width at 0 and
    /// 1.
    /// </summary>
    private Rect Track => Rect.Around(Rect.Center, new(Size.X - 2 * KnobRadius, TrackHeight));

    protected override void Draw(DrawList list)
    {
        list.Box(Track, new BoxStyle(colors.Track, CornerRadius: TrackHeight / 2));
        list.Box(Track with { Max = Track.PointAt(new(Value, 1)) }, new BoxStyle(colors.Accent, CornerRadius: TrackHeight / 2));
        var knob = Rect.Around(Track.PointAt(new(Value, 0.5f)), new(2 * KnobRadius));
        list.Box(knob, new BoxStyle(IsHovered || IsPressed ? colors.HoveredKnob : colors.Knob, CornerRadius: KnobRadius));
    }

    private void Follow(PointerEvent pointer)
    {
        float before = Value;
        Value = (ToLocal(pointer.Position).X - Track.Min.X) / Track.Width;
        // Compared after clamping, so dragging on past an end raises nothing more.
        if (Value != before) Changed?.Invoke(Value);
    }
}
