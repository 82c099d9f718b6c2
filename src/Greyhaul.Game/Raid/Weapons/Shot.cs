namespace Greyhaul.Game.Raid;

/// <summary>Where a shot left the gun, and at which angle.</summary>
public readonly record struct Shot(Vector2 Muzzle, float Angle)
{
    /// <summary>A fan begins on one edge of its spread and ends a step short of the other.</summary>
    public static float PelletAngle(float aim, float spread, int pellet, int pellets) =>
        aim - spread / 2 + spread / pellets * pellet;
}
