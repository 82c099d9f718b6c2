namespace Greyhaul.Game.Items;

/// <summary>A finish for guns.</summary>
[AssetFolder("SkinGun")]
public sealed class SkinGun : DataAsset
{
    /// <summary>Plain text, shown as it is.</summary>
    public string Name { get; init; } = "";

    /// <summary>The pattern, which is also the shop's icon.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Plain text that names the guns it fits.</summary>
    public string Compatibility { get; init; } = "";

    /// <summary>In premium currency.</summary>
    public int Price { get; init; }
}
