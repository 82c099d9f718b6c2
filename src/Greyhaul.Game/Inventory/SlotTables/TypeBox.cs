/*
 * Ties cell types to item definitions. Accepts decides what a cell may take, and Wear copies an
 * equipment cell's content into the matching member of the PackCharacter. SlotEquipment also uses
 * the enum names as save keys, so renaming a member changes where its item is stored.
 */
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What a cell of a slot table accepts.</summary>
public enum TypeBox { All, HEADSET, HELMET, ARMOUR, BACKPACK, AllEXCEPTBACKPACK, GUN, PISTOL }

internal static class CellRules
{
    public static bool IsLongGun(this Loot? loot) => loot?.scriptableObject is Gun { IsPistol: false };

    public static bool IsPackedBackpack(this Loot? loot) => loot?.scriptableObject is BackPack { Loots.Count: > 0 };

    /// <summary>The gun cells accept modifications so that one can be dropped onto the gun in them.</summary>
    public static bool Accepts(this TypeBox type, ItemDefinition? item) => (type, item) switch
    {
        (TypeBox.All, _) or (TypeBox.AllEXCEPTBACKPACK, not BackPack) => true,
        (TypeBox.HEADSET, HeadSet) or (TypeBox.HELMET, Helmet) or (TypeBox.ARMOUR, Armour) or (TypeBox.BACKPACK, BackPack) =>
            true,
        (TypeBox.GUN, Gun { IsPistol: false } or ModificationsGuns) or (TypeBox.PISTOL,
            Gun { IsPistol: true } or ModificationsGuns) => true,
        _ => false,
    };

    public static void Wear(this PackCharacter pack, TypeBox slot, ItemDefinition? item)
    {
        // A null item, or one of another kind, makes the cast null and so empties the member. All
        // and AllEXCEPTBACKPACK have no case and leave the pack as it is.
        switch (slot)
        {
            case TypeBox.HEADSET: pack.HEADSET = item as HeadSet; break;
            case TypeBox.HELMET: pack.HELMET = item as Helmet; break;
            case TypeBox.ARMOUR: pack.ARMOUR = item as Armour; break;
            case TypeBox.BACKPACK: pack.BACKPACK = item as BackPack; break;
            case TypeBox.GUN: pack.FIRST_GUN = item as Gun; break;
            case TypeBox.PISTOL: pack.PISTOL = item as Gun; break;
        }
    }
}
