using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>The ground that the bots' own path-finding joins to a map's first spawn point.</summary>
internal sealed class Walkable
{
    private static readonly (Int2 Step, float Length)[] Steps =
    [
        (new(1, 0), 1), (new(-1, 0), 1), (new(0, 1), 1), (new(0, -1), 1),
        (new(1, 1), MathF.Sqrt(2)), (new(1, -1), MathF.Sqrt(2)), (new(-1, 1), MathF.Sqrt(2)), (new(-1, -1), MathF.Sqrt(2)),
    ];

    private readonly NavGrid grid;
    private readonly Int2 start;

    public Walkable(MapPlan plan, IEnumerable<MapDoor> shut)
    {
        grid = new(new(Vector2.Zero, plan.Map.Size));
        foreach (var obstacle in plan.Obstacles.Concat(shut.Select(door => door.Obstacle))) grid.Block(obstacle.Footprint);
        start = grid.CellAt(plan.Map.Spawn[0]);
    }

    public bool Reaches(Vector2 point) => grid.AreConnected(start, grid.CellAt(point));

    public bool Touches(Rect area) => CellsIn(area).Any(cell => Reaches(grid.CenterOf(cell)));

    /// <summary>
    /// The length of the shortest walk from a point into an area, from cell to cell in eight directions; a straight way
    /// across open ground is at most a twelfth shorter. Infinite when there is none.
    /// </summary>
    public float WalkInto(Rect area, Vector2 from)
    {
        var goals = CellsIn(area).Where(grid.IsWalkable).ToHashSet();
        var (reached, open) = (new Dictionary<Int2, float>(), new PriorityQueue<Int2, float>());
        open.Enqueue(grid.CellAt(from), 0);
        while (open.TryDequeue(out var cell, out float length))
        {
            if (!reached.TryAdd(cell, length)) continue;
            if (goals.Contains(cell)) return length * NavGrid.CellSize;
            foreach (var (step, stepLength) in Steps)
                if (grid.IsWalkable(cell + step) && !reached.ContainsKey(cell + step)) open.Enqueue(cell + step, length + stepLength);
        }
        return float.PositiveInfinity;
    }

    private IEnumerable<Int2> CellsIn(Rect area)
    {
        var (first, last) = (grid.CellAt(area.Min), grid.CellAt(area.Max));
        for (int x = first.X; x <= last.X; x++)
            for (int y = first.Y; y <= last.Y; y++)
                if (area.Contains(grid.CenterOf(new(x, y)))) yield return new(x, y);
    }
}
