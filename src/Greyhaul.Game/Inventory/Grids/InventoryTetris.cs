using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>Every place that holds items: the stash, a slot, a pocket, a rig's cell, the inside of a container.</summary>
public sealed partial class InventoryTetris : Widget
{
    /// <summary>The edge of a cell in canvas units.</summary>
    public const float cellSize = 72;

    private readonly List<PlacedObject> placeds = [];
    private Grid<PlacedObject?> grid = new(0, 0, cellSize);

    /// <summary>A grid without cells, until <see cref="Setup"/> gives it some.</summary>
    public InventoryTetris() => CatchesPointer = true;

    public InventoryTetris(int width, int height) : this() => Setup(width, height);

    public event Action<PlacedObject>? OnObjectPlaced;

    public int gridWidth => grid.GetWidth();
    public int gridHeight => grid.GetHeight();

    /// <summary>A slot: it holds one item of any size. <see cref="EquipmentSlots"/> makes them.</summary>
    public bool IgnoreCellSize { get; init; }

    /// <summary>Whether the player may take things from it and drop things on it.</summary>
    public bool IsInteractive { get; set; }

    /// <summary>It belongs to a raid container or a dead body.</summary>
    public bool IsBox { get; set; }

    /// <summary>In the order in which they were placed.</summary>
    public IReadOnlyList<PlacedObject> Placeds => placeds;

    /// <summary>The item of a slot.</summary>
    public PlacedObject? Held => GetPlacedObject(default);

    /// <summary>Gives an empty grid new cells.</summary>
    public void Setup(int width, int height, bool isStorage = false)
    {
        (grid, IsStorage, IsInteractive) = (new(width, height, cellSize), isStorage, true);
        if (!IgnoreCellSize) this.Sized(width * cellSize, height * cellSize);
    }

    public Grid<PlacedObject?> GetGrid() => grid;

    public Loot? GetPlacedLoot() => Held?.CurrentLoot;

    /// <summary>The item whose origin is that cell.</summary>
    public PlacedObject? GetPlacedObject(Int2 cell) => grid.GetGridObject(cell) is { } view && view.origin == cell ? view : null;

    public bool IsValidGridPosition(Int2 cell) => grid.IsValidGridPosition(cell);

    /// <summary>Whether an item would fit there once the given ones have left.</summary>
    public bool HasRoomAt(Footprint place, PlacedObject? moving = null, PlacedObject? alsoMoving = null) =>
        grid.IsFree(Covered(place), moving, alsoMoving);

    /// <summary>Where <see cref="AddPlaceItem"/> would put an item once <paramref name="moving"/> has left.</summary>
    public Footprint? FindRoom(Loot item, PlacedObject? moving = null) =>
        grid.FirstFree(Covered(new(default, item.GetSize())).Size, moving);

    public bool TryPlaceItem(ItemTetrisSO shape, Int2 origin, Dir dir)
    {
        if (!HasRoomAt(shape.At(origin, dir))) return false;
        using var batch = Batch();
        var view = AddChild(new PlacedObject(this, shape, origin, IgnoreCellSize ? Dir.Down : dir));
        placeds.Add(view);
        grid.Fill(Covered(view.Place), view);
        VisualTetris(view);
        NoteChange(isRearranged: true);
        LobbyInventory.instance?.ReportIfTaken(view);
        OnObjectPlaced?.Invoke(view);
        return true;
    }

    /// <summary>Puts an item at the first place where it fits.</summary>
    public bool AddPlaceItem(ItemTetrisSO shape) =>
        FindRoom(shape.Loot) is { } place && TryPlaceItem(shape, place.Origin, place.Dir);

    /// <summary>Removes the item that covers a cell.</summary>
    public void RemoveItemAt(Int2 cell)
    {
        if (grid.GetGridObject(cell) is not { } view) return;
        using var batch = Batch();
        InventoryTetrisAddingWindow.Instance?.CloseDestroyed(view);
        NoVisualTetris();
        placeds.Remove(view);
        grid.Fill(Covered(view.Place), null);
        view.Leave();
        NoteChange(isRearranged: true);
    }

    /// <summary>Removes everything, also what a load had set aside.</summary>
    public void ClearAll()
    {
        using var batch = Batch();
        setAside.Clear();
        while (placeds.Count > 0) RemoveItemAt(placeds[^1].origin);
    }

    /// <summary>Puts a changed item in the place of one that lies here, if it fits; otherwise nothing changes.</summary>
    /// <returns>The new item's view.</returns>
    public PlacedObject? Replace(PlacedObject view, Loot changed)
    {
        if (view.InventoryTetris != this || !HasRoomAt(view.Place with { ItemSize = changed.GetSize() }, view)) return null;
        using var batch = Batch();
        RemoveItemAt(view.origin);
        TryPlaceItem(changed, view.origin, view.dir);
        return GetPlacedObject(view.origin);
    }

    private Footprint Covered(Footprint place) => IgnoreCellSize ? new(place.Origin, new(1, 1)) : place;
}
