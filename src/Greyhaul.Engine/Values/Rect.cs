namespace Greyhaul.Engine;

/// <summary>An upright rectangle; y points up, so <see cref="Min"/> is the lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Rect(float x, float y, float width, float height) : this(new(x, y), new(x + width, y + height)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at a share of the width and height; (0, 0) is the lower left corner.</summary>
    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>Whether the straight line between two points passes through it.</summary>
    public bool IsCrossedBy(Vector2 from, Vector2 to)
    {
        if (!Overlaps(new(Vector2.Min(from, to), Vector2.Max(from, to)))) return false;
        var across = new Vector2(from.Y - to.Y, to.X - from.X);
        return MathF.Abs(Vector2.Dot(across, Center - from)) <= Vector2.Dot(Vector2.Abs(across), Size / 2);
    }

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = new Vector2(
            MathF.Abs(matrix.M11 * half.X) + MathF.Abs(matrix.M21 * half.Y),
            MathF.Abs(matrix.M12 * half.X) + MathF.Abs(matrix.M22 * half.Y));
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }

    /// <summary>The largest centred rectangle with the proportions of <paramref name="shape"/> that fits inside.</summary>
    public Rect Fit(Vector2 shape) => Around(Center, shape * MathF.Min(Width / shape.X, Height / shape.Y));

    /// <summary>The smallest centred rectangle with the proportions of <paramref name="shape"/> that covers this one.</summary>
    public Rect Cover(Vector2 shape) => Around(Center, shape * MathF.Max(Width / shape.X, Height / shape.Y));
}
