namespace Greyhaul.Engine;

/// <summary>Finds short ways over a <see cref="NavGrid"/> by A*, reusing its memory from search to search.</summary>
public sealed class PathSearch(NavGrid grid)
{
    // Leaning on the estimate visits far fewer cells, for ways that are at worst this much longer.
    private const float Haste = 1.3f;

    /// <summary>How far off the walkable cells a walker may have been pushed and still find its way back.</summary>
    private const float FarthestOff = 16;

    private static readonly Int2[] Steps =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly (int Search, float Cost, Int2 From, bool IsDone)[] visits =
        new (int, float, Int2, bool)[grid.Size.X * grid.Size.Y];
    private readonly PriorityQueue<Int2, float> open = new();
    private int search;
    private (Vector2 Point, Int2 Cell) start, goal;

    /// <summary>Fills a list with the corners of a way, the goal last. False, and an empty list, if there is none.</summary>
    public bool Find(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        corners.Clear();
        int cells = int.MaxValue;
        return Begin(from, to) && Continue(ref cells, corners) && corners.Count > 0;
    }

    /// <summary>Starts a search in place of any other. False if there is no way.</summary>
    internal bool Begin(Vector2 from, Vector2 to)
    {
        if (Snap(from) is not { } first || Snap(to) is not { } last || !grid.AreConnected(first, last)) return false;
        (start, goal) = ((from, first), (grid.IsWalkable(to) ? to : grid.CenterOf(last), last));
        search++;
        visits[grid.IndexOf(first)] = (search, 0, first, false);
        open.Clear();
        open.Enqueue(first, 0);
        return true;
    }

    /// <summary>Searches on, counting down the cells that it may visit. True once the list holds the result.</summary>
    internal bool Continue(ref int cells, List<Vector2> corners)
    {
        for (; cells > 0; cells--)
        {
            // Nothing is left open only if the way was blocked after the search began.
            bool isOpen = open.TryDequeue(out var cell, out _);
            if (isOpen && cell != goal.Cell)
            {
                Visit(cell);
                continue;
            }
            corners.Clear();
            if (isOpen) Trace(corners);
            return true;
        }
        return false;
    }

    private Int2? Snap(Vector2 point) => grid.IsWalkable(point) ? grid.CellAt(point)
        : grid.NearestWalkable(point) ?? grid.NearestWalkable(point, FarthestOff);

    private void Visit(Int2 cell)
    {
        ref var visit = ref visits[grid.IndexOf(cell)];
        if (visit.IsDone) return;
        visit.IsDone = true;
        foreach (var step in Steps)
        {
            var next = cell + step;
            bool cutsCorner = !grid.IsWalkable(cell with { X = next.X }) || !grid.IsWalkable(cell with { Y = next.Y });
            if (cutsCorner || !grid.IsWalkable(next)) continue;
            float cost = visit.Cost + ((Vector2)step).Length();
            ref var known = ref visits[grid.IndexOf(next)];
            if (known.Search == search && (known.IsDone || known.Cost <= cost)) continue;
            known = (search, cost, cell, false);
            open.Enqueue(next, cost + Haste * Vector2.Distance(next, goal.Cell));
        }
    }

    /// <summary>Walks back from the goal, keeping only the cells where the straight line breaks.</summary>
    private void Trace(List<Vector2> corners)
    {
        corners.Add(goal.Point);
        for (var cell = goal.Cell; cell != start.Cell;)
        {
            var earlier = visits[grid.IndexOf(cell)].From;
            if (!grid.IsClear(corners[^1], grid.CenterOf(earlier))) corners.Add(grid.CenterOf(cell));
            cell = earlier;
        }
        if (!grid.IsClear(corners[^1], start.Point)) corners.Add(grid.CenterOf(start.Cell));
        corners.Reverse();
    }
}
