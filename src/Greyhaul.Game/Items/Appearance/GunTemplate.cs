namespace Greyhaul.Game.Items;

/// <summary>How a gun is drawn. Its anchors are in world units from the sprite's pivot, with the bore along y = 0.</summary>
[AssetFolder("GunTemplates")]
public sealed class GunTemplate : DataAsset
{
    /// <summary>The bare gun, pointing right.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The muzzle, where a muzzle device is screwed on.</summary>
    public Vector2 Barrel { get; init; }

    /// <summary>The ejection port.</summary>
    public Vector2 Sleeve { get; init; }

    /// <summary>The hand at the trigger.</summary>
    public Vector2 LeftHand { get; init; }

    /// <summary>The supporting hand, while no tactical grip is fitted.</summary>
    public Vector2 RightHand { get; init; }

    /// <summary>Where a magazine's lips sit; on a gun without magazines, the loading port.</summary>
    public Vector2 Magazine { get; init; }

    /// <summary>The top of the sight rail, if there is one.</summary>
    public Vector2? Aim { get; init; }

    /// <summary>The point of the bore that a tactical grip hangs below, if the gun takes one.</summary>
    public Vector2? Grip { get; init; }
}
