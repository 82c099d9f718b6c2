using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>The rules of putting an item on: which slot of the gear takes it, and the swap with what was there.</summary>
public sealed class Equipping(Gear gear)
{
    /// <summary>Whether <see cref="Equip"/> would put an item on. A protect case is only ever dragged into its slot.</summary>
    public bool CanEquip(PlacedObject item) =>
        item.Definition is not ProtectCase && !gear.IsWorn(item) && gear.SlotFor(item.Definition)?.Accepts(item) == true;

    public void Equip(PlacedObject item)
    {
        if (CanEquip(item)) Swap(gear.SlotFor(item.Definition)!, item);
    }

    /// <summary>
    /// Moves an item into a slot; what was there goes to the item's grid. Without room for that, nothing moves.
    /// </summary>
    public static void Swap(InventoryTetris slot, PlacedObject item)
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
}
