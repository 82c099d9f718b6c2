namespace Greyhaul.Testing;

/// <summary>Takes two points for equal when they lie within a distance, for positions that travel and round.</summary>
public sealed class Near(float within) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

    public int GetHashCode(Vector2 point) => 0;
}
