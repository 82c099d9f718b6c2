using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public enum BodyPart { HEAD, BODY, LEGS }

/// <summary>The five wound flags, in their stored order.</summary>
public enum Wound { BleedingHead, BleedingBody, BleedingLegs, FractureBody, FractureLegs }

/// <summary>Health, wounds, water and energy: a typed view of the health table. Changes go out with the next save.</summary>
public readonly struct BodyState(Database database, SettingCardImprovements setting)
{
    private const string WaterKey = "AC_W", EnergyKey = "AC_E", ClearFlag = "0", SetFlag = "1";
    private const char FlagSeparator = '|';

    public static IReadOnlyList<BodyPart> Parts { get; } = Enum.GetValues<BodyPart>();
    public static IReadOnlyList<Wound> Wounds { get; } = Enum.GetValues<Wound>();

    public int Water
    {
        get => database.GetValueHealth(WaterKey);
        set => Store(WaterKey, value);
    }

    public int Energy
    {
        get => database.GetValueHealth(EnergyKey);
        set => Store(EnergyKey, value);
    }

    public int TotalHealth => Parts.Sum(HealthOf);
    public float TotalMaximum => Parts.Sum(MaximumOf);

    /// <summary>A part is destroyed, bleeding or broken.</summary>
    public bool IsWounded => Wounds.Any(Has) || Parts.Select(HealthOf).Contains(0);

    public int HealthOf(BodyPart part) => database.GetValueHealth(KeyOf(part));

    public void SetHealth(BodyPart part, int value) => Store(KeyOf(part), value);

    public float MaximumOf(BodyPart part) => part switch
    {
        BodyPart.HEAD => setting.StandartHealthHead,
        BodyPart.BODY => setting.StandartHealthBody,
        _ => setting.StandartHealthLegs,
    };

    public bool Has(Wound wound) => ReadFlags()[(int)wound] != ClearFlag;

    public void Set(Wound wound, bool isSet)
    {
        var flags = ReadFlags();
        flags[(int)wound] = isSet ? SetFlag : ClearFlag;
        Store(Database.DebuffKey, string.Join(FlagSeparator, flags));
    }

    /// <summary>Outside a raid no part stays destroyed.</summary>
    public void ReviveDestroyedParts()
    {
        foreach (var part in Parts)
            if (HealthOf(part) == 0) SetHealth(part, 1);
    }

    /// <summary>Full health and no wounds; water and energy stay as they are.</summary>
    public void HealFully()
    {
        foreach (var part in Parts) SetHealth(part, (int)MaximumOf(part));
        Store(Database.DebuffKey, Database.NoDebuffs);
    }

    private static string KeyOf(BodyPart part) => part switch
    {
        BodyPart.HEAD => "AC_H_HEAD",
        BodyPart.BODY => "AC_H_BODY",
        _ => "AC_H_LEGS",
    };

    private string[] ReadFlags()
    {
        var flags = database.GetValueDebuff().Split(FlagSeparator);
        if (flags.Length >= Wounds.Count) return flags;
        Store(Database.DebuffKey, Database.NoDebuffs);
        return Database.NoDebuffs.Split(FlagSeparator);
    }

    private void Store(string key, int value) => Store(key, value.ToString(CultureInfo.InvariantCulture));

    private void Store(string key, string value) => database.SetValueInventory(TypeValuesInventory.HEALTH, key, value);
}
