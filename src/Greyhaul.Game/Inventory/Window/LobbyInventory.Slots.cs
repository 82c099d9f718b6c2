using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    public InventoryTetris ItemHeadSetTetris { get; } = EquipmentSlots.Create(TypeTetris.HEADSET);
    public InventoryTetris ItemHelmetTetris { get; } = EquipmentSlots.Create(TypeTetris.HELMET);
    public InventoryTetris ItemArmourTetris { get; } = EquipmentSlots.Create(TypeTetris.ARMOUR);
    public InventoryTetris ItemBackPackTetris { get; } = EquipmentSlots.Create(TypeTetris.BACKPACK);
    public InventoryTetris ItemGunTetris { get; } = EquipmentSlots.Create(TypeTetris.GUN, width: 344);
    public InventoryTetris ItemPistolTetris { get; } = EquipmentSlots.Create(TypeTetris.PISTOL, width: 176);
    public InventoryTetris ItemProtectCaseTetris { get; } = EquipmentSlots.Create(TypeTetris.PROTECTCASE);
    public InventoryTetris ItemTacticalRigTetris { get; } = EquipmentSlots.Create(TypeTetris.UNLOADING_SYSTEM);

    public IReadOnlyList<InventoryTetris> Pockets { get; } =
        [.. Enumerable.Range(0, PackCharacter.PocketCount).Select(_ => EquipmentSlots.Pocket())];

    /// <summary>The eight slots, in the order of the equipment record.</summary>
    public IReadOnlyList<InventoryTetris> Slots => field ??=
    [
        ItemHeadSetTetris, ItemHelmetTetris, ItemArmourTetris, ItemBackPackTetris,
        ItemGunTetris, ItemPistolTetris, ItemProtectCaseTetris, ItemTacticalRigTetris,
    ];

    /// <summary>What a hand reaches in a fight: the pockets and the rig's cells.</summary>
    public IEnumerable<InventoryTetris> QuickGrids => Pockets.Concat(ItemTacticalRigTetris.InnerGrids);

    /// <summary>The pockets, the rig's cells and the insides of the worn backpack and case.</summary>
    public IEnumerable<InventoryTetris> CarriedGrids =>
        QuickGrids.Concat(ItemBackPackTetris.InnerGrids).Concat(ItemProtectCaseTetris.InnerGrids);

    /// <summary>Every grid on the character: the slots and the carried grids.</summary>
    public IEnumerable<InventoryTetris> OwnGrids => Slots.Concat(CarriedGrids);

    private IEnumerable<InventoryTetris> RecordedGrids => Slots.Concat(Pockets);

    public static IEnumerable<PlacedObject> ItemsIn(IEnumerable<InventoryTetris> grids) => grids.SelectMany(grid => grid.Placeds);

    /// <summary>The slot in which an item would be worn, if any.</summary>
    public InventoryTetris? SlotFor(ItemDefinition item) => Slots.FirstOrDefault(slot => slot.TetrisFor == Nesting.SlotOf(item));

    /// <summary>Whether an item lies in one of the eight slots.</summary>
    public bool CheckMyItemCharacter(PlacedObject item) => Slots.Contains(item.InventoryTetris);

    /// <summary>Takes all that is worn and carried, but for the protect case with its contents.</summary>
    public void LossAllLoot()
    {
        PlacedObject.UsedItemBox?.StopUse();
        using var batch = InventoryTetris.Batch();
        foreach (var grid in RecordedGrids.Where(grid => grid != ItemProtectCaseTetris)) grid.ClearAll();
    }

    /// <summary>Marks all that the character has on it as searched.</summary>
    public void AddPackInFounds()
    {
        foreach (var item in ItemsIn(OwnGrids)) InventoryTetrisDragDropSystem.AddFounds(item.CurrentLoot);
    }

    private void ConnectSlots()
    {
        EquipmentSlots.Pair(ItemArmourTetris, ItemTacticalRigTetris);
        foreach (var grid in RecordedGrids) grid.IsSaveInventory = true;
        foreach (var slot in Slots.Where(slot => slot != ItemProtectCaseTetris)) slot.SetChangePackCharacter(ChangePackCharacter);
    }
}
