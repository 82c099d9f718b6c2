namespace Greyhaul.Game.Inventory;

/// <summary>The layer of floating windows, each of which shows the inside of a backpack or case that is not worn.</summary>
public sealed class InventoryTetrisAddingWindow : Widget
{
    private const float Stagger = 50;

    private readonly List<WindowOpenBox> windows = [];

    /// <inheritdoc cref="InventoryTetrisDragDropSystem.Instance"/>
    public static InventoryTetrisAddingWindow? Instance => World.Current.Find<InventoryTetrisAddingWindow>();

    /// <summary>In the order in which they were opened.</summary>
    public IReadOnlyList<WindowOpenBox> ListOpenWindows => windows;

    public static WindowOpenBox? Open(PlacedObject? container) => Instance?.OpenInst(container);

    /// <summary>A worn container gets no window: two grids over the same contents could hand out each item twice.</summary>
    public WindowOpenBox? OpenInst(PlacedObject? container)
    {
        if (container is not { InventoryTetris.IgnoreCellSize: false }) return null;
        CloseDestroyed(container);
        float offset = windows.Count * Stagger;
        windows.Add(AddChild(new WindowOpenBox(container, CloseWindow).At(Anchor.Center, offset, offset)));
        return windows[^1];
    }

    public WindowOpenBox? CheckOpenWindow(PlacedObject container) => windows.Find(window => window.Container == container);

    public void CloseWindow(WindowOpenBox window)
    {
        if (!windows.Remove(window)) return;
        window.inventoryTetris.ClearVisual();
        window.Destroy();
    }

    public void CloseWindowAll()
    {
        while (windows.Count > 0) CloseWindow(windows[0]);
    }

    /// <summary>Closes the window of an item that is leaving its grid.</summary>
    public void CloseDestroyed(PlacedObject container)
    {
        if (CheckOpenWindow(container) is { } window) CloseWindow(window);
    }
}
