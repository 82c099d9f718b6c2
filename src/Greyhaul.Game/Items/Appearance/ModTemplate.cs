namespace Greyhaul.Game.Items;

/// <summary>How a modification is drawn on a gun.</summary>
[AssetFolder("ModTemplates")]
public sealed class ModTemplate : DataAsset
{
    public Sprite? Sprite { get; init; }
}
