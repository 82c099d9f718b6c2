using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>A shelf of the market: a category of the catalogue, or the part of one that passes a test.</summary>
public sealed record MarketCategory(string Key, TypeLoot Type, Func<ItemDefinition, bool>? Filter = null)
{
    /// <summary>The shelves below the guns, in the order of their buttons.</summary>
    public static IReadOnlyList<MarketCategory> Others { get; } =
    [
        new("Market.Helmets", TypeLoot.HELMET),
        new("Market.HeadSets", TypeLoot.HEADSET),
        new("Market.Armour", TypeLoot.ARMOUR),
        Mods("Market.Muzzles", TypeModificationsGuns.MuzzleDevice),
        Mods("Market.Grips", TypeModificationsGuns.TacticalGrip),
        Mods("Market.Sights", TypeModificationsGuns.Aim),
        Mods("Market.Magazines", TypeModificationsGuns.Magazine),
        new("Market.Medicine", TypeLoot.MEDICAL),
        new("Market.Food", TypeLoot.FOOD),
        new("Market.Barter", TypeLoot.BARTER),
        new("Market.Backpacks", TypeLoot.BACKPACK),
        new("Market.Ammunition", TypeLoot.BULLETPACK),
        new("Market.Rigs", TypeLoot.TACTICAL_RIG),
    ];

    /// <summary>A shelf for each class of gun, the last class first.</summary>
    public static IReadOnlyList<MarketCategory> Guns { get; } =
    [
        .. from type in Enum.GetValues<TYPE_GUN>()
           where type != TYPE_GUN.NULL
           orderby type descending
           select new MarketCategory($"InfoPanel.WeaponType{(int)type}", TypeLoot.GUN, item => ((Gun)item).TypeGun == type),
    ];

    public IEnumerable<Loot> Wares(DataGame catalogue) =>
        catalogue.GetLootsByType(Type).Where(loot => Filter?.Invoke(loot.Definition) ?? true);

    private static MarketCategory Mods(string key, TypeModificationsGuns kind) =>
        new(key, TypeLoot.MOD_GUN, item => ((ModificationsGuns)item).TypeModifications == kind);
}
