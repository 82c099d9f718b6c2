using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>What the game reports to the skills, and the bonuses it asks them for.</summary>
public static class SkillKeys
{
    // Reported with UpSkills.
    public const string DamageArmour = "damage_armour", DamageHelmet = "damage_helmet";
    public const string GetBleeding = "get_bleeding", GetFracture = "get_fracture", GetKnocked = "get_knocked";
    public const string ActiveBleeding = "active_bleeding", ActiveFracture = "active_fracture";
    public const string Force1 = "force_1", Force2 = "force_2", Force3 = "force_3";
    public const string Endurance1 = "endurance_1", Endurance2 = "endurance_2", Endurance3 = "endurance_3";
    public const string EnergySave = "energy_save", WaterSave = "water_save";
    public const string UseBandage = "use_bandage", UseSurgicalKit = "use_surgicalkit", UseSplint = "use_splint";
    public const string UseEnergy = "use_energy", UseWater = "use_water", Sommelier = "sommelier";
    public const string RepairArmour = "repair_armour", RepairHelmet = "repair_helmet";

    // Factors, from GetMultiplaySkillBonus.
    public const string ResistanceArmour = "resistance_armour", ResistanceHelmet = "resistance_helmet";
    public const string ProbabilityBleeding = "probability_bleeding", ProbabilityFracture = "probability_fracture";
    public const string DebuffWater = "debuff_water", DebuffEnergy = "debuff_energy";
    public const string TimeFirstKit = "time_firstkit", TimeSurgical = "time_surgical";
    public const string TimeSplint = "time_splint", TimeBandage = "time_bandage";
    public const string SurgicalUp = "surgical_up";

    // Factors on the penalty of worn gear, never on the speed itself: a better skill must not slow its owner down.
    public const string RotateArmour = "rotate_armour", RotateHelmet = "rotate_helmet";
    public const string MobilityArmour = "mobility_armour", MobilityHelmet = "mobility_helmet";

    // Amounts, from GetAddSkillBonus.
    public const string MaxWeight = "max_weight", MaxWater = "max_water", MaxEnergy = "max_energy";

    /// <summary>Above 0, the guns in the two weapon slots weigh nothing.</summary>
    public const string UpWeight = "up_weight";

    // Made once: some are asked for with every bullet.
    private static readonly string[] Shots = PerGun("shot_gun_"), Reloads = PerGun("reload_gun_");
    private static readonly string[] FireRates = PerGun("speedfire_"), Spreads = PerGun("scattering_gun_");
    private static readonly string[] ReloadTimes = PerGun("m_reload_gun_");

    /// <summary>Reported for a hit that deals damage.</summary>
    public static string ShotGun(TYPE_GUN type) => Shots[(int)type];

    /// <summary>Reported for a change of magazine.</summary>
    public static string ReloadGun(TYPE_GUN type) => Reloads[(int)type];

    /// <summary>The rate of fire is multiplied by 2 minus this factor.</summary>
    public static string SpeedFire(TYPE_GUN type) => FireRates[(int)type];

    /// <summary>The factor on the spread.</summary>
    public static string ScatteringGun(TYPE_GUN type) => Spreads[(int)type];

    /// <summary>The factor on the reload time.</summary>
    public static string ReloadTime(TYPE_GUN type) => ReloadTimes[(int)type];

    private static string[] PerGun(string prefix) => [.. Enum.GetValues<TYPE_GUN>().Select(type => $"{prefix}{(int)type}")];
}
