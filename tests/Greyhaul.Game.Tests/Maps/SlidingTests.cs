using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>Walking by the keys into the things on a map: the feet go round them instead of stopping.</summary>
public sealed class SlidingTests : GameTest
{
    /// <summary>How far the feet overlap a thing's side when they walk at it.</summary>
    private const float Overlap = 0.5f, Approach = 0.7f, SpareSeconds = 1, Radius = 0.4f;

    /// <summary>How far beside a round thing's middle the feet walk at it.</summary>
    private const float OffMiddle = 0.2f;

    /// <summary>From the south and from the west, each with the way across it.</summary>
    private static readonly (Vector2 Way, Vector2 Side)[] Crosswise =
        [(Vector2.UnitY, Vector2.UnitX), (Vector2.UnitX, Vector2.UnitY)];

    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    [Theory, MemberData(nameof(Maps))]
    public void Feet_walked_straight_at_the_end_of_a_thing_or_a_wall_slide_round_it(string map)
    {
        var ada = Raid(map);
        var (plan, halted) = (ada.Room.Scenery.Plan, new List<string>());
        int tried = 0;
        var things = plan.Obstacles.Select(thing => thing.Footprint).Where(area => new Rect(Vector2.Zero, plan.Map.Size).Contains(area.Center));
        foreach (var area in things.Where(area => IsFarFromExits(plan, area)))
        {
            foreach (var (start, way, goal, outside) in Approaches(area))
            {
                if (!IsOpenBeside(ada, start, goal, outside * (Overlap + 0.1f))) continue;
                tried++;
                float seconds = Vector2.Distance(start, goal) / CharacterController.SpeedWalk + SpareSeconds;
                if (!GetsPast(ada, start, way, goal, seconds)) halted.Add($"{area} from {start}: halted at {ada.Avatar.Feet}");
            }
        }
        Assert.True(tried > 100, $"only {tried} approaches");
        Assert.True(halted.Count == 0, $"{halted.Count} of {tried}: " + string.Join("\n", halted.Take(20)));
    }

    /// <remarks>Most are too wide for the feet to be stepped sideways past their end, as at the end of a square thing.</remarks>
    [Theory, MemberData(nameof(Maps))]
    public void Feet_walked_a_little_beside_the_middle_of_a_round_thing_glance_off_it_and_go_round(string map)
    {
        var ada = Raid(map);
        var (plan, halted, tried) = (ada.Room.Scenery.Plan, new List<string>(), new HashSet<string>());
        var round = plan.Props.Where(prop => prop.IsSolid && prop.Kind.Round && IsFarFromExits(plan, prop.Footprint));
        foreach (var (name, area) in round.Select(prop => (prop.Name, prop.Footprint)))
        {
            foreach (var (way, side) in Crosswise)
                foreach (float sign in (ReadOnlySpan<float>)[1, -1])
                {
                    float along = Vector2.Dot(area.Size, way) / 2, across = Vector2.Dot(area.Size, side) / 2;
                    var middle = area.Center + side * (sign * OffMiddle);
                    var (start, goal) = (middle - way * (along + Radius + 0.3f), middle + way * (along + Radius + 0.2f));
                    // Round the side nearer the feet.
                    var lane = side * (sign * (across - OffMiddle + Radius + 0.1f));
                    if (!IsOpenBeside(ada, start, goal, lane)) continue;
                    tried.Add(name);
                    float seconds = (Vector2.Distance(start, goal) + 2 * lane.Length()) / CharacterController.SpeedWalk
                        + SpareSeconds;
                    if (!GetsPast(ada, start, way, goal, seconds))
                        halted.Add($"{name} {area} from {start}: halted at {ada.Avatar.Feet}");
                }
        }
        Assert.True(tried.Count >= 3, $"only {string.Join(", ", tried)} tried");
        Assert.True(halted.Count == 0, $"{halted.Count}: " + string.Join("\n", halted.Take(20)));
    }

    private Player Raid(string map)
    {
        var ada = Game.StartRaid(map: map)[0];
        ada.Do(() => ada.World.Find<GameTimeController>()!.minutes = 999);
        return ada;
    }

    /// <summary>So that the test never walks out of the raid.</summary>
    private static bool IsFarFromExits(MapPlan plan, Rect area) =>
        plan.Map.Exits.All(exit => Vector2.Distance(exit.At, area.Center) > 8);

    /// <summary>Whether nothing else stands beside the way, so that the way round is open.</summary>
    private static bool IsOpenBeside(Player ada, Vector2 start, Vector2 goal, Vector2 lane)
    {
        var grid = ada.Room.Scenery.Navigation;
        return Fits(grid, start, start + lane) && Fits(grid, start + lane, goal + lane) && Fits(grid, goal + lane, goal);
    }

    /// <summary>Holds the keys of one way from a start, until the feet pass the goal or the time is up.</summary>
    private static bool GetsPast(Player ada, Vector2 start, Vector2 way, Vector2 goal, float seconds)
    {
        ada.PutAt(start);
        for (float spent = 0; spent < seconds && Vector2.Dot(ada.Avatar.Feet - goal, way) < 0; spent += Headless.FrameSeconds)
            ada.Steer(way);
        ada.Steer(Vector2.Zero);
        return Vector2.Dot(ada.Avatar.Feet - goal, way) >= 0;
    }

    /// <summary>Whether the feet fit all along a straight line, with a little room to spare.</summary>
    private static bool Fits(NavGrid grid, Vector2 from, Vector2 to)
    {
        for (float share = 0; share <= 1; share += 0.05f)
            if (!grid.Fits(Vector2.Lerp(from, to, share), Radius + 0.05f)) return false;
        return true;
    }

    /// <summary>From the south and from the west, a little beside a corner; the goal lies past the far side.</summary>
    /// <remarks>
    /// Not across anything narrower than the feet: walked at its middle, either way round is as near, and to pick the one that
    /// ends in a corner is no fault.
    /// </remarks>
    private static IEnumerable<(Vector2 Start, Vector2 Way, Vector2 Goal, Vector2 Outside)> Approaches(Rect area)
    {
        // The feet's middle lies inside the thing's width by less than their radius.
        float left = area.Min.X + Overlap - Radius, right = area.Max.X - Overlap + Radius, low = area.Min.Y + Overlap - Radius;
        float beyond = area.Max.Y + Radius + 0.2f;
        if (area.Width > 2 * Overlap)
        {
            yield return (new(left, area.Min.Y - Approach), Vector2.UnitY, new(left, beyond), -Vector2.UnitX);
            yield return (new(right, area.Min.Y - Approach), Vector2.UnitY, new(right, beyond), Vector2.UnitX);
        }
        if (area.Height > 2 * Overlap)
            yield return (new(area.Min.X - Approach, low), Vector2.UnitX, new(area.Max.X + Radius + 0.2f, low), -Vector2.UnitY);
    }
}
