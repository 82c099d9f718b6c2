using Greyhaul.Game.Items;

namespace Greyhaul.Game.Figures;

/// <summary>A look that is bought and worn as one: head, body and legs.</summary>
[AssetFolder("Skins")]
public sealed class Skin : DataAsset
{
    [LocalizationKey]
    public string Name { get; init; } = "";

    /// <summary>The description.</summary>
    [LocalizationKey]
    public string Discription { get; init; } = "";

    /// <summary>In premium currency.</summary>
    public int Price { get; init; }

    /// <summary>Head and shoulders, for a tile.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>The whole figure.</summary>
    public Sprite? FullIcon { get; init; }

    public SkinHead? skinHead { get; init; }
    public SkinBody? skinBody { get; init; }

    /// <summary>The legs.</summary>
    public SkinBottom? Bottom { get; init; }
}
