/*
 * Subscribes to an item's pointer events and looks the system up anew at each one, so an item may
 * be attached before a system exists; without one, the events do nothing.
 */
namespace Greyhaul.Game.Inventory;

/// <summary>Hands what the pointer does with a placed item to the <see cref="InventoryTetrisDragDropSystem"/>.</summary>
internal static class InventoryTetrisDragDrop
{
    private static InventoryTetrisDragDropSystem? System => InventoryTetrisDragDropSystem.Instance;

    public static void Attach(PlacedObject item)
    {
        item.DragBegan += pointer => System?.StartedDragging(item, pointer.PressPosition);
        item.DragEnded += _ => System?.StoppedDragging();
        item.Clicked += () =>
        {
            if (item is { IsLocked: false, InventoryTetris.IsInteractive: true }) System?.Select(item);
        };
        // Empty for a hidden item, which keeps its name secret until it is searched.
        item.WithTooltip(() => item.itemInfo.IsHidden ? "" : item.CurrentLoot.GetName());
    }
}
