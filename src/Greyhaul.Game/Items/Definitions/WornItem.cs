namespace Greyhaul.Game.Items;

/// <summary>Gear that is drawn on its wearer, with a picture for each facing.</summary>
public abstract class WornItem : ItemDefinition
{
    public Sprite? SpriteForward { get; init; }
    public Sprite? SpriteBack { get; init; }
    public Sprite? SpriteLeftAndRight { get; init; }
}

[AssetFolder("HeadSet")]
public sealed class HeadSet : WornItem
{
    public HeadSet() => SizeItem = new(2, 2);

    /// <summary>In metres; it widens the range at which the wearer hears footsteps.</summary>
    public float RangeOfAction { get; init; }
}
