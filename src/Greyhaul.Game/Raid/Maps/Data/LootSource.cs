using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

/// <summary>Where a fill takes its candidates from: whole categories, or named items.</summary>
public enum TypeSpawn { BY_TYPE_LOOT, BO_LOOTS }

/// <summary>What a container or a ground spot may be filled with: either named items or whole categories.</summary>
public class LootSource
{
    public string[] PossibleLoots { get; init; } = [];
    public TypeLoot[] PossibleTypeLoots { get; init; } = [];

    public TypeSpawn TypesSpawn => PossibleLoots is [] ? TypeSpawn.BY_TYPE_LOOT : TypeSpawn.BO_LOOTS;

    /// <summary>The stored definitions that <see cref="PossibleLoots"/> names; one named twice comes twice as often.</summary>
    public ItemDefinition[] Definitions() => Array.ConvertAll(PossibleLoots, Definition);

    /// <summary>Samples to draw from. They may wrap stored definitions: copy before use.</summary>
    public Loot[] Candidates() => TypesSpawn == TypeSpawn.BO_LOOTS
        ? Array.ConvertAll(Definitions(), item => new Loot(item))
        : (DataGame.Instance ?? throw new MissingPieceException(nameof(LootSource), typeof(DataGame)))
            .GetLootsByType(PossibleTypeLoots);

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
