using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What becomes of an item that is dropped onto another.</summary>
public enum Merge { None, FitToGun, PourCartridges, PutInBackpack }

public static class Merging
{
    public static Merge Of(ItemDefinition moved, ItemDefinition target) => (moved, target) switch
    {
        (ModificationsGuns part, Gun gun) when gun.Takes(part) => Merge.FitToGun,
        (BulletPack pack, _) when Ammunition.Wanted(target, pack) > 0 => Merge.PourCartridges,
        (_, BackPack) when Nesting.Refusal(moved, target) is null => Merge.PutInBackpack,
        _ => Merge.None,
    };

    /// <summary>A gun is saved only with what sits in slots that it has, so support alone is not enough.</summary>
    public static bool Takes(this Gun gun, ModificationsGuns part) =>
        gun.Uses(part.TypeModifications) && gun.CheckSupportModificationsGuns(part);

    /// <summary>The cells that a gun would need with a modification in place of what its slot holds.</summary>
    public static Int2 SizeWith(this Gun gun, ModificationsGuns part)
    {
        var changed = gun.Copy();
        changed.ReplacementModificationsGuns(part);
        return changed.GetSize();
    }
}
