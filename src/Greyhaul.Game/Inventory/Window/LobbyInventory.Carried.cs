using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private const float DropScatter = 0.3f, DropLowering = 0.1f;

    /// <inheritdoc cref="Gear.PickUp"/>
    public bool AddLootInMyInventory(Loot? loot) => Gear.PickUp(loot);

    /// <inheritdoc cref="Gear.HasRoomFor"/>
    public bool HasRoomInMyInventory(Loot loot) => Gear.HasRoomFor(loot);

    /// <summary>The first carried item of the same kind.</summary>
    public PlacedObject? ContainsInMyLootInventory(Loot loot) => Gear.FirstLike(loot, CarriedGrids);

    /// <summary>The first item of the same kind in the pockets and the rig.</summary>
    public PlacedObject? CheckLootInInventory(Loot loot) => Gear.FirstLike(loot, QuickGrids);

    /// <summary>The first item of the same kind in the stash.</summary>
    public PlacedObject? ContainsInMyLoot(Loot loot) => Gear.FirstLike(loot, [StorageTetris]);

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
        string id = IdOf(item);
        if (MyCharacterManager is not { } avatar || avatar.HashTakeLoots.Contains(id)) return;
        avatar.HashTakeLoots.Add(id);
        MissionsManager.EventTakeLoot(item.Definition);
    }

    /// <summary>
    /// A new item made of a part of another: a magazine off a gun, the cartridges out of a magazine. What was brought
    /// into the raid, or has been taken in it already, passes that on, so that its parts are never a find of their own.
    /// </summary>
    public static Loot PartOf(ItemDefinition part, Loot? whole)
    {
        var made = new Loot(part) { IsSearched = true, CreatedInRaid = whole?.CreatedInRaid ?? false };
        if (whole is not null && instance?.MyCharacterManager is { } avatar && avatar.HashTakeLoots.Contains(IdOf(whole)))
            avatar.HashTakeLoots.Add(IdOf(made));
        return made;
    }

    /// <summary>What an item holds in its stored contents, however deep: a rig packed in the backpack shows no grid.</summary>
    public static IEnumerable<Loot> PackedIn(Loot item)
    {
        string contents = item.GetNestedItems();
        var inside = ItemHash.IsLayout(contents)
            ? GridLayout.SplitCells(contents).SelectMany(layout => GridLayout.Read(layout) ?? [])
                .Select(entry => InventoryTetris.ReadItem(entry.itemTetrisSOName)).OfType<Loot>()
            : (item.Definition as IListContainer)?.Loots ?? [];
        return inside.SelectMany(thing => PackedIn(thing).Prepend(thing));
    }

    internal static string IdOf(Loot item) => Loot.GetHashCodeLoot(item) ?? "";

    /// <summary>In a raid, a magazine dropped onto the loaded gun in hand is not swapped at once: it starts a reload.</summary>
    internal bool TakesAsReload(PlacedObject gun, PlacedObject part)
    {
        if (!DataGame.IsGameScene() || !part.Definition.IsMagazine() || !CheckMyItemCharacter(gun)) return false;
        if (MyCharacterManager is not { ActiveGun: { Magazine: not null } inHand } avatar || inHand != gun.Definition)
            return false;
        if (!avatar.IsReloading) avatar.ForcedReload(part);
        return true;
    }
}
