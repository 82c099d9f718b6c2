/*
 * Flips IsOn on a click and raises Changed, while Draw itself advances the knob and the track
 * colour towards the new state.
 */
namespace Greyhaul.Engine;

/// <summary>An on and off switch.</summary>
public sealed class Toggle : Widget
{
    private const float KnobInset = 4, SlideSpeed = 8;

    private readonly ControlColors colors;
    /// <summary>
    /// Null until the first Draw, which then starts at the goal instead of sliding there.
    /// </summary>
    private float? knobShare;

    public Toggle(ControlColors colors)
    {
        this.colors = colors;
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>The player switched it; setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    protected override void Draw(DrawList list)
    {
        float goal = IsOn ? 1 : 0, radius = Size.Y / 2;
        // At 8 per second a full slide takes 0.125 s.
        float share = Motion.MoveTowards(knobShare ?? goal, goal, SlideSpeed * Clock.RealDelta);
        knobShare = share;
        list.Box(Rect, new BoxStyle(Color.Lerp(colors.Track, colors.Accent, share), CornerRadius: radius));
        // In a widget of 60 by 32 the knob travels 28 and is 24 wide.
        var knob = new Rect(Rect.Min.X + share * (Size.X - Size.Y), Rect.Min.Y, Size.Y, Size.Y).Grow(-KnobInset);
        list.Box(knob, new BoxStyle(IsHovered ? colors.HoveredKnob : colors.Knob, CornerRadius: radius - KnobInset));
    }
}
