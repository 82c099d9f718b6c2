/*
 * Adds plain data to the tuning record and no behaviour. Its properties belong to the same object
 * that SettingCardImprovements.Stored loads, and they can be set only while that object is being
 * initialised. A number that is not set stays 0, while the text and the arrays start empty instead
 * of null.
 */
namespace Greyhaul.Game.Items;

// Values that the record may carry but that no rule of the game reads.
public sealed partial class SettingCardImprovements
{
    public float CapacityMedicalKit { get; init; }
    public float DebuffWaterBeatenBody { get; init; }
    /// <summary>
    /// Null unless the record names one, unlike the text and arrays here.
    /// </summary>
    public Gun? StandartPistol { get; init; }
    public int StandartPistolAmmo { get; init; }
    public int MaxLevel { get; init; }
    public string StartStorage { get; init; } = "";
    public Lut[] AllLuts { get; init; } = [];

    /// <summary>
    /// Nothing here ties the length or order of this array to the named colours below.
    /// </summary>
    public Color[] ColorForItemBackground { get; init; } = [];
    public Color StandartColorDarkGray { get; init; }
    public Color ORDINARY_Color { get; init; }
    public Color UNUSUAL_Color { get; init; }
    public Color RARE_Color { get; init; }
    public Color EPIC_Color { get; init; }
    public Color LEGENDARY_Color { get; init; }

    public float PercentNewPrice { get; init; }
    /// <summary>
    /// From here on the figures come in threes: a lower bound, an upper bound and an upgrade
    /// percentage. Each is stored on its own, so changing one leaves the other two as they were.
    /// </summary>
    public float MinDistanceHeadSet { get; init; }
    public float MaxDistanceHeadSet { get; init; }
    public float PercentUpgradeHeadSet { get; init; }
    public float MinGlassesHelmet { get; init; }
    public float MaxGlassesHelmet { get; init; }
    public float PercentUpgradeHelmet { get; init; }
    public float MinGlassesArmor { get; init; }
    public float MaxGlassesArmor { get; init; }
    public float PercentUpgradeArmor { get; init; }
    public float MinRateFire { get; init; }
    public float MaxRateFire { get; init; }
    public float PercentUpgradeRateFire { get; init; }
    public float MinReturn { get; init; }
    public float MaxReturn { get; init; }
    public float PercentUpgradeReturn { get; init; }
    public float MinSpread { get; init; }
    public float MaxSpread { get; init; }
    public float PercentUpgradeSpread { get; init; }
    public float MinAmmunition { get; init; }
    public float MaxAmmunition { get; init; }
    public float PercentUpgradeAmmunition { get; init; }
    public float MinDamage { get; init; }
    public float MaxDamage { get; init; }
    public float PercentUpgradeDamage { get; init; }
}
