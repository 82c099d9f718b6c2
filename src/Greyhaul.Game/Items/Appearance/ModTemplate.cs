namespace Greyhaul.Game.Items;

/// <summary>How a muzzle device or a tactical grip is drawn on a gun. The sprite's pivot is where it meets the gun.</summary>
[AssetFolder("ModTemplates")]
public sealed class ModTemplate : DataAsset
{
    public Sprite? Sprite { get; init; }

    /// <summary>A muzzle device's own muzzle.</summary>
    public Vector2 Barrel { get; init; }

    /// <summary>Where the supporting hand holds a tactical grip.</summary>
    public Vector2 RightHand { get; init; }
}
