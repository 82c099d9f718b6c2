using Greyhaul.Game.Items;

namespace Greyhaul.Game.Progress;

/// <summary>One line of a mission: done when the event <paramref name="Key"/> has come <paramref name="Count"/> times.</summary>
public sealed record MissionTask([property: LocalizationKey] string Name, string Key, int Count);

/// <summary>One link of a fraction's chain: its tasks and what it pays.</summary>
[AssetFolder("Missions")]
public sealed class Mission : DataAsset
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    [LocalizationKey]
    public string Discription { get; init; } = "";

    public MissionTask[] Tasks { get; init; } = [];

    /// <summary>In tenths of a point.</summary>
    public int AddReputation { get; init; }

    public int AddMoney { get; init; }

    /// <summary>Premium currency, paid only by a mission that pays no money.</summary>
    public int AddMoneyDonat { get; init; }

    public int AddExp { get; init; }
    public ItemDefinition? AddLoot { get; init; }
    public int CountAddLoot { get; init; }
}
