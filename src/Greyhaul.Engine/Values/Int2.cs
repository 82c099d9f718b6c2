namespace Greyhaul.Engine;

/// <summary>A grid cell, or a size in cells.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Int2 cell) => new(cell.X, cell.Y);

    /// <summary>The cell that holds a point.</summary>
    public static Int2 Floor(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}
