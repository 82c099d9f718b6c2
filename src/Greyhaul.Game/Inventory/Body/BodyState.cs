using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Inventory;

public enum BodyPart { HEAD, BODY, LEGS }

/// <summary>The five wound flags, in their stored order.</summary>
public enum Wound { BleedingHead, BleedingBody, BleedingLegs, FractureBody, FractureLegs }

/// <summary>
/// Health per part, wounds, water and energy of one character: the one place that holds them. The player's body keeps its
/// whole numbers in the health table, where changes go out with the next save, and their fractions here; a bot's body lives
/// here alone. One writer drives it over time: the inventory between raids, the avatar in a raid.
/// </summary>
public sealed class BodyState
{
    private const string WaterKey = "AC_W", EnergyKey = "AC_E";
    private const char ClearFlag = '0', SetFlag = '1', FlagSeparator = '|';

    private readonly IBodyTable table;
    private readonly SettingCardImprovements setting;
    private readonly float[] health = new float[Parts.Count];
    private readonly bool[] wounds = new bool[Wounds.Count];
    private float water, energy;
    private string? readFlags;

    /// <summary>A body of its own, kept nowhere else, such as a bot's.</summary>
    public BodyState(SettingCardImprovements setting) : this(new LooseBodyTable(), setting) { }

    internal BodyState(IBodyTable table, SettingCardImprovements setting) => (this.table, this.setting) = (table, setting);

    public static IReadOnlyList<BodyPart> Parts { get; } = Enum.GetValues<BodyPart>();
    public static IReadOnlyList<Wound> Wounds { get; } = Enum.GetValues<Wound>();

    /// <summary>Any value has changed; the inventory window and the HUD show it anew.</summary>
    public Signal Changed { get; } = new();

    /// <summary>Whoever drives the body over time now: its recovery, or its drains and wounds.</summary>
    public object? Writer { get; private set; }

    /// <summary>Water as stored, a whole number.</summary>
    public int Water
    {
        get => table.Read(WaterKey);
        set => SetWater(value);
    }

    /// <summary>Energy as stored, a whole number.</summary>
    public int Energy
    {
        get => table.Read(EnergyKey);
        set => SetEnergy(value);
    }

    public float ExactWater => Exact(ref water, Water);
    public float ExactEnergy => Exact(ref energy, Energy);

    public int TotalHealth => Parts.Sum(HealthOf);
    public float TotalMaximum => Parts.Sum(MaximumOf);

    /// <summary>A part is destroyed, bleeding or broken.</summary>
    public bool IsWounded => Wounds.Any(Has) || Parts.Select(HealthOf).Contains(0);

    public bool IsBleeding => Has(Wound.BleedingHead) || Has(Wound.BleedingBody) || Has(Wound.BleedingLegs);

    /// <summary>Hands the body to a new writer.</summary>
    public void TakeOver(object writer) => Writer = writer;

    /// <summary>The writer is done with the body; until the next one takes it over nobody drives it.</summary>
    public void HandBack(object writer)
    {
        if (Writer == writer) Writer = null;
    }

    /// <summary>The part's health as stored, a whole number.</summary>
    public int HealthOf(BodyPart part) => table.Read(KeyOf(part));

    /// <summary>The part's health with the fraction that the table doesn't hold.</summary>
    public float ExactHealthOf(BodyPart part) => Exact(ref health[(int)part], HealthOf(part));

    /// <summary>Keeps the value whole here and stores its whole part.</summary>
    public void SetHealth(BodyPart part, float value) => Keep(ref health[(int)part], value, KeyOf(part));

    public void SetWater(float value) => Keep(ref water, value, WaterKey);

    public void SetEnergy(float value) => Keep(ref energy, value, EnergyKey);

    /// <summary>The wound flags as stored.</summary>
    public string FlagsText => table.ReadFlags();

    /// <summary>Forgets the fractions of health: each part is its stored whole number again.</summary>
    public void DropHealthFractions()
    {
        foreach (var part in Parts) health[(int)part] = HealthOf(part);
    }

    /// <summary>Forgets the fractions of water and energy.</summary>
    public void DropSupplyFractions() => (water, energy) = (Water, Energy);

    public float MaximumOf(BodyPart part) => part switch
    {
        BodyPart.HEAD => setting.StandartHealthHead,
        BodyPart.BODY => setting.StandartHealthBody,
        _ => setting.StandartHealthLegs,
    };

    public bool Has(Wound wound) => ReadFlags()[(int)wound];

    public void Set(Wound wound, bool isSet)
    {
        var flags = ReadFlags();
        if (flags[(int)wound] == isSet) return;
        flags[(int)wound] = isSet;
        string text = FlagsOf(flags);
        StoreFlags(text);
        // What was stored needs no reading again; what could not be stored is read anew.
        readFlags = text;
    }

    /// <summary>Outside a raid no part stays destroyed.</summary>
    public void ReviveDestroyedParts()
    {
        foreach (var part in Parts)
            if (HealthOf(part) == 0) SetHealth(part, 1);
    }

    /// <summary>Full health and no wounds; water and energy stay as they are.</summary>
    /// <param name="factor">On the maxima: a bot is tougher than a player.</param>
    public void HealFully(float factor = 1)
    {
        foreach (var part in Parts) SetHealth(part, factor * MaximumOf(part));
        StoreFlags(Database.NoDebuffs);
    }

    private static string KeyOf(BodyPart part) => part switch
    {
        BodyPart.HEAD => "AC_H_HEAD",
        BodyPart.BODY => "AC_H_BODY",
        _ => "AC_H_LEGS",
    };

    // A whole number that differs from the one kept here was stored by something else, a treatment or a read of the
    // records, and takes over; while they agree the fraction kept here counts.
    private static float Exact(ref float kept, int stored) => (int)kept == stored ? kept : kept = stored;

    // The flags are read again only when their text has changed, since the avatar asks for them in every frame.
    private bool[] ReadFlags()
    {
        string text = table.ReadFlags();
        if (ReferenceEquals(text, readFlags)) return wounds;
        var fields = text.Split(FlagSeparator);
        if (fields.Length < Wounds.Count)
        {
            StoreFlags(Database.NoDebuffs);
            return ReadFlags();
        }
        for (int i = 0; i < wounds.Length; i++) wounds[i] = fields[i] is not [ClearFlag];
        readFlags = text;
        return wounds;
    }

    // The table is written only when its whole number changes, since recovery and the drains step every part every second.
    private void Keep(ref float kept, float value, string key)
    {
        bool isStored = table.Read(key) == (int)value, isChanged = kept != value || !isStored;
        kept = value;
        if (!isStored) table.Write(key, (int)value);
        if (isChanged) Changed.Raise();
    }

    private static string FlagsOf(bool[] flags)
    {
        Span<char> text = stackalloc char[(flags.Length * 2) - 1];
        for (int i = 0; i < flags.Length; i++)
        {
            if (i > 0) text[(i * 2) - 1] = FlagSeparator;
            text[i * 2] = flags[i] ? SetFlag : ClearFlag;
        }
        return new string(text);
    }

    private void StoreFlags(string flags)
    {
        table.WriteFlags(flags);
        Changed.Raise();
    }
}
