using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>The ground that the bots' own path-finding joins to a map's first spawn point.</summary>
internal sealed class Walkable
{
    private readonly NavGrid grid;
    private readonly Int2 start;

    public Walkable(MapPlan plan, IEnumerable<MapDoor> shut)
    {
        grid = new(new(Vector2.Zero, plan.Map.Size));
        foreach (var obstacle in plan.Obstacles.Concat(shut.Select(door => door.Obstacle))) grid.Block(obstacle.Footprint);
        start = grid.CellAt(plan.Map.Spawn[0]);
    }

    public bool Reaches(Vector2 point) => grid.AreConnected(start, grid.CellAt(point));

    public bool Touches(Rect area)
    {
        var (first, last) = (grid.CellAt(area.Min), grid.CellAt(area.Max));
        for (int x = first.X; x <= last.X; x++)
            for (int y = first.Y; y <= last.Y; y++)
                if (grid.CenterOf(new(x, y)) is var point && area.Contains(point) && Reaches(point)) return true;
        return false;
    }
}
