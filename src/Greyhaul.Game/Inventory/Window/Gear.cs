using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The grids of what the player's character wears and carries: the eight slots and the six pockets.</summary>
public sealed class Gear
{
    public InventoryTetris Headset { get; } = EquipmentSlots.Create(TypeTetris.HEADSET);
    public InventoryTetris Helmet { get; } = EquipmentSlots.Create(TypeTetris.HELMET);
    public InventoryTetris Armour { get; } = EquipmentSlots.Create(TypeTetris.ARMOUR);
    public InventoryTetris Backpack { get; } = EquipmentSlots.Create(TypeTetris.BACKPACK);
    public InventoryTetris Gun { get; } = EquipmentSlots.Create(TypeTetris.GUN, width: 344);
    public InventoryTetris Pistol { get; } = EquipmentSlots.Create(TypeTetris.PISTOL, width: 176);
    public InventoryTetris ProtectCase { get; } = EquipmentSlots.Create(TypeTetris.PROTECTCASE);
    public InventoryTetris Rig { get; } = EquipmentSlots.Create(TypeTetris.UNLOADING_SYSTEM);

    public IReadOnlyList<InventoryTetris> Pockets { get; } =
        [.. Enumerable.Range(0, PackCharacter.PocketCount).Select(_ => EquipmentSlots.Pocket())];

    /// <summary>The eight slots, in the order of the equipment record.</summary>
    public IReadOnlyList<InventoryTetris> Slots => field ??= [Headset, Helmet, Armour, Backpack, Gun, Pistol, ProtectCase, Rig];

    /// <summary>What a hand reaches in a fight: the pockets and the rig's cells.</summary>
    public IEnumerable<InventoryTetris> QuickGrids => Pockets.Concat(Rig.InnerGrids);

    /// <summary>The pockets, the rig's cells and the insides of the worn backpack and case.</summary>
    public IEnumerable<InventoryTetris> CarriedGrids => QuickGrids.Concat(Backpack.InnerGrids).Concat(ProtectCase.InnerGrids);

    /// <summary>Every grid on the character: the slots and the carried grids.</summary>
    public IEnumerable<InventoryTetris> OwnGrids => Slots.Concat(CarriedGrids);

    /// <summary>The grids that the equipment record stores, in its order; the others travel inside their items.</summary>
    public IEnumerable<InventoryTetris> RecordedGrids => Slots.Concat(Pockets);

    /// <summary>Where a picked-up item goes: the rig, the pockets, then the backpack or, without one, the protect case.</summary>
    public IEnumerable<InventoryTetris> PickUpGrids => Rig.InnerGrids.Concat(Pockets)
        .Concat((Backpack.Held is null ? ProtectCase : Backpack).InnerGrids);

    public bool HasWeapon => Gun.Held is not null || Pistol.Held is not null;

    public static IEnumerable<PlacedObject> ItemsIn(IEnumerable<InventoryTetris> grids) => grids.SelectMany(grid => grid.Placeds);

    /// <summary>The first item of the same kind in those grids.</summary>
    public static PlacedObject? FirstLike(Loot loot, IEnumerable<InventoryTetris> grids) =>
        ItemsIn(grids).FirstOrDefault(item => item.CurrentLoot.Equals(loot));

    /// <summary>The slot in which an item would be worn, if any.</summary>
    public InventoryTetris? SlotFor(ItemDefinition item) => Slots.FirstOrDefault(slot => slot.TetrisFor == Nesting.SlotOf(item));

    /// <summary>Whether an item lies in one of the eight slots.</summary>
    public bool IsWorn(PlacedObject item) => Slots.Contains(item.InventoryTetris);

    /// <returns>False when it fits nowhere.</returns>
    public bool PickUp(Loot? loot) => loot is not null && PickUpGrids.Any(grid => Takes(grid, loot) && grid.AddPlaceItem(loot));

    /// <summary>Whether <see cref="PickUp"/> would find room for it.</summary>
    public bool HasRoomFor(Loot loot) => PickUpGrids.Any(grid => Takes(grid, loot) && grid.FindRoom(loot) is not null);

    /// <summary>Empties all that is worn and carried, but for the protect case with its contents.</summary>
    public void EmptyButCase()
    {
        using var batch = InventoryTetris.Batch();
        foreach (var grid in RecordedGrids.Where(grid => grid != ProtectCase)) grid.ClearAll();
    }

    /// <summary>Marks the recorded grids as the player's, and has every slot but the case rebuild the loadout.</summary>
    public void Connect(Action loadoutChanged)
    {
        EquipmentSlots.Pair(Armour, Rig);
        foreach (var grid in RecordedGrids) grid.IsSaveInventory = true;
        foreach (var slot in Slots.Where(slot => slot != ProtectCase)) slot.SetChangePackCharacter(loadoutChanged);
    }

    private static bool Takes(InventoryTetris grid, Loot loot) =>
        loot.scriptableObject is { } item && Nesting.Refusal(item, grid.Container?.Definition) is null;
}
