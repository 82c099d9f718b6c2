namespace Greyhaul.Game.Raid;

/// <summary>Something in the way of feet, and perhaps of bullets and sight.</summary>
/// <param name="IsRound">Feet and bullets meet the oval that fills the footprint; paths still keep clear of all of it.</param>
public readonly record struct Obstacle(Rect Footprint, bool StopsBullets, bool IsWall = false, bool IsRound = false)
{
    /// <summary>A figure is taller than a wall is thick: any shallower, and its head or legs would reach through.</summary>
    private const float LeastCoverDepth = 1;

    /// <summary>Where it stops bullets, which fly at the height of a figure's middle.</summary>
    public Rect Cover =>
        Rect.Around(MapData.Standing(Footprint.Center), Footprint.Size with { Y = Math.Max(Footprint.Height, LeastCoverDepth) });
}
