using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>A change of a gun's modifications: what comes off, what the stash gives, what is bought.</summary>
public sealed class GunRefit
{
    private readonly PlacedObject view;
    private readonly InventoryTetris stash;

    /// <summary>The modifications that come off and go to the stash.</summary>
    private readonly List<Loot> mdRemoveInStorage = [];

    /// <summary>The modifications in the stash that go onto the gun.</summary>
    private readonly List<PlacedObject> mdAvailableInStorage = [];

    /// <param name="wanted">Only the models in its slots count, not their cartridges.</param>
    public GunRefit(PlacedObject view, Gun wanted, LobbyInventory inventory)
    {
        (this.view, stash) = (view, inventory.StorageTetris);
        var gun = ((Gun)view.Definition).Copy();
        foreach (var slot in Gun.Slots)
        {
            var model = wanted.Fitted(slot);
            if (model?.StoredName == gun.Fitted(slot)?.StoredName) continue;
            if (gun.Fit(slot, model is null ? null : Obtain(model, inventory)) is { } old) mdRemoveInStorage.Add(new(old.Copy()));
        }
        Result = new(gun) { IsSearched = true };
    }

    public Loot Result { get; }
    public int Price { get; private set; }

    /// <summary>Does the work, if there is room for the gun and for all that comes off it; otherwise nothing changes.</summary>
    public bool TryApply()
    {
        if (view.InventoryTetris is not { } home || mdAvailableInStorage.Exists(part => part.InventoryTetris != stash))
            return false;
        if (FindPlaces(home) is not { } moves) return false;

        using var batch = InventoryTetris.Batch();
        foreach (var leaving in mdAvailableInStorage.Append(view)) leaving.Clear();
        foreach (var (item, grid, place) in moves) grid.TryPlaceItem(item, place.Origin, place.Dir);
        return true;
    }

    private ModificationsGuns Obtain(ModificationsGuns model, LobbyInventory inventory)
    {
        if (inventory.ContainsInMyLoot(new(model)) is { Definition: ModificationsGuns owned } stashed)
        {
            mdAvailableInStorage.Add(stashed);
            return owned.Copy();
        }
        Price += model.Price;
        var bought = model.Copy();
        bought.CountBullets = 0;
        return bought;
    }

    private List<(Loot Item, InventoryTetris Grid, Footprint Place)>? FindPlaces(InventoryTetris home)
    {
        var stashCells = CellsLeftIn(stash);
        var homeCells = home == stash ? stashCells : CellsLeftIn(home);
        var place = view.Place with { ItemSize = Result.GetSize() };
        if (!home.IgnoreCellSize)
        {
            if ((homeCells.IsFree(place) ? place : homeCells.FirstFree(place.ItemSize)) is not { } found) return null;
            place = found;
            homeCells.Fill(place, view);
        }

        List<(Loot, InventoryTetris, Footprint)> moves = [(Result, home, place)];
        foreach (var part in mdRemoveInStorage)
        {
            if (stashCells.FirstFree(part.GetSize()) is not { } free) return null;
            stashCells.Fill(free, view);
            moves.Add((part, stash, free));
        }
        return moves;
    }

    /// <summary>A sketch of a grid without the old gun and the parts that the new one takes.</summary>
    private Grid<PlacedObject?> CellsLeftIn(InventoryTetris grid)
    {
        var cells = new Grid<PlacedObject?>(grid.gridWidth, grid.gridHeight, InventoryTetris.cellSize);
        foreach (var staying in grid.Placeds.Except([view, .. mdAvailableInStorage])) cells.Fill(staying.Place, staying);
        return cells;
    }
}
