namespace Greyhaul.Game.Items;

/// <summary>How a gun is drawn.</summary>
[AssetFolder("GunTemplates")]
public sealed class GunTemplate : DataAsset
{
    /// <summary>The bare gun, pointing right.</summary>
    public Sprite? Sprite { get; init; }
}
