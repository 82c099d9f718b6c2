namespace Greyhaul.Game.Items;

/// <summary>An armour with one picture for front and back. No kind of item uses it.</summary>
[AssetFolder("ArmourPackages")]
public sealed class ArmourPackage : DataAsset
{
    public string Name { get; init; } = "";
    public Sprite? SpriteForwardAndBack { get; init; }
    public Sprite? SpriteLeftAndRight { get; init; }
    public float Durability { get; init; }
    public int Price { get; init; }
}
