using Greyhaul.Game.Items;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>
/// A corner of the shelter that can be built up. The file's name, such as "(Storage)", is its key.
/// Costs, needs and timers are listed by the level that an upgrade starts from.
/// </summary>
[AssetFolder("Modules")]
public sealed class Module : DataAsset
{
    public const int TopLevel = 3;

    [LocalizationKey]
    public string ModuleName { get; init; } = "";

    /// <summary>The description.</summary>
    [LocalizationKey]
    public string Discription { get; init; } = "";

    /// <summary>The middle of its footprint on the shelter's map.</summary>
    public Vector2 At { get; init; }

    /// <summary>Its picture at each level.</summary>
    public Sprite[] Visuals { get; init; } = [];

    public ModuleCost[] module_costs { get; init; } = [];
    public Bonus[] module_bonuses { get; init; } = [];
    public NecessaryItems[] necessary_lut { get; init; } = [];
    public ConnectedModules[] connected_modules { get; init; } = [];
    public TimeUpgrade[] timers { get; init; } = [];
    public CraftInit? CraftInit { get; init; }

    public bool hasCraft => CraftInit is not null;

    public int ModuleLevel => Math.Clamp(StorageTable.ModuleLevel(AssetName), 0, TopLevel);

    public Sprite Visual => Visuals[ModuleLevel];

    /// <summary>What the module is called in the scene and in the preferences.</summary>
    public string ObjectName => $"Module {AssetName}";

    public IEnumerable<string> BonusTextsAt(int level) =>
        module_bonuses.Where(bonus => bonus.bonus_level == level && bonus.bonus_text != "").Select(bonus => bonus.bonus_text);
}

public sealed record ModuleCost(int level, int cost);

/// <summary>A line that says what a level gives. The effect itself comes from whoever reads the level.</summary>
public sealed record Bonus(int bonus_level, [property: LocalizationKey] string bonus_text);

public sealed record NecessaryItems(int necessary_level, Lut necessary_item, int count)
{
    /// <summary>How many of them the stash holds.</summary>
    public int Held => Goods.InStash(necessary_item);

    /// <summary>The stash holds enough of them.</summary>
    public bool isStoraged => Held >= count;
}

/// <summary>To leave <paramref name="root_module_level"/>, another module must have reached a level.</summary>
/// <param name="root_module_level">The level of the module that asks.</param>
/// <param name="module">The other's key; not a reference, since two modules may need each other.</param>
/// <param name="connected_module_level">The least level of the other.</param>
public sealed record ConnectedModules(int root_module_level, string module, int connected_module_level)
{
    public bool isReady => Other().ModuleLevel >= connected_module_level;

    public Module Other() => World.Current.Assets.Load<Module>(module);
}

public sealed record TimeUpgrade(int level, int Hours = 0, int Minutes = 0, int Seconds = 0)
{
    public TimeSpan Span => new(Hours, Minutes, Seconds);
}
