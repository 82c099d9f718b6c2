using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class LobbyInventory
{
    /// <summary>Whether <see cref="Equip"/> would put an item on. A protect case is only ever dragged into its slot.</summary>
    public bool CanEquip(PlacedObject item) =>
        item.Definition is not ProtectCase && !CheckMyItemCharacter(item) && SlotFor(item.Definition)?.Accepts(item) == true;

    public void Equip(PlacedObject item)
    {
        if (CanEquip(item)) ReplacementPlacedObject(SlotFor(item.Definition)!, item);
    }

    /// <summary>
    /// Moves an item into a slot; what was there goes to the item's grid. Without room for that, nothing moves.
    /// </summary>
    public void ReplacementPlacedObject(InventoryTetris slot, PlacedObject item)
    {
        if (item.InventoryTetris is not { } source || item.IsLocked || slot.Held is { IsLocked: true }) return;
        var old = slot.Held;
        if (old is not null && (!source.MayHold(old) || source.FindRoom(old.CurrentLoot, item) is null))
        {
            PanelSmallInfo.Say(InventoryTexts.NoStorage);
            return;
        }
        using var batch = InventoryTetris.Batch();
        item.Clear();
        old?.MoveTo(source);
        slot.AddPlaceItem(item.CurrentLoot);
        SoundManager.PlaySoundUI(Sounds.EquipItem);
    }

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
        if (!grid.IsStorage) _ = PickUpGrids.Any(item.MoveTo);
        MyCharacterManager?.CheckReload();
        SoundManager.PlaySoundUI(Sounds.DropItem);
    }
}
