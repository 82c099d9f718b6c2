using System.Globalization;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>What a reputation is worth in a fraction's shop. Of the tiers that are reached, the last one listed holds.</summary>
/// <param name="Tenths">The reputation, in tenths of a point.</param>
public readonly record struct FractionTerms(Fraction Fraction, int Tenths)
{
    /// <summary>The share of an item's worth that a fraction pays before its bonus, in percent.</summary>
    private const int BaseShare = 25;

    public float Points => Tenths / 10f;

    public string ReputationText => Tenths == 0 ? "0.0" : Number(Points);

    /// <summary>In percent.</summary>
    public float Discount => DiscountAt(Points);

    /// <summary>The bonus on sales as the shop announces it, in percent; <see cref="SalePrice"/> goes by whole points.</summary>
    public float Bonus => BonusAt(Points);

    public static FractionTerms With(Fraction fraction) => new(fraction, fraction.Reputation);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public bool IsOpen(ItemToBay offer) => Points >= offer.ReputationOpen;

    public int PurchasePrice(int worth) => Percent(worth, 100 - Discount);

    public int SalePrice(int worth) => Percent(worth, BaseShare + BonusAt(Tenths / 10));

    private static int Percent(int worth, float percent) => (int)(worth * (decimal)percent / 100);

    private float DiscountAt(float points) =>
        Fraction.Discounts.LastOrDefault(tier => tier.ReputationOpen <= points)?.Discounts ?? 0;

    private float BonusAt(float points) => Fraction.Denefits.LastOrDefault(tier => tier.ReputationOpen <= points)?.Denefit ?? 0;
}
