namespace Greyhaul.Engine;

/// <summary>Gets the way of one walker from its crowd, and keeps the walker's place on it.</summary>
/// <param name="crowd">Who does the searching.</param>
/// <param name="feetOffset">From the node's position to the point of the ground that it stands on.</param>
public sealed class Seeker(Crowd crowd, Vector2 feetOffset = default) : Component
{
    /// <summary>Up to this far, a free straight line is taken without waiting for a search.</summary>
    private const float LongestBeeline = 16;

    private const float CornerReached = 0.25f, CornerInReach = 1.2f;

    private int passed;

    public Crowd Crowd => crowd;
    public Vector2 FeetOffset => feetOffset;
    public Vector2 Feet => Node.Position + feetOffset;

    /// <summary>The point of the ground that was asked for last.</summary>
    public Vector2 Goal { get; private set; } = new(float.PositiveInfinity);

    /// <summary>A new way is due. The old one stands until then.</summary>
    public bool IsSearching { get; private set; }

    /// <summary>The corner to walk to; null at the end of the way, and without one.</summary>
    public Vector2? NextCorner => passed < Corners.Count ? Corners[passed] : null;

    internal List<Vector2> Corners { get; } = [];

    /// <summary>Asks for a way to a point of the ground, unless one is due already.</summary>
    public void Seek(Vector2 goal)
    {
        if (!IsRunning || IsSearching) return;
        Goal = goal;
        if (Vector2.Distance(Feet, goal) < LongestBeeline && crowd.Grid.IsClear(Feet, goal))
        {
            Corners.Clear();
            Corners.Add(goal);
            Finish();
            return;
        }
        IsSearching = true;
        crowd.Enqueue(this);
    }

    internal void Finish() => (IsSearching, passed) = (false, 0);

    /// <summary>Ticks off the corners that are reached, or that can be cut from here.</summary>
    internal void PassCorners(Vector2 feet, float endReached)
    {
        for (; NextCorner is { } corner; passed++)
        {
            float distance = Vector2.Distance(feet, corner);
            bool isPassed = passed == Corners.Count - 1 ? distance < endReached
                : distance < CornerReached || (distance < CornerInReach && crowd.Grid.IsClear(feet, Corners[passed + 1]));
            if (!isPassed) return;
        }
    }
}
