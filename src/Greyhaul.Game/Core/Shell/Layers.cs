namespace Greyhaul.Game.Core;

/// <summary>The physics layers, by which a ray chooses what it can hit.</summary>
public static class Layers
{
    /// <summary>Triggers tagged <see cref="Tags.Wall"/>.</summary>
    public const int Cover = 3;

    /// <summary>What lies below the flight of a bullet: the footprints of the scenery.</summary>
    public const int Underfoot = 11;
}
