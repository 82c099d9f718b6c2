/*
 * Prices a full treatment from a snapshot of the wounds and the whole health points missing.
 */
namespace Greyhaul.Game.Inventory;

/// <summary>What it costs to mend every wound and restore every missing health point.</summary>
public sealed record TreatmentBill(IReadOnlyList<Wound> Wounds, int MissingHealth)
{
    public const int PriceHealBleending = 600, PriceHealFracture = 1200, PriceHealUnitHealth = 10;

    public int HealthPrice => MissingHealth * PriceHealUnitHealth;

    public int Total => Wounds.Sum(PriceOf) + HealthPrice;

    /// <summary>
    /// Fractions are dropped: with 399.5 of 440 points, 40 are charged, at 400. One bleeding wound
    /// adds 600, for a total of 1000.
    /// </summary>
    public static TreatmentBill For(BodyState body) =>
        new([.. BodyState.Wounds.Where(body.Has)], Math.Max((int)(body.TotalMaximum - body.TotalHealth), 0));

    /// <summary>
    /// Relies on the enum order: bleeding wounds come before `FractureBody`, fractures from it
    /// onwards.
    /// </summary>
    public static bool IsBleeding(Wound wound) => wound < Wound.FractureBody;

    public static int PriceOf(Wound wound) => IsBleeding(wound) ? PriceHealBleending : PriceHealFracture;
}
