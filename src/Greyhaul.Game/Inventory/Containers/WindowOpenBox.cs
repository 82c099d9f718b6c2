/*
 * Builds a window around a grid of its own, filled from the given container, and lets the pointer
 * move it within the screen. Closing is left to the callback, since the owner has to take the
 * window off its list and clear the grid as well.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>A floating window with the inside of one container. It is moved by dragging its frame.</summary>
public sealed class WindowOpenBox : Stack
{
    private Vector2 lastMousePosition;

    internal WindowOpenBox(PlacedObject container, Action<WindowOpenBox> close) : base(isRow: false)
    {
        (Container, Padding, MinSize) = (container, new(16, 8, 16, 16), new(264, 0));
        Background = Theme.Card with { Fill = Theme.Raised, Bottom = Theme.Slate, Border = Theme.Steel };
        NameBox = Ui.Value(container.CurrentLoot.GetShortName()).Font(22).Bold();
        AddChild(Ui.Row(Ui.Icon("open", 24, Theme.Amber), NameBox.Grow(), Ui.IconButton("close", () => close(this), 40)));
        AddChild(inventoryTetris).SetupVisual(container);

        Cancelled += () => close(this);
        DragBegan += OnBeginDrag;
        Dragged += OnDrag;
    }

    public PlacedObject Container { get; }
    public Label NameBox { get; }
    public InventoryTetris inventoryTetris { get; } = new();

    protected override void Draw(DrawList list) =>
        list.Box(Rect.Grow(2), new BoxStyle(Color.Clear, Color.Black.Fade(0.7f), 6, 2));

    private void OnBeginDrag(PointerEvent pointer)
    {
        // Measured from where the button went down, so the distance covered before the drag was
        // recognised is not lost.
        lastMousePosition = Parent!.ToLocal(pointer.PressPosition);
        BringToFront();
    }

    private void OnDrag(PointerEvent pointer)
    {
        var (before, point) = (AnchoredPosition, Parent!.ToLocal(pointer.Position));
        AnchoredPosition += point - lastMousePosition;
        var screen = new Rect(Vector2.Zero, World.Display.Size);
        // A step that would push either corner off the screen is undone as a whole, along both
        // axes.
        if (!screen.Contains(ScreenRect.Min) || !screen.Contains(ScreenRect.Max)) AnchoredPosition = before;
        // Stored even after an undone step, so the window moves again as soon as the pointer turns
        // back.
        lastMousePosition = point;
    }
}
