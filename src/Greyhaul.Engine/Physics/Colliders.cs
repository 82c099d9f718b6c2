using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Greyhaul.Engine;

/// <summary>A box around the node's origin.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    private protected override Shape MakeShape(Matrix3x2 toBody) =>
        Polygon(toBody, size * new Vector2(-0.5f, -0.5f), size * new Vector2(0.5f, -0.5f), size / 2,
            size * new Vector2(-0.5f, 0.5f));
}

/// <summary>A circle around the node's origin, scaled with the node.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    private protected override Shape MakeShape(Matrix3x2 toBody) =>
        new CircleShape(radius * MathF.Sqrt(MathF.Abs(toBody.GetDeterminant())), density: 1)
        {
            Position = toBody.Translation.ToAether(),
        };
}

/// <summary>
/// The oval that fills a box around the node's origin, as eight corners on its rim. One of them points each of the eight
/// ways that the keys walk, so a walker that meets it beside its middle glances off a slanted side instead of halting.
/// </summary>
public sealed class RoundCollider(Vector2 size) : Collider
{
    private protected override Shape MakeShape(Matrix3x2 toBody) =>
        Polygon(toBody, Enumerable.Range(0, 8).Select(corner => Angles.Direction(corner * 45) * size / 2));
}

/// <summary>A box with its corners cut off, which is as near to a capsule as a hit box needs to be.</summary>
public sealed class CapsuleCollider(Vector2 size) : Collider
{
    private protected override Shape MakeShape(Matrix3x2 toBody)
    {
        var (x, y, cut) = (size.X / 2, size.Y / 2, MathF.Min(size.X, size.Y) * 0.29f);
        Vector2[] half = [new(x, cut - y), new(x, y - cut), new(x - cut, y), new(cut - x, y)];
        return Polygon(toBody, half.Concat(half.Select(corner => -corner)));
    }
}
