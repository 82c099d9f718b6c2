namespace Greyhaul.Game.Lobby;

/// <summary>Something the payment service sells.</summary>
/// <param name="Amount">The premium currency that the service credits for it.</param>
public sealed record PremiumOffer(string Product, int Amount, Sprite Picture);

/// <summary>What the shop offers for real money, and whether it may sell at all.</summary>
[AssetFolder("Shops")]
public sealed class PremiumOffers : DataAsset
{
    /// <summary>Payments may be started.</summary>
    public bool EnapleCentApp { get; init; }

    public PremiumOffer[] Offers { get; init; } = [];
}
