using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    private Equipping Equipping => field ??= new(Gear);

    /// <inheritdoc cref="Equipping.CanEquip"/>
    public bool CanEquip(PlacedObject item) => Equipping.CanEquip(item);

    public void Equip(PlacedObject item) => Equipping.Equip(item);

    /// <inheritdoc cref="Equipping.Swap"/>
    public void ReplacementPlacedObject(InventoryTetris slot, PlacedObject item) => Equipping.Swap(slot, item);

    /// <summary>Empties a magazine into a pack of its own. Without room for the pack, nothing changes.</summary>
    public void UnloadedMagazine(PlacedObject item)
    {
        var magazine = (ModificationsGuns)item.Definition;
        if (item.InventoryTetris is not { } grid || item.IsLocked || Ammunition.PackFrom(magazine) is not { } pack) return;
        using var batch = InventoryTetris.Batch();
        var loot = PartOf(pack, item.CurrentLoot);
        if (!(grid.IsStorage ? grid.AddPlaceItem(loot) : AddLootInMyInventory(loot)))
        {
            PanelSmallInfo.Say(InventoryTexts.NoStorage);
            return;
        }
        magazine.CountBullets -= pack.Count;
        item.UpdateIconAndText();
        // The emptied magazine follows its cartridges if there is room; if not, it stays where it lies.
        if (!grid.IsStorage) _ = Gear.PickUpGrids.Any(item.MoveTo);
        MyCharacterManager?.CheckReload();
        SoundManager.PlaySoundUI(Sounds.DropItem);
    }
}
