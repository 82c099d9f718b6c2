namespace Greyhaul.Game.Items;

/// <summary>The look of a character's legs.</summary>
[AssetFolder("SkinBottom")]
public sealed class SkinBottom : DataAsset;
