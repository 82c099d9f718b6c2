using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// What the three kinds draw from. An entry that stands twice comes twice as often. Each "BodyHead" list holds body skins,
// and the "AnimatorBottom" list beside it the legs that go with them.
public sealed partial class NPCSpawner
{
    public SkinHead[] StandartSkinHead { get; init; } = [];
    public SkinBody[] StandartBodyHead { get; init; } = [];
    public SkinBottom[] StandartAnimatorBottom { get; init; } = [];
    public Helmet[] StandartHelmet { get; init; } = [];
    public Armour[] StandartArmour { get; init; } = [];
    public HeadSet[] StandartHeadSet { get; init; } = [];
    public Gun[] StandartGuns { get; init; } = [];

    public SkinHead[] ThugsSkinHead { get; init; } = [];
    public SkinBody[] ThugsBodyHead { get; init; } = [];
    public SkinBottom[] ThugsAnimatorBottom { get; init; } = [];
    public Helmet[] ThugsHelmet { get; init; } = [];
    public Armour[] ThugsArmour { get; init; } = [];
    public HeadSet[] ThugsHeadSet { get; init; } = [];
    public Gun[] ThugsGuns { get; init; } = [];

    public SkinHead[] MilitarySkinHead { get; init; } = [];
    public SkinBody[] MilitaryBodyHead { get; init; } = [];
    public SkinBottom[] MilitaryAnimatorBottom { get; init; } = [];
    public Helmet[] MilitaryHelmet { get; init; } = [];
    public Armour[] MilitaryArmour { get; init; } = [];
    public HeadSet[] MilitaryHeadSet { get; init; } = [];
    public Gun[] MilitaryGuns { get; init; } = [];

    /// <summary>The rigs of all three kinds.</summary>
    public TacticalRig[] StandartTacticalRigSpawn { get; init; } = [];

    public BackPack[] StandartBackPack { get; init; } = [];

    /// <summary>What the backpacks hold.</summary>
    public Lut[] StandartLootsSpawn { get; init; } = [];

    public string[] FirstName { get; init; } = [];
    public string[] LastName { get; init; } = [];
}
