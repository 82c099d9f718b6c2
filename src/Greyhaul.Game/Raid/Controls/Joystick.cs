using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

public enum AxisOptions { Both, Horizontal, Vertical }

/// <summary>A stick on the screen. It is dragged with the pointer, or pushed by keys through <see cref="Push"/>.</summary>
public class Joystick : Widget
{
    private const float Diameter = 152, HandleDiameter = 60;

    /// <summary>The sine of 22.5 degrees: a direction nearer than that to one axis has no share in the other.</summary>
    private const float SnapShare = 0.38268f;

    private readonly Widget handle;
    private Vector2 input;

    public Joystick(Widget mark)
    {
        (Width, Height) = (Diameter, Diameter);
        Background = new(Theme.Charcoal.Fade(0.4f), Theme.Bone.Fade(0.22f), Diameter / 2, 2);
        handle = AddChild(new Widget(mark).At(Anchor.Center).Sized(HandleDiameter, HandleDiameter));
        handle.Background = new(Theme.Raised.Fade(0.9f), Theme.Steel, HandleDiameter / 2, 2);
        PointerDown += Follow;
        Dragged += Follow;
        PointerUp += _ => LetGo();
    }

    public event Action? Released;

    /// <summary>How much of the radius the handle travels.</summary>
    public float handleRange { get; init => field = MathF.Abs(value); } = 1;

    public float deadZone { get; init => field = MathF.Abs(value); }
    public AxisOptions axisOptions { get; init; }
    public bool snapX { get; init; }
    public bool snapY { get; init; }
    public bool isReturnCenter { get; init; } = true;

    public float Horizontal => snapX ? Snap(input.X) : input.X;
    public float Vertical => snapY ? Snap(input.Y) : input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>Sets the stick as a drag would; a length of 1 is a full push.</summary>
    public void Push(Vector2 push)
    {
        if (axisOptions == AxisOptions.Horizontal) push.Y = 0;
        if (axisOptions == AxisOptions.Vertical) push.X = 0;
        input = push.Length() <= deadZone ? Vector2.Zero : push.Length() > 1 ? push.Normalized() : push;
        handle.AnchoredPosition = input * (Diameter / 2 * handleRange);
    }

    /// <summary>Sets the stick, and puts the handle that many canvas units from the centre.</summary>
    public void SetVector(Vector2 vec) => handle.AnchoredPosition = input = vec;

    private float Snap(float value) => MathF.Abs(value) < input.Length() * SnapShare ? 0 : MathF.Sign(value);

    private void Follow(PointerEvent pointer) => Push((ToLocal(pointer.Position) - Rect.Center) / (Diameter / 2));

    private void LetGo()
    {
        if (isReturnCenter) Push(Vector2.Zero);
        Released?.Invoke();
    }
}

/// <summary>A stick that stays in its place.</summary>
public sealed class FixedJoystick(Widget mark) : Joystick(mark);
