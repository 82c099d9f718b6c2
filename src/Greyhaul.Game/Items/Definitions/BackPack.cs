using System.Text.Json.Serialization;

namespace Greyhaul.Game.Items;

[AssetFolder("Backpack")]
public sealed class BackPack : WornItem, IGridContainer, IListContainer
{
    public BackPack() => SizeItem = new(3, 3);

    /// <summary>The columns of the slot table that shows <see cref="Loots"/>.</summary>
    public int Column { get; init; }

    /// <summary>The rows of the slot table that shows <see cref="Loots"/>.</summary>
    public int Row { get; init; }

    public Int2 SizeSpace { get; init; } = new(3, 3);
    public string NestedItems { get; set; } = "";

    [JsonIgnore]
    public List<Loot> Loots { get; set; } = [];

    protected override void OnCopied()
    {
        base.OnCopied();
        Loots = [.. Loots];
    }
}
