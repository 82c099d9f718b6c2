namespace Greyhaul.Game.Items;

/// <summary>The case whose contents survive their owner's death.</summary>
[AssetFolder("ProtectCase")]
public sealed class ProtectCase : ItemDefinition, IGridContainer
{
    public ProtectCase() => SizeItem = new(3, 3);

    public Sprite? sprite { get; init; }
    public Int2 SizeSpace { get; init; } = new(3, 3);
    public string NestedItems { get; set; } = "";
}
