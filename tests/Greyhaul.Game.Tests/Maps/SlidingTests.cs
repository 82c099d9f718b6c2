using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>Walking by the keys into the things on a map: the feet go round them instead of stopping.</summary>
public sealed class SlidingTests : IDisposable
{
    /// <summary>How far the feet overlap a thing's side when they walk at it.</summary>
    private const float Overlap = 0.5f, Approach = 0.7f, SpareSeconds = 1, Radius = 0.4f;

    private readonly TestGame game = new();

    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    public void Dispose() => game.Dispose();

    [Theory, MemberData(nameof(Maps))]
    public void Feet_walked_straight_at_the_end_of_a_thing_or_a_wall_slide_round_it(string map)
    {
        var ada = game.StartRaid(map: map)[0];
        var (plan, grid) = (ada.Room.Scenery.Plan, ada.Room.Scenery.Navigation);
        ada.Do(() => ada.World.Find<GameTimeController>()!.minutes = 999);
        var halted = new List<string>();
        int tried = 0;
        bool Fits(Vector2 from, Vector2 to) => SlidingTests.Fits(grid, from, to);
        // Far from the exits, so that the test never walks out of the raid.
        var things = plan.Obstacles.Select(thing => thing.Footprint).Where(area => new Rect(Vector2.Zero, plan.Map.Size).Contains(area.Center));
        foreach (var area in things.Where(area => plan.Map.Exits.All(exit => Vector2.Distance(exit.At, area.Center) > 8)))
        {
            foreach (var (start, way, goal, outside) in Approaches(area))
            {
                // Only where nothing else stands beside the thing, so that the way round is open.
                var lane = outside * (Overlap + 0.1f);
                if (!Fits(start, start + lane) || !Fits(start + lane, goal + lane) || !Fits(goal + lane, goal)) continue;
                tried++;
                ada.PutAt(start);
                float seconds = Vector2.Distance(start, goal) / CharacterController.SpeedWalk + SpareSeconds;
                for (float spent = 0; spent < seconds && Vector2.Dot(ada.Avatar.Feet - goal, way) < 0; spent += Headless.FrameSeconds)
                    ada.Steer(way);
                ada.Steer(Vector2.Zero);
                if (Vector2.Dot(ada.Avatar.Feet - goal, way) < 0) halted.Add($"{area} from {start}: halted at {ada.Avatar.Feet}");
            }
        }
        Assert.True(tried > 100, $"only {tried} approaches");
        Assert.True(halted.Count == 0, $"{halted.Count} of {tried}: " + string.Join("\n", halted.Take(20)));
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
