using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// Gathers the grids that one action changes and stores them together when it is over.
/// So the server never gets an item that has left one grid and has not reached the other.
/// </summary>
public sealed class GridChanges
{
    private readonly List<InventoryTetris> changed = [];
    private readonly List<Action> followUps = [];
    private int depth;

    internal bool IsUnderWay => depth > 0;

    internal Batch Begin()
    {
        depth++;
        return new(this);
    }

    internal void Note(InventoryTetris grid, Action? followUp)
    {
        if (!changed.Contains(grid)) changed.Add(grid);
        if (followUp is not null && !followUps.Contains(followUp)) followUps.Add(followUp);
    }

    private void End()
    {
        depth--;
        if (depth > 0 || changed.Count == 0) return;
        var (grids, actions) = (changed.ToArray(), followUps.ToArray());
        changed.Clear();
        followUps.Clear();

        Store(grids.FirstOrDefault(grid => grid.IsStorage), grids.Any(grid => grid.IsSaveInventory));
        foreach (var grid in grids) grid.RaiseChanged();
        foreach (var action in actions) World.Current.Notify(action);
    }

    private static void Store(InventoryTetris? stash, bool isEquipmentChanged)
    {
        if (stash is not null) Database.instance.ChangeValue(TypeValuesInventory.STORAGE, stash.Save());
        if (isEquipmentChanged) LobbyInventory.instance?.UpdateInfoWeight();
        // The window writes the equipment record into every save.
        if (isEquipmentChanged || stash is not null) Database.instance.SaveAll();
    }

    public readonly struct Batch(GridChanges changes) : IDisposable
    {
        public void Dispose() => changes.End();
    }
}
