namespace Greyhaul.Engine;

/// <summary>Small steps towards a goal.</summary>
public static class Motion
{
    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>A triangle wave that rises from 0 to <paramref name="length"/> and falls back.</summary>
    public static float PingPong(float value, float length)
    {
        // The remainder of a negative value is negative, which would take the wave below zero.
        float period = length * 2, along = value - MathF.Floor(value / period) * period;
        return length - MathF.Abs(along - length);
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;
}
