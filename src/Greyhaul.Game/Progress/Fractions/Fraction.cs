using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>Something a fraction sells to those who have <paramref name="ReputationOpen"/> points with it.</summary>
public sealed record ItemToBay(ItemDefinition Item, float ReputationOpen = 0);

/// <summary>Percent off the shop's prices, from <paramref name="ReputationOpen"/> points.</summary>
public sealed record DiscountsToBay(float Discounts, float ReputationOpen);

/// <summary>Percent of an item's worth added to a sale, from <paramref name="ReputationOpen"/> points.</summary>
public sealed record DenefitToSell(float Denefit, float ReputationOpen);

/// <summary>A side the player can join, trade with and work for.</summary>
[AssetFolder("Fractions")]
public sealed class Fraction : DataAsset
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    [LocalizationKey]
    public string NameLeader { get; init; } = "";

    [LocalizationKey]
    public string SmallDiscription { get; init; } = "";

    [LocalizationKey]
    public string Discription { get; init; } = "";

    public Sprite? IconFraction { get; init; }
    public Sprite? IconLeaderFraction { get; init; }

    /// <summary>The lowest rank that may join.</summary>
    public int LevelAccess { get; init; }

    public int PriceJoinFraction { get; init; }
    public Mission[] AllMissions { get; init; } = [];

    /// <summary>What it sells.</summary>
    public ItemToBay[] ItemsToBay { get; init; } = [];

    /// <summary>What it buys from the player.</summary>
    public ItemDefinition[] PurchasedProducts { get; init; } = [];

    public DiscountsToBay[] Discounts { get; init; } = [];

    /// <summary>The tiers of the bonus on sales.</summary>
    public DenefitToSell[] Denefits { get; init; } = [];

    public ItemDefinition[] ItemsForDelivery { get; init; } = [];
}
