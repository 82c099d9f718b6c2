using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// Drags items between grids, on the layer that it sits on. An item stays in its grid until it is let go,
/// so nothing that interrupts a drag can lose it.
/// </summary>
public sealed partial class InventoryTetrisDragDropSystem : Component
{
    private DraggedItem? dragged;

    /// <summary>The inventory window's; null where grids are shown without that window, as in a scene started alone.</summary>
    public static InventoryTetrisDragDropSystem? Instance => World.Current.Find<InventoryTetrisDragDropSystem>();

    /// <summary>A drag began with an item, or ended (null).</summary>
    public event Action<PlacedObject?>? DragChanged;

    public PlacedObject? draggingPlacedObject => dragged?.Item;

    /// <summary>Where the dragged item would land now; null while it is over no grid.</summary>
    public Landing? Landing { get; private set; }

    public void Rotate() => dragged?.Dir = PlacedObjectTypeSO.GetNextDir(dragged.Dir);

    /// <summary>Ends a drag and leaves the item where it is.</summary>
    public void CancelDrag()
    {
        if (dragged is null) return;
        dragged.Item.SetDragged(false);
        dragged.Destroy();
        (dragged, Landing) = (null, null);
        World.Notify(DragChanged, null);
    }

    internal void StartedDragging(PlacedObject item, Vector2 grabbedAt)
    {
        if (item is not { IsLocked: false, InventoryTetris.IsInteractive: true }) return;
        if (item.Definition is ProtectCase && DataGame.IsGameScene()) return;
        CancelDrag();
        Deselect();
        dragged = Node.AddChild(new DraggedItem(item, grabbedAt));
        dragged.Cancelled += CancelDrag;
        item.SetDragged(true);
        SoundManager.PlaySoundUI(Sounds.PickUpItem);
        World.Notify(DragChanged, item);
    }

    internal void StoppedDragging()
    {
        if (dragged is not { Item: var item }) return;
        var landing = Aim(dragged);
        CancelDrag();
        if (landing is null || item.IsUsed) return;
        if (landing.Reason is { } reason) PanelSmallInfo.Say(reason);
        bool isWorn = landing.Grid.IgnoreCellSize || landing.MergesInto is not null;
        SoundManager.PlaySoundUI(!landing.CarryOut(item) ? Sounds.Deny : isWorn ? Sounds.EquipItem : Sounds.DropItem);
    }

    protected override void Update()
    {
        if (dragged is { Item.IsUsed: true }) CancelDrag();
        if (dragged is null) return;
        if (World.Input.WasPressed(Key.R)) Rotate();
        Landing = Aim(dragged);
        dragged.Follow(World.Input.Pointer, Landing);
    }

    /// <summary>Only a grid that the player sees under the pointer counts: not one behind a window or scrolled away.</summary>
    private Landing? Aim(DraggedItem item)
    {
        var pointer = World.Input.Pointer;
        if (World.Screen.HitTest(pointer)?.GetInParents<InventoryTetris>() is not { IsInteractive: true } grid) return null;
        var point = grid.ToCells(pointer);
        return Landing.On(grid, item.Item, item.CellsUnder(point), Int2.Floor(point));
    }
}
