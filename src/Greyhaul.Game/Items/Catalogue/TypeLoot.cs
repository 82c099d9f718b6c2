namespace Greyhaul.Game.Items;

/// <summary>The categories of the catalogue's library. <see cref="GUN_KIT"/> is a gun with random modifications.</summary>
public enum TypeLoot
{
    GUN, GUN_KIT, HELMET, HEADSET, ARMOUR, BARTER, FOOD, MEDICAL, MOD_GUN, BACKPACK, BULLETPACK, TACTICAL_RIG,
}
