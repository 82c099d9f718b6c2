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
