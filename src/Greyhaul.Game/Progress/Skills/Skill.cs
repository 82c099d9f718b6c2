using System.Text.Json.Serialization;

namespace Greyhaul.Game.Progress;

/// <summary>One level of a skill, which spans <paramref name="MaxPoint"/> points.</summary>
public sealed record LevelPoint(int MaxPoint);

/// <summary>The points that a skill gains each time a key is reported.</summary>
public sealed record KeyImprovement(string Key, int Points);

/// <summary>A percentage or an amount, open from <paramref name="PointsOpen"/> points. Its text takes the value.</summary>
public sealed record BonusValue(string Key, int Value, int PointsOpen, [property: LocalizationKey] string Text);

/// <summary>How much faster a skill grows once a shelter module has reached a level.</summary>
public sealed record StorageMultiplay(string KeyModule, float Value, int Level);

/// <summary>Something the character gets better at by doing it.</summary>
[AssetFolder("Skills")]
public sealed class Skill : DataAsset
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    [LocalizationKey]
    public string Description { get; init; } = "";

    public Sprite? Icon { get; init; }

    /// <summary>Its place on the skills page.</summary>
    public int Order { get; init; }

    public LevelPoint[] Levels { get; init; } = [];
    public KeyImprovement[] Keys { get; init; } = [];
    public BonusValue[] Bonus { get; init; } = [];
    public StorageMultiplay[] storageMultiplays { get; init; } = [];

    [JsonIgnore]
    public int CurrentPoint { get; set; }

    public bool IsOpen(BonusValue bonus) => CurrentPoint >= bonus.PointsOpen;
}
