namespace Greyhaul.Engine;

/// <summary>Angles are degrees, counter-clockwise from +x: 0 is right, 90 is up the screen.</summary>
public static class Angles
{
    /// <summary>The angle of a vector in [0, 360); 0 for the zero vector.</summary>
    public static float GetAngleFromVectorFloat(Vector2 direction) =>
        Wrap(float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)));

    /// <summary>The unit vector that points along an angle.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees - MathF.Floor(degrees / 360) * 360;
        return wrapped >= 360 ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, in [-180, 180).</summary>
    public static float Delta(float from, float to) => Wrap(to - from + 180) - 180;

    /// <summary>Turns a share of the shortest way from one angle to another.</summary>
    public static float Lerp(float from, float to, float share) => from + Delta(from, to) * Math.Clamp(share, 0, 1);
}
