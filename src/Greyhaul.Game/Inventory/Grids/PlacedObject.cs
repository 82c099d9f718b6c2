using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>An item as it lies in a grid. A moved item gets a new view; one that has left its grid stays readable.</summary>
public sealed partial class PlacedObject : Widget
{
    internal PlacedObject(InventoryTetris grid, PlacedObjectTypeSO shape, Int2 origin, Dir dir)
    {
        (InventoryTetris, placedObjectTypeSO, Place) = (grid, shape, shape.At(origin, dir));
        Name = Definition.StoredName;
        itemInfo = AddChild(new ItemInfo(CurrentLoot));
        if (!grid.IgnoreCellSize) LieOnCells();
        SetStandartColorBackground();
        InventoryTetrisDragDrop.Attach(this);
    }

    /// <summary>The item that was last put in use: medicine, food, or ammunition for a reload.</summary>
    public static PlacedObject? UsedItemBox => World.Current.Service<InUse>().Item;

    public PlacedObjectTypeSO placedObjectTypeSO { get; }
    public Loot CurrentLoot => placedObjectTypeSO.Loot;
    public ItemDefinition Definition => CurrentLoot.Definition;

    /// <summary>The grid that holds it; null once it has left.</summary>
    public InventoryTetris? InventoryTetris { get; private set; }

    /// <summary>The cells it was given; an item that changes its size must be placed anew.</summary>
    public Footprint Place { get; }

    public Int2 origin => Place.Origin;
    public Dir dir => Place.Dir;
    public ItemInfo itemInfo { get; }

    public bool IsUsed { get; private set; }

    /// <summary>It is being searched right now.</summary>
    public bool isFounds { get; internal set; }

    /// <summary>
    /// It can be neither dragged nor selected: it is being searched or used, or holds something that is in use.
    /// </summary>
    public bool IsLocked => IsUsed || isFounds || HoldsUsedItem;

    private bool HoldsUsedItem => UsedItemBox?.InventoryTetris?.IsInside(this) == true;

    public string GetSaveName() => Loot.GetHashSave(CurrentLoot);

    /// <summary>To be called after the item was changed in place: shows the change and stores it.</summary>
    public void UpdateIconAndText()
    {
        Setup();
        InventoryTetris?.NoteChange(isRearranged: false);
    }

    /// <summary>Takes the item out of its grid. A use that is under way goes on.</summary>
    public void Clear() => InventoryTetris?.RemoveItemAt(origin);

    /// <summary>Moves the item to the first free place of a grid; without one it stays where it is.</summary>
    public bool MoveTo(InventoryTetris grid) =>
        grid.FindRoom(CurrentLoot, this) is { } place && MoveTo(grid, place.Origin, place.Dir);

    public bool MoveTo(InventoryTetris grid, Int2 cell, Dir turn)
    {
        if (InventoryTetris is null || grid.IsInside(this) || !grid.HasRoomAt(placedObjectTypeSO.At(cell, turn), this))
            return false;
        using var batch = InventoryTetris.Batch();
        Clear();
        return grid.TryPlaceItem(CurrentLoot, cell, turn);
    }

    public void StartUse()
    {
        if (!IsUsed) (IsUsed, World.Service<InUse>().Item) = (true, this);
    }

    public void StopUse() => (IsUsed, World.Service<InUse>().Item) = (false, null);

    /// <summary>A use goes on when its container closes, so the container must not keep a second copy of the item.</summary>
    internal void ReleaseUsedItem()
    {
        if (HoldsUsedItem) UsedItemBox?.Clear();
    }

    internal void Leave()
    {
        InventoryTetris = null;
        InventoryTetrisDragDropSystem.Instance?.Forget(this);
        Destroy();
    }

    private sealed class InUse
    {
        public PlacedObject? Item { get; set; }
    }
}
