using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>All the ground that a figure can walk to from a starting point without squeezing.</summary>
internal sealed class Walkable
{
    private const float Step = 0.25f;
    private const float Clearance = 0.55f;

    private readonly HashSet<Int2> reached = [];

    public Walkable(IEnumerable<Rect> obstacles, Vector2 start)
    {
        var blocked = obstacles.SelectMany(obstacle => CellsIn(obstacle.Grow(Clearance))).ToHashSet();
        var open = new Queue<Int2>([Int2.Floor(start / Step)]);
        while (open.TryDequeue(out var cell))
        {
            if (blocked.Contains(cell) || !reached.Add(cell)) continue;
            foreach (var step in (Int2[])[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)]) open.Enqueue(cell + step);
        }
    }

    public static Walkable Of(MapPlan plan, IEnumerable<MapDoor> shut) =>
        new(plan.Obstacles.Select(obstacle => obstacle.Footprint).Concat(shut.Select(door => door.Footprint)), plan.Map.Spawn[0]);

    public bool Reaches(Vector2 point) => Touches(Rect.Around(point, new(Step)));

    public bool Touches(Rect area) => CellsIn(area).Any(reached.Contains);

    private static IEnumerable<Int2> CellsIn(Rect area)
    {
        for (int x = (int)MathF.Ceiling(area.Min.X / Step); x * Step <= area.Max.X; x++)
            for (int y = (int)MathF.Ceiling(area.Min.Y / Step); y * Step <= area.Max.Y; y++) yield return new(x, y);
    }
}
