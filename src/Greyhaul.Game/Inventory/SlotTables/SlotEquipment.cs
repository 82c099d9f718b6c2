using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>
/// What a character wears and carries, in the slot tables' way: six equipment cells, five pockets and the backpack's table.
/// </summary>
public sealed class SlotEquipment
{
    private const int PocketCount = 5;

    public SlotEquipment(PackCharacter pack, Action changed)
    {
        ItemHeadSet = Slot(TypeBox.HEADSET, "headset");
        ItemHelmet = Slot(TypeBox.HELMET, "helmet");
        ItemArmour = Slot(TypeBox.ARMOUR, "armour");
        ItemBackPack = Slot(TypeBox.BACKPACK, "backpack");
        ItemPistol = Slot(TypeBox.PISTOL, "pistol");
        ItemGun = Slot(TypeBox.GUN, "gun").Wide(2 * TableLoots.CellSize);
        TableLootsForBackpack = ItemBackPack.TableLootsForBackPack = new(0, 0, TypeBox.AllEXCEPTBACKPACK)
        {
            ItemBackPack = ItemBackPack,
        };

        ItemBoxSmall Slot(TypeBox type, string name)
        {
            var cell = new ItemBoxSmall(type)
            {
                Name = name,
                KeySave = type.ToString(),
                AddIcon = World.Current.Assets.Sprite($"Slots/{name}"),
            };
            cell.SetChangePackCharacter(pack, changed);
            return cell.Sized(TableLoots.CellSize, TableLoots.CellSize);
        }
    }

    public ItemBoxSmall ItemHeadSet { get; }
    public ItemBoxSmall ItemHelmet { get; }
    public ItemBoxSmall ItemArmour { get; }
    public ItemBoxSmall ItemBackPack { get; }
    public ItemBoxSmall ItemGun { get; }
    public ItemBoxSmall ItemPistol { get; }
    public TableLoots[] ItemsPockets { get; } =
        [.. Enumerable.Range(0, PocketCount).Select(_ => new TableLoots(1, 1, TypeBox.AllEXCEPTBACKPACK))];
    public TableLoots TableLootsForBackpack { get; }

    /// <summary>The pockets, then the backpack.</summary>
    public IEnumerable<TableLoots> Tables => ItemsPockets.Append(TableLootsForBackpack);

    /// <summary>Whether an item has room in the pockets or the backpack; it is put there only if asked.</summary>
    public bool AddLootInInventory(Loot loot, bool isAdd) =>
        Tables.Any(table => isAdd ? table.AddLoot(loot) : table.PlaceFor(loot) is not null);

    public List<Loot> GetLootsInInventory() => [.. Tables.SelectMany(table => table.AllLoot)];

    public int GetCountLootInInventory(Loot loot) => GetLootsInInventory().Count(loot.Equals);

    /// <summary>The item hashes of the main gun, the helmet and all that is carried unprotected.</summary>
    public string GetHashLootsInInventory() => DataGame.GetHashSaveLoots(
        [ItemGun.CurrentLoot, ItemHelmet.CurrentLoot,
            .. Tables.Where(table => !table.IsProtect).SelectMany(table => table.AllLoot)]);
}
