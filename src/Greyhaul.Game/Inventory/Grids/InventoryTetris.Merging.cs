using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public sealed partial class InventoryTetris
{
    /// <summary>What dropping one item onto another, which lies in this grid, would do.</summary>
    public Merge MergeOf(PlacedObject target, PlacedObject dragged)
    {
        if (target == dragged || target.IsLocked || dragged.InventoryTetris?.IsInside(target) != false) return Merge.None;
        var merge = Merging.Of(dragged.Definition, target.Definition);
        return merge == Merge.FitToGun && !HasRoomForFitted(target, dragged) ? Merge.None : merge;
    }

    /// <summary>
    /// Merges a dragged item, still in its own grid, into one of this grid. What is not taken up stays where it is.
    /// </summary>
    /// <returns>Whether anything came of it.</returns>
    public bool JoinPlaceItem(PlacedObject target, PlacedObject dragged)
    {
        using var batch = Batch();
        return MergeOf(target, dragged) switch
        {
            Merge.FitToGun => LobbyInventory.instance?.TakesAsReload(target, dragged) == true || FitToGun(target, dragged),
            Merge.PourCartridges => PourCartridges(target, dragged),
            Merge.PutInBackpack => PutInBackpack(target, dragged),
            _ => false,
        };
    }

    /// <summary>The key of what the player is told when two items don't merge, if anything.</summary>
    internal string? MergeRefusal(PlacedObject target, PlacedObject dragged) => (target.Definition, dragged.Definition) switch
    {
        (BackPack backpack, var moved) => Nesting.Refusal(moved, backpack),
        (Gun gun, ModificationsGuns part) when gun.Takes(part) && gun.Fitted(part.TypeModifications) is not null =>
            InventoryTexts.NoStorage,
        _ => null,
    };

    private static bool PourCartridges(PlacedObject target, PlacedObject dragged)
    {
        var pack = (BulletPack)dragged.Definition;
        Ammunition.Pour(pack, target.Definition);
        target.UpdateIconAndText();
        if (pack.Count == 0) dragged.Clear();
        else dragged.UpdateIconAndText();
        LobbyInventory.instance?.MyCharacterManager?.CheckReload();
        return true;
    }

    private static bool PutInBackpack(PlacedObject target, PlacedObject dragged)
    {
        var window = InventoryTetrisAddingWindow.Instance?.CheckOpenWindow(target) ?? InventoryTetrisAddingWindow.Open(target);
        return window is not null && (dragged.MoveTo(window.inventoryTetris) || SayNoRoom());
    }

    private static bool SayNoRoom()
    {
        PanelSmallInfo.Say(InventoryTexts.NoStorage);
        return false;
    }

    private bool HasRoomForFitted(PlacedObject gun, PlacedObject part) =>
        HasRoomAt(gun.Place with { ItemSize = ((Gun)gun.Definition).SizeWith((ModificationsGuns)part.Definition) }, gun, part);

    /// <summary>What the gun's slot held goes to the grid that the new part came from, or else all is put back.</summary>
    private bool FitToGun(PlacedObject target, PlacedObject dragged)
    {
        var (gun, part, source) = ((Gun)target.Definition, (ModificationsGuns)dragged.Definition, dragged.InventoryTetris!);
        dragged.Clear();
        var old = gun.ReplacementModificationsGuns(part);
        var fitted = Replace(target, target.CurrentLoot)!;
        if (old is null || source.AddPlaceItem(LobbyInventory.PartOf(old.Copy(), target.CurrentLoot))) return true;

        gun.ReplacementModificationsGuns(old);
        Replace(fitted, target.CurrentLoot);
        source.TryPlaceItem(dragged.CurrentLoot, dragged.origin, dragged.dir);
        return SayNoRoom();
    }
}
