namespace Greyhaul.Game.Items;

/// <summary>The game's tuning record. "Standart" marks a value before any skill changes it.</summary>
[AssetFolder("")]
public sealed partial class SettingCardImprovements : DataAsset
{
    /// <summary>The one stored record, which is also every catalogue's <see cref="DataGame.Setting"/>.</summary>
    public static SettingCardImprovements Stored =>
        World.Current.Assets.Load<SettingCardImprovements>(nameof(SettingCardImprovements));

    // Full health.
    public float StandartHealthHead { get; init; }
    public float StandartHealthBody { get; init; }
    public float StandartHealthLegs { get; init; }

    // Gained each second in the lobby.
    public float StandartRecoveryWater { get; init; }
    public float StandartRecoveryEnergy { get; init; }
    public float StandartRecoveryHealth { get; init; }

    // Lost each second in a raid.
    public float StandartDebuffWater { get; init; }
    public float StandartDebuffEnergy { get; init; }

    // Chances for each hit, in percent.
    public int StandartProbabilityBleeding { get; init; }
    public int StandartProbabilityFracture { get; init; }

    // Damage at each tick: to a bleeding part, and to every part while out of water or of energy.
    public int StandartDamageBleeding { get; init; }
    public float StandartDamageDewatering { get; init; }
    public float StandartDamageFatigue { get; init; }

    // Penalties in percent: to walking on legs without health and on broken legs, and to aiming with a broken body.
    public float DebuffBeatenLegs { get; init; }
    public float DebuffBrokenLegs { get; init; }
    public float DebuffBeatenBody { get; init; }

    /// <summary>The kilograms that can be carried without slowing down.</summary>
    public int MaxWeight { get; init; }

    /// <summary>The kilograms at which a character can barely move.</summary>
    public int AboveMaxWeight { get; init; } = 45;

    public RankSystem ActiveRankSystem { get; init; } = new();

    // A new character's look: head, body and legs.
    public SkinHead StandartSkinHead { get; init; } = new();
    public SkinBody StandartSkinBody { get; init; } = new();
    public SkinBottom StandartSkinBottop { get; init; } = new();

    public Sprite? IconDeadMan { get; init; }
    public Sprite? IconLutBox { get; init; }

    // The pictures of empty slots. TG is the tactical grip, MD the muzzle device.
    public Sprite? StandartNullIcon { get; init; }
    public Sprite? StandartHeadsetsIcon { get; init; }
    public Sprite? StandartHelmetIcon { get; init; }
    public Sprite? StandartArmourIcon { get; init; }
    public Sprite? StandartBackPackIcon { get; init; }
    public Sprite? StandartMagazineIcon { get; init; }
    public Sprite? StandartAimIcon { get; init; }
    public Sprite? StandartTGIcon { get; init; }
    public Sprite? StandartMDIcon { get; init; }
    public Sprite? StandartSkinGunIcon { get; init; }

    /// <summary>The tint of an empty slot's picture.</summary>
    public Color StandartColorLihgtGray { get; init; }

    /// <summary>Ready-made loadouts.</summary>
    public PackCharacter[] AllPacksCharacters { get; init; } = [];

    public PackCharacter? GetPacksCharactersName(string name) => Array.Find(AllPacksCharacters, pack => pack.AssetName == name);
}
