namespace Greyhaul.Game.Items;

/// <summary>The look of a part of a character, with a picture for each facing.</summary>
public abstract class FigureSkin : DataAsset
{
    public string Name { get; init; } = "";
    public Sprite? LeftOrRightSprite { get; init; }

    /// <summary>Facing down the screen: seen from the front.</summary>
    public Sprite? DownSprite { get; init; }

    /// <summary>Facing up the screen: seen from behind.</summary>
    public Sprite? UpSprite { get; init; }
}

[AssetFolder("SkinHead")]
public sealed class SkinHead : FigureSkin;

/// <summary>The torso, the arms and the hands.</summary>
[AssetFolder("SkinBody")]
public sealed class SkinBody : FigureSkin
{
    /// <summary>The left hand on a gun.</summary>
    public Sprite? Hairbrush_1 { get; init; }

    /// <summary>The right hand on a gun.</summary>
    public Sprite? Hairbrush_2 { get; init; }

    /// <summary>Either hand without a gun.</summary>
    public Sprite? Hairbrush_3 { get; init; }

    /// <summary>The upper arm.</summary>
    public Sprite? Humerus { get; init; }

    /// <summary>The forearm.</summary>
    public Sprite? Radius { get; init; }
}
