using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Testing;

public sealed partial class Player
{
    private static readonly Vector2 CellMiddle = new(0.5f);

    public LobbyInventory Inventory => World.Find<LobbyInventory>()!;

    /// <summary>Whether an item of that asset name is worn or carried.</summary>
    public bool Carries(string name) => LobbyInventory.ItemsIn(Inventory.OwnGrids).Any(item => item.Name == name);

    /// <summary>Makes an item from its hash and lays it on a cell, or at the first free place.</summary>
    public PlacedObject Put(InventoryTetris grid, string hash, Int2? cell = null) => Ask(() =>
    {
        var item = DataGame.GenerateLootByHash(hash) ?? throw new ArgumentException($"{hash} is no item.");
        bool isPlaced = cell is { } origin ? grid.TryPlaceItem(item, origin, Dir.Down) : grid.AddPlaceItem(item);
        return isPlaced ? grid.Placeds[^1] : throw new InvalidOperationException($"There is no room for {hash}.");
    });

    /// <summary>Takes an item by its lower left cell and lets go of it over a cell of a grid.</summary>
    public Headless DragItem(PlacedObject item, InventoryTetris grid, Int2 cell = default, Action? meanwhile = null)
    {
        Reach(item);
        return DragItem(item, grid.ToPixel(cell + CellMiddle), meanwhile);
    }

    public Headless DragItem(PlacedObject item, Vector2 pixel, Action? meanwhile = null)
    {
        Reach(item);
        return Drag(item.InventoryTetris!.ToPixel(item.origin + CellMiddle), pixel, meanwhile);
    }
}
