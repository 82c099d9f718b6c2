using System.Text.Json.Serialization;

namespace Greyhaul.Game.Items;

/// <summary>A chest rig: up to three rows of pouches, each a small grid of its own.</summary>
[AssetFolder("TacticalRig")]
public sealed class TacticalRig : Protection, IListContainer
{
    /// <summary>Stands between the cell sizes of a row, as in "1x2N1x2N2x2".</summary>
    public const char CellSeparator = 'N';

    /// <summary>Stands between the cells' layouts in <see cref="NestedItems"/>.</summary>
    public const char LayoutSeparator = '#';

    /// <summary>The cell sizes of the first row.</summary>
    public string FirstLineItems { get; init; } = "";

    /// <summary>The cell sizes of the second row.</summary>
    public string SekondLineItems { get; init; } = "";

    /// <summary>The cell sizes of the third row.</summary>
    public string ThreeLineItems { get; init; } = "";

    /// <summary>The rig is armoured: its points count, and no armour can be worn with it.</summary>
    public bool IsBlockArmour { get; init; }

    public string NestedItems { get; set; } = "";

    [JsonIgnore]
    public List<Loot> Loots { get; set; } = [];

    /// <summary>The cell sizes of the three rows, each from left to right.</summary>
    public Int2[][] CellRows() => [ReadRow(FirstLineItems), ReadRow(SekondLineItems), ReadRow(ThreeLineItems)];

    protected override void OnCopied()
    {
        base.OnCopied();
        Loots = [.. Loots];
    }

    private Int2[] ReadRow(string row) => [.. row.Split(CellSeparator, StringSplitOptions.RemoveEmptyEntries).Select(ReadSize)];

    private Int2 ReadSize(string size) =>
        size.Split('x') is [var x, var y] && int.TryParse(x, out int width) && int.TryParse(y, out int height)
            ? new(width, height)
            : throw new DataException($"TacticalRig/{StoredName}.json", $"\"{size}\" is not a cell size");
}
