namespace Greyhaul.Engine;

/// <summary>Finds short ways over a <see cref="NavGrid"/> by A*, reusing its memory from search to search.</summary>
public sealed class PathSearch(NavGrid grid)
{
    // Leaning on the estimate visits far fewer cells, for ways that are at worst this much longer.
    private const float Haste = 1.3f;

    private static readonly Int2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly (int Search, float Cost, Int2 From, bool IsDone)[] visits = new (int, float, Int2, bool)[grid.Size.X * grid.Size.Y];
    private readonly PriorityQueue<Int2, float> open = new();
    private int search;

    /// <summary>Fills a list with the corners of a way, the goal last. False, and an empty list, if there is none.</summary>
    public bool Find(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        if (Snap(from) is not { } start || Snap(to) is not { } goal || !grid.AreConnected(start, goal)) return false;
        Explore(start, goal);

        // Walks back from the goal, keeping only the cells where the straight line breaks.
        corners.Add(grid.IsWalkable(to) ? to : grid.CenterOf(goal));
        for (var cell = goal; cell != start;)
        {
            var earlier = visits[grid.IndexOf(cell)].From;
            if (!grid.IsClear(corners[^1], grid.CenterOf(earlier))) corners.Add(grid.CenterOf(cell));
            cell = earlier;
        }
        if (!grid.IsClear(corners[^1], from)) corners.Add(grid.CenterOf(start));
        corners.Reverse();
        return true;
    }

    private Int2? Snap(Vector2 point) => grid.IsWalkable(point) ? grid.CellAt(point) : grid.NearestWalkable(point);

    private void Explore(Int2 start, Int2 goal)
    {
        open.Clear();
        visits[grid.IndexOf(start)] = (++search, 0, start, false);
        for (var cell = start; cell != goal; cell = open.Dequeue())
        {
            ref var visit = ref visits[grid.IndexOf(cell)];
            if (visit.IsDone) continue;
            visit.IsDone = true;
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (!grid.IsWalkable(next) || !grid.IsWalkable(cell with { X = next.X }) || !grid.IsWalkable(cell with { Y = next.Y })) continue;
                float cost = visit.Cost + ((Vector2)step).Length();
                ref var known = ref visits[grid.IndexOf(next)];
                if (known.Search == search && (known.IsDone || known.Cost <= cost)) continue;
                known = (search, cost, cell, false);
                open.Enqueue(next, cost + Haste * Vector2.Distance(next, goal));
            }
        }
    }
}
