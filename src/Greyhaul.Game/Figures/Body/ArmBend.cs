namespace Greyhaul.Game.Figures;

/// <summary>The inner angles, in degrees, of the triangle that an arm makes with the line to its target.</summary>
public readonly record struct ArmBend(float Elbow, float Shoulder)
{
    // Just short of straight, so that rounding never leaves the triangle without a solution.
    private const float FullReach = 0.999f;

    /// <summary>False when no such triangle exists, as for a target on the shoulder itself.</summary>
    public bool IsPossible => !float.IsNaN(Elbow + Shoulder);

    /// <summary>Solves by the law of cosines. Towards a target out of reach the arm is all but straight.</summary>
    public static ArmBend Towards(float distance, float humerus, float radius)
    {
        if (distance > humerus + radius) distance = (humerus + radius) * FullReach;
        return new(Between(humerus, radius, opposite: distance), Between(humerus, distance, opposite: radius));
    }

    private static float Between(float a, float b, float opposite) =>
        float.RadiansToDegrees(MathF.Acos((a * a + b * b - opposite * opposite) / (2 * a * b)));
}
