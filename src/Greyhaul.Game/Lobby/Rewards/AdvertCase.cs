using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>A case that opens for a watched advert and gives one of its items, or one of its amounts of money.</summary>
[AssetFolder("AdvertCases")]
public sealed class AdvertCase : DataAsset
{
    /// <summary>The number of the one case that holds money.</summary>
    public const int MoneyCase = 5;

    /// <summary>Its number, which is also its place in the shop.</summary>
    public int IndexCase { get; init; }

    [LocalizationKey]
    public string Name { get; init; } = "";

    public Sprite? Picture { get; init; }

    /// <summary>The items that it may give.</summary>
    public ItemDefinition[] Object { get; init; } = [];

    /// <summary>The amounts that it may give, when it has no items.</summary>
    public int[] Moneys { get; init; } = [];
}
