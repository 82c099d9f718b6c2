using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>What a container or a ground spot may be filled with: either named items or whole categories.</summary>
public class LootSource
{
    public string[] PossibleLoots { get; init; } = [];
    public TypeLoot[] PossibleTypeLoots { get; init; } = [];

    /// <summary>The stored definitions that <see cref="PossibleLoots"/> names; one named twice comes twice as often.</summary>
    public ItemDefinition[] Definitions() => Array.ConvertAll(PossibleLoots, Definition);

    private static ItemDefinition Definition(string name) => World.Current.Assets.Find<ItemDefinition>(name)
        ?? throw new DataException(nameof(SceneryKit), $"there is no item \"{name}\"");
}

/// <summary>A kind of raid container.</summary>
public sealed class ContainerKind : LootSource
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    /// <summary>The prop that stands for it on the map.</summary>
    public string Prop { get; init; } = "";

    public int Row { get; init; }
    public int Column { get; init; }

    /// <summary>Its picture in the looting window.</summary>
    public Sprite Icon => SceneryArt.Prop(Prop);
}
