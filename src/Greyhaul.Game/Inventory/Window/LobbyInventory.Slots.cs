using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

// The grids themselves are the gear's; these are the names by which the rest of the game knows them.
public sealed partial class LobbyInventory
{
    /// <summary>The slots and pockets, with the rules of where things go among them.</summary>
    public Gear Gear { get; } = new();

    public InventoryTetris ItemHeadSetTetris => Gear.Headset;
    public InventoryTetris ItemHelmetTetris => Gear.Helmet;
    public InventoryTetris ItemArmourTetris => Gear.Armour;
    public InventoryTetris ItemBackPackTetris => Gear.Backpack;
    public InventoryTetris ItemGunTetris => Gear.Gun;
    public InventoryTetris ItemPistolTetris => Gear.Pistol;
    public InventoryTetris ItemProtectCaseTetris => Gear.ProtectCase;
    public InventoryTetris ItemTacticalRigTetris => Gear.Rig;

    public IReadOnlyList<InventoryTetris> Pockets => Gear.Pockets;

    /// <inheritdoc cref="Gear.Slots"/>
    public IReadOnlyList<InventoryTetris> Slots => Gear.Slots;

    /// <inheritdoc cref="Gear.QuickGrids"/>
    public IEnumerable<InventoryTetris> QuickGrids => Gear.QuickGrids;

    /// <inheritdoc cref="Gear.CarriedGrids"/>
    public IEnumerable<InventoryTetris> CarriedGrids => Gear.CarriedGrids;

    /// <inheritdoc cref="Gear.OwnGrids"/>
    public IEnumerable<InventoryTetris> OwnGrids => Gear.OwnGrids;

    private IEnumerable<InventoryTetris> RecordedGrids => Gear.RecordedGrids;

    public static IEnumerable<PlacedObject> ItemsIn(IEnumerable<InventoryTetris> grids) => Gear.ItemsIn(grids);

    /// <inheritdoc cref="Gear.SlotFor"/>
    public InventoryTetris? SlotFor(ItemDefinition item) => Gear.SlotFor(item);

    /// <inheritdoc cref="Gear.IsWorn"/>
    public bool CheckMyItemCharacter(PlacedObject item) => Gear.IsWorn(item);

    /// <summary>Takes all that is worn and carried, but for the protect case with its contents.</summary>
    public void LossAllLoot()
    {
        PlacedObject.UsedItemBox?.StopUse();
        Gear.EmptyButCase();
    }

    /// <summary>Marks all that the character has on it as searched.</summary>
    public void AddPackInFounds()
    {
        foreach (var item in ItemsIn(OwnGrids)) InventoryTetrisDragDropSystem.AddFounds(item.CurrentLoot);
    }

    private void ConnectSlots() => Gear.Connect(ChangePackCharacter);
}
