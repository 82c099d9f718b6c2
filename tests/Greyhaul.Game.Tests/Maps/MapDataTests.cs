/*
 * Checks the stored raid maps as data, without players or a running raid. Plan joins a map with
 * the scenery kit, and a Walkable built from that plan tells which points and areas can be walked
 * to with a given set of doors shut. Tests about keys and locked rooms differ mainly in which
 * doors they pass in. Most gather the offending points or names and hand them to None, so that one
 * failure lists them all.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

/// <summary>Proves that the raid maps can be played. A failure names the points to mend.</summary>
public sealed class MapDataTests : IDisposable
{
    /// <summary>From a container's footprint to the feet of whoever opens it; too short to reach through a wall.</summary>
    private const float ArmsLength = 0.9f;

    /// <summary>The least walk from a spawn point into an exit: eight seconds at a run, before the exit's own wait.</summary>
    private const float LeastWalkToAnExit = 36;

    private readonly DataWorld data = new();

    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    public void Dispose() => data.Dispose();

    [Theory, MemberData(nameof(Maps))]
    public void Everything_but_the_locked_rooms_can_be_reached_without_a_key(string name)
    {
        var plan = Plan(name);
        var (map, walk) = (plan.Map, new Walkable(plan, shut: plan.Map.Doors));
        Vector2[] points =
        [
            .. map.Spawn, .. map.BotsSpawn, .. map.PatrolPoints, .. map.Exits.Select(exit => exit.At),
            .. map.Squads.SelectMany(squad => squad.PositionSpawn.Concat(squad.PointsPatrol)),
            .. map.MissionPlaces.Select(place => place.At),
        ];
        // All doors are shut here, so a point behind any of them is reported.
        None(points.Where(point => !walk.Reaches(point)));
    }

    [Theory, MemberData(nameof(Maps))]
    public void All_loot_can_be_reached_with_the_doors_open(string name)
    {
        var plan = Plan(name);
        var walk = new Walkable(plan, shut: []);
        // A container is solid, so it is enough to touch the area within arm's length of it; a
        // loose item's own point has to be walked to.
        None(plan.Containers.Where(box => !walk.Touches(Reach(plan, box))).Select(box => box.At)
            .Concat(plan.Spots.Select(spot => spot.At).Where(at => !walk.Reaches(at))));
    }

    [Theory, MemberData(nameof(Maps))]
    public void Each_door_guards_more_than_its_key_costs_and_the_key_lies_in_the_open(string name)
    {
        var plan = Plan(name);
        // Gathers what can lie on spots that are open with all doors shut, on all raid maps, so a
        // key may be found on another map than its door.
        var findable = SceneNames.RaidMaps.Select(Plan).SelectMany(other =>
        {
            var walk = new Walkable(other, other.Map.Doors);
            return other.Spots.Where(spot => walk.Reaches(spot.At)).SelectMany(spot => spot.Kind.Definitions());
        }).ToHashSet();

        Assert.NotEmpty(plan.Map.Doors);
        foreach (var door in plan.Map.Doors)
        {
            // Only this door is shut, so the containers cut off are those it guards alone. A room
            // with a second way in adds nothing to the worth of either door.
            var walk = new Walkable(plan, shut: [door]);
            double worth = plan.Containers.Where(box => !walk.Touches(Reach(plan, box))).Sum(box => LeastMeanWorth(box.Kind));
            Assert.True(worth > door.Key.Price, $"{door.Key} opens {worth:F0} a raid");
            Assert.Contains(door.Key, findable);
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void Doorways_are_wide_and_clear_and_no_prop_stands_in_another(string name)
    {
        var plan = Plan(name);
        var solid = plan.Props.Where(prop => prop.IsSolid).ToList();
        var doorways = plan.Map.Places.SelectMany(place => place.Doorways()).ToList();
        None(doorways.Where(doorway => doorway.Width < 2.4f).Select(doorway => doorway.Middle));
        // The footprint is shrunk a little first, so that props may stand flush against walls and
        // each other.
        None(solid.Where(prop => IsInTheWay(prop, prop.Footprint.Grow(-0.15f))).Select(prop => $"{prop.Name} {prop.At}"));

        bool IsInTheWay(PlacedProp prop, Rect area) => doorways.Exists(doorway => doorway.Approach.Overlaps(area))
            || plan.Walls.Any(wall => wall.Footprint.Overlaps(area))
            || solid.Exists(other => other != prop && other.Footprint.Overlaps(area));
    }

    [Theory]
    [InlineData("Depot", 22)]
    [InlineData("Village", 20)]
    [InlineData("Works", 14)]
    public void A_map_is_fully_stocked_and_nobody_starts_beside_a_bot_or_a_short_walk_from_an_exit(string name, float peace)
    {
        var plan = Plan(name);
        var map = plan.Map;
        Assert.Equal((8, 3), (map.Spawn.Length, map.Exits.Length));
        Assert.InRange(map.BotsSpawn.Length, 12, 20);
        Assert.True(plan.Containers.Count >= 40 && plan.Spots.Count >= 30);
        None(map.Spawn.Where(spawn => map.BotsSpawn.Any(bot => Vector2.Distance(bot, spawn) < peace)));
        var walk = new Walkable(plan, shut: map.Doors);
        // Measures the walk to the edge of the exit's area, not to its middle, with the doors
        // shut. A spawn is reported with the exit that is too near.
        None(map.Spawn.SelectMany(spawn => map.Exits
            .Select(exit => (spawn, exit.Name, Walk: walk.WalkInto(Rect.Around(exit.At, exit.Size), spawn)))
            .Where(way => way.Walk < LeastWalkToAnExit)));
    }

    [Fact]
    public void Every_kind_of_container_and_spot_offers_real_items()
    {
        var kit = SceneryKit.Load();
        // Exactly one source must be given, named items or categories: with neither a kind offers
        // nothing, and with both the check fails too.
        Assert.All(kit.Containers.Values.Concat(kit.Spots.Values),
            kind => Assert.True(kind.Definitions().Length > 0 ^ kind.PossibleTypeLoots.Length > 0));
    }

    [Fact]
    public void A_searched_container_seldom_comes_out_empty()
    {
        const int Rounds = 300;
        _ = new Node().Add<DataGame>();
        // Counts how many containers of each kind stand on all raid maps together; the counts
        // serve as weights below.
        var kinds = SceneNames.RaidMaps.Select(Plan).SelectMany(plan => plan.Containers).CountBy(box => box.Kind).ToArray();
        var empty = kinds.ToDictionary(pair => pair.Key, pair => Enumerable.Range(0, Rounds)
            .Count(_ => LootDraw.Contents(pair.Key.Candidates(), pair.Key.Column, pair.Key.Row) is []) / (double)Rounds);

        // The average is weighted by how often a kind stands on the maps: 30 boxes empty at 0.1
        // and 10 at 0.3 give 6 / 40 = 0.15.
        double share = kinds.Sum(pair => empty[pair.Key] * pair.Value) / kinds.Sum(pair => pair.Value);
        Assert.True(share < 0.22, $"{share:P0} of containers are empty");
        // A rare kind hardly moves the average, so each kind has a limit of its own as well.
        None(empty.Where(pair => pair.Value > 0.3).Select(pair => $"{pair.Key.Name} {pair.Value:P0}"));
    }

    private MapPlan Plan(string name) => new(data.Stored<MapData>(name), SceneryKit.Load());

    /// <summary>
    /// The prop's footprint around the container, widened by the reach of an arm: where feet may
    /// stand to open it.
    /// </summary>
    private static Rect Reach(MapPlan plan, (ContainerKind Kind, Vector2 At) box) =>
        Rect.Around(box.At, plan.Kit.Props[box.Kind.Prop].Footprint).Grow(ArmsLength);

    /// <summary>A fill makes about one pick for every eight cells. Containers filled by category count as nothing.</summary>
    private static double LeastMeanWorth(ContainerKind kind) =>
        kind.Row * kind.Column / 8.0 * kind.Definitions().Select(MeanWorth).DefaultIfEmpty().Average();

    /// <summary>
    /// A price of 1000 at a probability of 50 gives about 495. If that were the average of a kind
    /// with 4 by 4 cells, LeastMeanWorth would count 16 / 8 = 2 picks and so about 990.
    /// </summary>
    private static double MeanWorth(ItemDefinition item) => item.Price * item.ProbabilityOfSpawn / 101.0;

    /// <summary>Unlike <c>Assert.Empty</c>, lists every mistake.</summary>
    private static void None<T>(IEnumerable<T> mistakes) => Assert.True(!mistakes.Any(), string.Join("; ", mistakes.Distinct()));
}
