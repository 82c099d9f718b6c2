using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

/// <summary>What a grid takes from a drop; <see cref="UNLOADING_SYSTEM"/> is the tactical rig.</summary>
public enum TypeTetris { All, PROTECTCASE, GUN, PISTOL, BACKPACK, UNLOADING_SYSTEM, HEADSET, HELMET, ARMOUR }

/// <summary>What may go into which container and slot.</summary>
public static class Nesting
{
    /// <summary>Why body armour and an armoured rig bounce off each other's slot.</summary>
    public const string ArmourClash = "Inventory.ArmourClash";

    /// <summary>The key of the reason why an item may not lie in a container, or null when it may.</summary>
    public static string? Refusal(ItemDefinition item, ItemDefinition? container) => (container, item) switch
    {
        (ProtectCase, Protection or BackPack or ProtectCase) => "Warning.ForbiddenItems",
        (BackPack, BackPack or ProtectCase) => "Inventory.DenyBackpack",
        _ => null,
    };

    /// <summary>The slot in which an item is worn, if any.</summary>
    public static TypeTetris? SlotOf(ItemDefinition? item) => item switch
    {
        Gun gun => gun.IsPistol ? TypeTetris.PISTOL : TypeTetris.GUN,
        ProtectCase => TypeTetris.PROTECTCASE,
        BackPack => TypeTetris.BACKPACK,
        TacticalRig => TypeTetris.UNLOADING_SYSTEM,
        HeadSet => TypeTetris.HEADSET,
        Helmet => TypeTetris.HELMET,
        Armour => TypeTetris.ARMOUR,
        _ => null,
    };

    /// <param name="held">What the slot holds.</param>
    /// <param name="wornWith">For the armour slot the worn rig, for the rig slot the worn armour.</param>
    public static bool Accepts(TypeTetris category, ItemDefinition item, ItemDefinition? held, ItemDefinition? wornWith) =>
        (category, item) switch
        {
            (TypeTetris.All, _) => true,
            (TypeTetris.GUN or TypeTetris.PISTOL, ModificationsGuns part) => held is Gun gun && gun.Takes(part),
            _ => SlotOf(item) == category && !Clash(item, wornWith),
        };

    /// <summary>The key of the reason why a slot refuses an item because of what is worn beside it, or null.</summary>
    public static string? ClashOf(ItemDefinition item, ItemDefinition? wornWith) => Clash(item, wornWith) ? ArmourClash : null;

    private static bool Clash(ItemDefinition item, ItemDefinition? other) =>
        (item, other) is (Armour, TacticalRig { IsBlockArmour: true }) or (TacticalRig { IsBlockArmour: true }, Armour);
}
