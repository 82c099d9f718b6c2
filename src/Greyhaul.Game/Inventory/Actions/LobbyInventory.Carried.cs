using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private const float DropScatter = 0.3f, DropLowering = 0.1f;

    /// <summary>Where a picked-up item goes: the rig, the pockets, then the backpack or, without one, the protect case.</summary>
    private IEnumerable<InventoryTetris> PickUpGrids => ItemTacticalRigTetris.InnerGrids.Concat(Pockets)
        .Concat((ItemBackPackTetris.Held is null ? ItemProtectCaseTetris : ItemBackPackTetris).InnerGrids);

    /// <returns>False when it fits nowhere.</returns>
    public bool AddLootInMyInventory(Loot? loot) =>
        loot is not null && PickUpGrids.Any(grid => Takes(grid, loot) && grid.AddPlaceItem(loot));

    /// <summary>Whether <see cref="AddLootInMyInventory"/> would find room for it.</summary>
    public bool HasRoomInMyInventory(Loot loot) => PickUpGrids.Any(grid => Takes(grid, loot) && grid.FindRoom(loot) is not null);

    /// <summary>The first carried item of the same kind.</summary>
    public PlacedObject? ContainsInMyLootInventory(Loot loot) => FirstLike(loot, CarriedGrids);

    /// <summary>The first item of the same kind in the pockets and the rig.</summary>
    public PlacedObject? CheckLootInInventory(Loot loot) => FirstLike(loot, QuickGrids);

    /// <summary>The first item of the same kind in the stash.</summary>
    public PlacedObject? ContainsInMyLoot(Loot loot) => FirstLike(loot, [StorageTetris]);

    /// <summary>The fullest magazine for a gun in the pockets and the rig; never an empty one.</summary>
    public PlacedObject? CheckMagazineForReload(Gun gun) => ItemsIn(QuickGrids)
        .Where(item => Ammunition.RoundsFor(gun, item.Definition) > 0)
        .MaxBy(item => Ammunition.RoundsFor(gun, item.Definition));

    /// <summary>Leaves an item, which lies in no grid, at the avatar's feet.</summary>
    public void DropOnGround(Loot item) => MyCharacterManager?.SpawnLoot(item, new(
        World.Random.Range(-DropScatter, DropScatter),
        World.Random.Range(-DropScatter, DropScatter) - DropLowering));

    /// <summary>Tells the missions of an item that has come into the carried grids for the first time in this raid.</summary>
    internal void ReportIfTaken(PlacedObject item)
    {
        if (DataGame.IsGameScene() && CarriedGrids.Contains(item.InventoryTetris)) ReportTaken(item.CurrentLoot);
    }

    /// <summary>Tells the missions of an item, unless they have heard of it in this raid.</summary>
    internal void ReportTaken(Loot item)
    {
        string id = Loot.GetHashCodeLoot(item) ?? "";
        if (MyCharacterManager is not { } avatar || avatar.HashTakeLoots.Contains(id)) return;
        avatar.HashTakeLoots.Add(id);
        MissionsManager.EventTakeLoot(item.Definition);
    }

    /// <summary>In a raid, a magazine dropped onto the loaded gun in hand is not swapped at once: it starts a reload.</summary>
    internal bool TakesAsReload(PlacedObject gun, PlacedObject part)
    {
        if (!DataGame.IsGameScene() || !part.Definition.IsMagazine() || !CheckMyItemCharacter(gun)) return false;
        if (MyCharacterManager is not { ActiveGun: { Magazine: not null } inHand } avatar || inHand != gun.Definition)
            return false;
        if (!avatar.IsReloading) avatar.ForcedReload(part);
        return true;
    }

    private static bool Takes(InventoryTetris grid, Loot loot) =>
        loot.scriptableObject is { } item && Nesting.Refusal(item, grid.Container?.Definition) is null;

    private static PlacedObject? FirstLike(Loot loot, IEnumerable<InventoryTetris> grids) =>
        ItemsIn(grids).FirstOrDefault(item => item.CurrentLoot.Equals(loot));
}
