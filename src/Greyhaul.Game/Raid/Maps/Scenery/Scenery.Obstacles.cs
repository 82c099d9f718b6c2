using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

public sealed partial class Scenery
{
    /// <summary>How far north of a wall the head of a figure that it hides can be.</summary>
    private const float HiddenDepth = 4.6f;

    private const float Graze = 0.01f;

    private readonly List<(Obstacle Obstacle, Collider Trigger)> cover = [];
    private readonly List<Rect> standingWalls = [];

    /// <summary>Where feet can go. Whatever <see cref="Block"/> has put in the way is marked in it.</summary>
    public NavGrid Navigation { get; }

    /// <summary>The bots that walk on it.</summary>
    public Crowd Crowd => field ??= Node.Add(new Crowd(Navigation));

    /// <summary>Puts something in the way of feet, paths and perhaps bullets, until the returned node is destroyed.</summary>
    public Node Block(Obstacle obstacle)
    {
        var node = new Node(nameof(Obstacle), Node) { Tag = Tags.ObjectMap, Layer = Layers.Underfoot };
        node.Add(Outline(obstacle, obstacle.Footprint, isTrigger: false));
        if (obstacle.StopsBullets)
        {
            var trigger = Outline(obstacle, obstacle.Cover, isTrigger: true);
            cover.Add((obstacle, new Node("Cover", node) { Tag = Tags.Wall, Layer = Layers.Cover }.Add(trigger)));
        }
        Navigation.Block(obstacle.Footprint);
        node.WhenDestroyed(() => Navigation.Unblock(obstacle.Footprint));
        if (obstacle.IsWall)
        {
            standingWalls.Add(obstacle.Footprint);
            node.WhenDestroyed(() => standingWalls.Remove(obstacle.Footprint));
        }
        return node;
    }

    /// <summary>A round thing is round to bullets as well as to feet.</summary>
    private static Collider Outline(Obstacle obstacle, Rect area, bool isTrigger) => obstacle.IsRound
        ? new RoundCollider(area.Size) { Offset = area.Center, IsTrigger = isTrigger }
        : new BoxCollider(area.Size) { Offset = area.Center, IsTrigger = isTrigger };

    /// <summary>Whether a wall, a fence or a closed door stands between two points of the ground.</summary>
    public bool IsWallBetween(Vector2 from, Vector2 to)
    {
        foreach (var wall in standingWalls)
            if (wall.Grow(-Graze).IsCrossedBy(from, to)) return true;
        return false;
    }

    /// <summary>
    /// The sensor sits on top of the wall, where the head of a figure level with it is. It looks past the room's furniture,
    /// or the wall would flicker at every step, and past the walls that join it.
    /// </summary>
    private void AddSensor(WallRun run, Walls group)
    {
        var area = run.Footprint.Grow(0.5f);
        var hidden = new Rect(area.Min, area.Max with { Y = run.To.Y + HiddenDepth });
        var room = new Rect(area.Min, area.Max with { Y = run.To.Y + run.Style.Height + SensorWall.Depth });
        var ignored = cover.Where(entry => entry.Obstacle.Cover.Overlaps(entry.Obstacle.IsWall ? hidden : room));
        var at = area.Center + new Vector2(0, run.Style.Height);
        new Node(nameof(SensorWall), Node) { Tag = Tags.WallsSensor, LocalPosition = at }.Add(new SensorWall
        {
            walls = group,
            Renderer = group.walls[0],
            IgnoreCollider = [.. ignored.Select(entry => entry.Trigger)],
        });
    }
}
