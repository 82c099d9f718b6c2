namespace Greyhaul.Engine;

/// <summary>Where on a map the feet of a walker can stand, in small square cells.</summary>
/// <param name="bounds">The map's area; nobody walks outside it.</param>
/// <param name="clearance">How far a walker's centre keeps from what is solid.</param>
public sealed class NavGrid(Rect bounds, float clearance = 0.5f)
{
    public const float CellSize = 0.5f;

    // Counts, so that a door can be taken away again where it overlaps a wall.
    private readonly byte[] blockers = new byte[Cells(bounds.Width) * Cells(bounds.Height)];
    private readonly List<Rect> solids = [], nearby = [];
    private int[]? regions;

    public Int2 Size { get; } = new(Cells(bounds.Width), Cells(bounds.Height));

    public void Block(Rect solid)
    {
        solids.Add(solid);
        Mark(solid, 1);
    }

    /// <summary>Undoes one <see cref="Block"/> of the same rectangle.</summary>
    public void Unblock(Rect solid)
    {
        solids.Remove(solid);
        Mark(solid, -1);
    }

    public Int2 CellAt(Vector2 point) => Int2.Floor((point - bounds.Min) / CellSize);

    public Vector2 CenterOf(Int2 cell) => bounds.Min + ((Vector2)cell + new Vector2(0.5f)) * CellSize;

    public bool IsWalkable(Vector2 point) => IsWalkable(CellAt(point));

    public bool IsWalkable(Int2 cell) => (uint)cell.X < Size.X && (uint)cell.Y < Size.Y && blockers[IndexOf(cell)] == 0;

    /// <summary>
    /// The walkable cell nearest to a point, if there is one within reach that no solid stands in front of. A walker pushed
    /// up against a thin wall must not be sent through it to the near side of the other.
    /// </summary>
    public Int2? NearestWalkable(Vector2 point, float reach = 2)
    {
        var area = Rect.Around(point, new(2 * reach));
        nearby.Clear();
        foreach (var solid in solids)
            if (solid.Overlaps(area) && !solid.Contains(point)) nearby.Add(solid);
        Int2? best = null;
        foreach (var cell in CellsIn(area))
        {
            var center = CenterOf(cell);
            float distance = Vector2.Distance(center, point);
            if (distance < reach && IsWalkable(cell) && !IsBehindSolid(point, center)) (best, reach) = (cell, distance);
        }
        return best;
    }

    /// <summary>Whether a round foot of this radius stands at a point without touching anything solid.</summary>
    public bool Fits(Vector2 centre, float radius)
    {
        if (!bounds.Grow(-radius).Contains(centre)) return false;
        foreach (var solid in solids)
        {
            var nearest = Vector2.Clamp(centre, solid.Min, solid.Max);
            if (Vector2.DistanceSquared(nearest, centre) < radius * radius) return false;
        }
        return true;
    }

    /// <summary>Whether one can walk from the one cell to the other.</summary>
    public bool AreConnected(Int2 from, Int2 to)
    {
        regions ??= FindRegions();
        return IsWalkable(from) && IsWalkable(to) && regions[IndexOf(from)] == regions[IndexOf(to)];
    }

    /// <summary>Whether the straight way between two points is free.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        int steps = (int)(Vector2.Distance(from, to) / (CellSize / 3)) + 1;
        for (int step = 1; step <= steps; step++)
            if (!IsWalkable(Vector2.Lerp(from, to, (float)step / steps))) return false;
        return true;
    }

    internal int IndexOf(Int2 cell) => cell.Y * Size.X + cell.X;

    private bool IsBehindSolid(Vector2 point, Vector2 center)
    {
        foreach (var solid in nearby)
            if (solid.IsCrossedBy(point, center)) return true;
        return false;
    }

    private static int Cells(float length) => (int)MathF.Ceiling(length / CellSize);

    private void Mark(Rect solid, int change)
    {
        regions = null;
        foreach (var cell in CellsIn(solid.Grow(clearance)))
        {
            var center = CenterOf(cell);
            if (Vector2.Distance(center, Vector2.Clamp(center, solid.Min, solid.Max)) < clearance)
                blockers[IndexOf(cell)] += (byte)change;
        }
    }

    private IEnumerable<Int2> CellsIn(Rect area)
    {
        Int2 min = CellAt(area.Min), max = CellAt(area.Max);
        for (int y = Math.Max(min.Y, 0); y <= Math.Min(max.Y, Size.Y - 1); y++)
            for (int x = Math.Max(min.X, 0); x <= Math.Min(max.X, Size.X - 1); x++) yield return new(x, y);
    }

    private int[] FindRegions()
    {
        var found = new int[blockers.Length];
        var open = new Stack<Int2>();
        foreach (var seed in CellsIn(bounds))
        {
            for (open.Push(seed); open.TryPop(out var cell);)
            {
                if (!IsWalkable(cell) || found[IndexOf(cell)] != 0) continue;
                found[IndexOf(cell)] = IndexOf(seed) + 1;
                foreach (var step in (ReadOnlySpan<Int2>)[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)]) open.Push(cell + step);
            }
        }
        return found;
    }
}
