namespace Greyhaul.Engine;

/// <summary>How a sprite is shaded.</summary>
public sealed record Material
{
    /// <summary>Adds its light to what lies behind, for flashes and glows.</summary>
    public static readonly Material Glow = new() { IsAdditive = true };

    public bool IsAdditive { get; init; }

    /// <summary>
    /// A pattern that repeats at its own size in place of the sprite's colours, keeping its outline and shading.
    /// </summary>
    public Sprite? Skin { get; init; }

    /// <summary>The share of a full turn that is drawn, counter-clockwise from straight down: the aim cone's opening.</summary>
    public float FillAmount { get; init; } = 1;
}
