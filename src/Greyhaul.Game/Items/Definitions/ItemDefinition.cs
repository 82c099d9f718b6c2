using System.Text.Json.Serialization;

namespace Greyhaul.Game.Items;

/// <summary>
/// What every kind of item has. The stored definition is shared and never changes; an item owns a copy of it,
/// and the settable properties of that copy are the item's state.
/// </summary>
public abstract class ItemDefinition : DataAsset
{
    private string? identity;

    [LocalizationKey]
    public string Name { get; init; } = "";

    [LocalizationKey]
    public virtual string ShortName { get; init; } = "";

    [LocalizationKey]
    public string Description { get; init; } = "";

    /// <summary>The list price; <see cref="Loot.GetPrice"/> allows for wear and for what is fitted or loaded.</summary>
    public int Price { get; init; }

    /// <summary>In kilograms.</summary>
    public float Weight { get; init; }

    /// <summary>In grid cells; 0 x 0 stands for one cell.</summary>
    public Int2 SizeItem { get; init; }

    /// <summary>In percent.</summary>
    public int ProbabilityOfSpawn { get; init; }

    /// <summary>How much the picture is enlarged; 0 stands for 1.</summary>
    public float Scale { get; init; } = 1;

    public bool IsCustomBackground { get; init; }
    public Color BackgroundColor { get; init; } = Color.White;

    /// <summary>The id that items made around this very object get.</summary>
    [JsonIgnore]
    internal string Identity => identity ??= ItemId.New();

    public bool IsSameKind(ItemDefinition? other) => StoredName == other?.StoredName;

    protected override void OnCopied() => identity = null;
}
