namespace Greyhaul.Engine;

/// <summary>The pointer at the moment of an event.</summary>
/// <param name="Position">In window pixels from the lower left; <see cref="Node.ToLocal"/> turns it into a widget's
/// space.</param>
/// <param name="PressPosition">Where the button went down.</param>
/// <param name="Wheel">Notches turned; up is positive.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, float Wheel = 0);

/// <summary>The kinds of pointer event that a widget may listen for.</summary>
internal enum Gesture { Press, Drag, Drop, Scroll }

// A pointer event goes to the nearest widget, from the one that was hit upwards, that listens for its gesture.
public partial class Widget
{
    public event Action<PointerEvent>? PointerDown;

    /// <summary>Comes to the widget that got <see cref="PointerDown"/>, wherever the pointer is by then.</summary>
    public event Action<PointerEvent>? PointerUp;

    /// <summary>A press and a release on this widget with no drag between them.</summary>
    public event Action? Clicked;

    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;

    /// <summary>A drag ended over this widget; comes before the dragged widget's <see cref="DragEnded"/>.</summary>
    public event Action<PointerEvent>? Dropped;

    public event Action<PointerEvent>? Scrolled;

    /// <summary>The pointer came onto (true) or left (false) this widget or one below it.</summary>
    public event Action<bool>? HoverChanged;

    /// <summary>Esc was pressed, and this is the topmost shown widget that listens for it.</summary>
    public event Action? Cancelled;

    /// <summary>Stops the pointer even though it listens for nothing, as a panel does.</summary>
    public bool CatchesPointer { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    private bool IsTarget => CatchesPointer || HoverChanged is not null
        || Listens(Gesture.Press) || Listens(Gesture.Drag) || Listens(Gesture.Drop) || Listens(Gesture.Scroll);

    /// <summary>The topmost widget from this one downwards that stops the pointer at a window pixel.</summary>
    internal Widget? HitTest(Vector2 pixel)
    {
        if (!ActiveInHierarchy || Alpha <= 0 || !BlocksRaycasts || (Clips && !Covers(pixel))) return null;
        for (int i = Children.Count - 1; i >= 0; i--)
            if ((Children[i] as Widget)?.HitTest(pixel) is { } hit) return hit;
        return IsTarget && Covers(pixel) ? this : null;
    }

    public bool Covers(Vector2 pixel) => Rect.Contains(ToLocal(pixel));

    internal Widget? Listener(Gesture gesture) =>
        Listens(gesture) && IsInteractable ? this : (Parent as Widget)?.Listener(gesture);

    internal bool Cancel()
    {
        if (!ActiveInHierarchy || Alpha <= 0 || !Interactable) return false;
        for (int i = Children.Count - 1; i >= 0; i--)
            if (Children[i] is Widget child && child.Cancel()) return true;
        if (Cancelled is null) return false;
        World.Notify(Cancelled);
        return true;
    }

    internal void Hover(bool isHovered)
    {
        if (IsHovered == isHovered) return;
        IsHovered = isHovered;
        Raise(HoverChanged, isHovered);
    }

    internal void Press(bool isPressed, PointerEvent pointer)
    {
        IsPressed = isPressed;
        Raise(isPressed ? PointerDown : PointerUp, pointer);
    }

    /// <summary>Does what a click on it does.</summary>
    public void Click() => World.Notify(IsAlive ? Clicked : null);

    internal void BeginDrag(PointerEvent pointer) => Raise(DragBegan, pointer);

    internal void Drag(PointerEvent pointer) => Raise(Dragged, pointer);

    internal void EndDrag(PointerEvent pointer) => Raise(DragEnded, pointer);

    internal void Drop(PointerEvent pointer) => Raise(Dropped, pointer);

    internal void Wheel(PointerEvent pointer) => Raise(Scrolled, pointer);

    private void Raise<T>(Action<T>? handlers, T argument) => World.Notify(IsAlive ? handlers : null, argument);

    private bool Listens(Gesture gesture) => gesture switch
    {
        Gesture.Press => PointerDown is not null || PointerUp is not null || Clicked is not null,
        Gesture.Drag => DragBegan is not null || Dragged is not null || DragEnded is not null,
        Gesture.Drop => Dropped is not null,
        _ => Scrolled is not null,
    };
}
