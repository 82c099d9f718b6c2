/*
 * Starts a game with one joined player and wraps the placements and drags that inventory tests
 * repeat. The constructor joins, empties the grids unless told to keep the kit, and opens the
 * window, so a derived constructor already finds it open. Dispose ends the game.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Tests.Inventory;

/// <summary>A signed-in player in front of the open inventory, which is empty unless the starting kit is asked for.</summary>
public abstract class InventoryTest : IDisposable
{
    private readonly TestGame game = new();

    protected InventoryTest(bool keepsKit = false)
    {
        Ada = game.Join();
        if (!keepsKit) Ada.Do(() => Array.ForEach([Stash, .. Window.Slots], grid => grid.ClearAll()));
        Ada.Do(Window.Open).Step();
    }

    protected Player Ada { get; }
    protected LobbyInventory Window => Ada.Inventory;
    protected InventoryTetris Stash => Window.StorageTetris;
    protected Database Records => Ada.Database;
    /// <summary>
    /// Searched for on each access, so no reference from before a restart is held.
    /// </summary>
    protected InventoryTetrisDragDropSystem Dragging => Ada.World.Find<InventoryTetrisDragDropSystem>()!;
    protected InventoryTetrisAddingWindow Windows => Ada.World.Find<InventoryTetrisAddingWindow>()!;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected PlacedObject Put(InventoryTetris grid, string hash, int x = 0, int y = 0) => Ada.Put(grid, hash, new(x, y));

    /// <summary>
    /// The hash's definition decides the slot. The slot's grid is returned, not the item, so
    /// callers read the worn item from Held.
    /// </summary>
    protected InventoryTetris Wear(string hash) => Put(Window.SlotFor(DataGame.GenerateSOByHash(hash)!)!, hash).InventoryTetris!;

    /// <summary>
    /// Single throws when no item or more than one has the name, so the name must occur once in the
    /// world.
    /// </summary>
    protected PlacedObject Find(string name) => Ada.World.All<PlacedObject>().Single(item => item.Name == name);

    protected void Drag(PlacedObject item, InventoryTetris grid, int x = 0, int y = 0, Action? meanwhile = null) =>
        Ada.DragItem(item, grid, new(x, y), meanwhile);

    protected void DropOnBody(PlacedObject item) => Ada.DragItem(item, Window.CharacterLobbyInInventory.ScreenRect.Center);

    protected void FillPockets()
    {
        foreach (var pocket in Window.Pockets.Where(pocket => pocket.Placeds.Count == 0)) Put(pocket, "L.splint.2");
    }
}
