/*
 * Follows a left-button gesture from press to release over successive calls of Route. Each call
 * first updates Hovered, because presses, releases and scrolls start there and climb to the
 * nearest widget that listens. The pressed and the dragged widget are held between calls, so they
 * still get their events once the pointer has left them.
 */
namespace Greyhaul.Engine;

/// <summary>Turns the raw pointer into hovers, presses, clicks, drags, drops and scrolls on widgets.</summary>
internal sealed class PointerRouter(Screen screen, World world)
{
    private const float DragThreshold = 6;

    private List<Widget> hoveredChain = [], leftChain = [];
    private Widget? pressed, draggable, dragged;
    private Vector2 pressPosition, lastPosition;

    public Widget? Hovered { get; private set; }

    private PointerEvent Event => new(world.Input.Pointer, pressPosition, world.Input.Wheel);

    public void Route()
    {
        var input = world.Input;
        Hover(screen.HitTest(input.Pointer));
        if (input.WasPressed(Key.MouseLeft)) Press();
        else if (input.Pointer != lastPosition) Move();
        if (input.WasReleased(Key.MouseLeft)) Release();
        if (input.Wheel != 0) Hovered?.Listener(Gesture.Scroll)?.Wheel(Event);
        lastPosition = input.Pointer;
    }

    private void Hover(Widget? hit)
    {
        if (hit == Hovered) return;
        Hovered = hit;
        // The pointer crosses widgets all through a fight, so the two chains are kept and trade places.
        (leftChain, hoveredChain) = (hoveredChain, leftChain);
        hoveredChain.Clear();
        for (var widget = hit; widget is not null; widget = widget.Parent as Widget) hoveredChain.Add(widget);
        // Widgets in both chains hear nothing: they are skipped here, and Widget.Hover ignores a
        // state it already has.
        foreach (var widget in leftChain)
            if (!hoveredChain.Contains(widget)) widget.Hover(false);
        leftChain.Clear();
        foreach (var widget in hoveredChain) widget.Hover(true);
    }

    private void Press()
    {
        pressPosition = world.Input.Pointer;
        (pressed, draggable) = (Hovered?.Listener(Gesture.Press), Hovered?.Listener(Gesture.Drag));
        // A press on anything but a text field, even on empty ground, takes the keyboard from the
        // field that had it.
        screen.Focus = pressed as InputField;
        pressed?.Press(true, Event);
    }

    private void Move()
    {
        // After a press at (100, 100), the point (104, 104) is 5.7 pixels away and can still end
        // in a click; (105, 105) is 7.1 away and starts the drag.
        if (dragged is null && draggable is not null && Vector2.Distance(world.Input.Pointer, pressPosition) > DragThreshold)
        {
            dragged = draggable;
            // A list that starts to scroll takes the press away from the button under the pointer.
            if (pressed != dragged) LetGo();
            dragged.BeginDrag(Event);
        }
        dragged?.Drag(Event);
    }

    private void Release()
    {
        // Must come before LetGo, which clears pressed. A drag, or a release over another
        // listener, gives no click.
        var clicked = dragged is null && Hovered?.Listener(Gesture.Press) == pressed ? pressed : null;
        LetGo();
        clicked?.Click();
        if (dragged is { IsAlive: true })
        {
            screen.HitTest(world.Input.Pointer)?.Listener(Gesture.Drop)?.Drop(Event);
            dragged.EndDrag(Event);
        }
        (draggable, dragged) = (null, null);
    }

    private void LetGo()
    {
        pressed?.Press(false, Event);
        pressed = null;
    }
}
