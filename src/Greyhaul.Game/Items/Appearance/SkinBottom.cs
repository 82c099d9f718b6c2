namespace Greyhaul.Game.Items;

/// <summary>The look of a character's legs. Each picture hangs down from its pivot: the hip, the knee or the ankle.</summary>
[AssetFolder("SkinBottom")]
public sealed class SkinBottom : DataAsset
{
    public Sprite? Thigh { get; init; }
    public Sprite? Shin { get; init; }

    /// <summary>With the toe to the right.</summary>
    public Sprite? BootSide { get; init; }

    public Sprite? BootFront { get; init; }
    public Sprite? BootBack { get; init; }
}
