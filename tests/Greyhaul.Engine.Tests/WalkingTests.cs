/*
 * Tests how walking agents find their way and avoid each other on a 100 by 100 grid. Walker gives
 * a node a body, a Seeker that searches through the shared Crowd, and a WalkingAgent that heads
 * for its Destination. Each test sets up walls and walkers, then runs the game until they arrive
 * or the time limit is reached.
 */
namespace Greyhaul.Engine.Tests;

public sealed class WalkingTests : IDisposable
{
    private readonly Headless game = new();
    private readonly NavGrid grid = new(new(0, 0, 100, 100));
    private readonly Crowd crowd;

    public WalkingTests() => crowd = new Node().Add(new Crowd(grid));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_who_meet_head_on_pass_without_touching()
    {
        WalkingAgent[] pair = [Walker(new(10, 10), new(30, 10)), Walker(new(30, 10), new(10, 10))];
        int bumps = 0;
        pair[0].Node.Get<Collider>()!.CollisionEntered += _ => bumps++;
        // Arriving takes 19 units at speed 4, or 4.75 seconds, so 6 seconds leave little room for
        // a detour or a wait.
        game.Until(() => pair.All(HasArrived), seconds: 6);
        Assert.Equal(0, bumps);
    }

    [Fact]
    public void Two_groups_get_through_one_door_from_both_sides()
    {
        // The two walls leave an opening of 2.5 units, from 49 to 51.5, for twelve walkers that
        // are each 0.8 wide.
        Wall(new(50, 0, 0.5f, 49));
        Wall(new(50, 51.5f, 0.5f, 48.5f));
        var walkers = Enumerable.Range(0, 6).SelectMany(i => new[]
        {
            Walker(new(42, 45 + 2 * i), new(65, 45 + 2 * i)), Walker(new(58, 45 + 2 * i), new(35, 45 + 2 * i)),
        }).ToList();
        game.Until(() => walkers.All(HasArrived), seconds: 14);
    }

    [Fact]
    public void Long_searches_take_turns_over_frames()
    {
        // The only gap is above y 95, so the longest way is about 180 units, or 45 seconds.
        Wall(new(50, 0, 1, 95));
        var walkers = Enumerable.Range(0, 5).Select(i => Walker(new(45, 5 + 2 * i), new(55, 5 + 2 * i))).ToList();
        game.Step(3);
        Assert.All(walkers, walker => Assert.True(walker.Node.Get<Seeker>()!.IsSearching));
        game.Until(() => walkers.All(HasArrived), seconds: 55);
    }

    [Fact]
    public void A_patrol_leaves_out_what_it_cannot_reach_and_goes_round_again()
    {
        Wall(new(50, 0, 1, 100));
        var walker = Walker(new(10, 10), null);
        // The second target lies behind the full-height wall. Walker got no destination because
        // Patrol sets it.
        walker.Node.Add(new Patrol(walker) { Targets = [new(20, 10), new(70, 10), new(20, 20)] });
        foreach (var point in new Vector2[] { new(20, 10), new(20, 20), new(20, 10) })
            game.Until(() => Vector2.Distance(walker.Node.Position, point) < 1, seconds: 4);
    }

    [Theory]
    [InlineData(13.75f)]
    [InlineData(4)]
    public void One_pushed_into_a_slot_behind_a_thin_wall_backs_out_instead_of_pushing_through_it(float depth)
    {
        Wall(new(0, 10, 20, 0.2f));
        // Leaves a slot 0.85 high for a walker 0.8 wide. The goal is straight through the thin
        // wall, but the way there leads out at x 15 and round the wall's end at x 20.
        Wall(new(0, 11.05f, 15, 4));
        var walker = Walker(new(depth, 10.6f), new(depth, 5));
        game.Until(() => HasArrived(walker), seconds: 15);
    }

    /// <summary>
    /// Needs a Destination; without one this throws.
    /// </summary>
    private static bool HasArrived(WalkingAgent agent) => Vector2.Distance(agent.Node.Position, agent.Destination!.Value) < 1;

    /// <summary>
    /// The grid steers the path search and the collider stops bodies, so both must cover the same
    /// area.
    /// </summary>
    private void Wall(Rect area)
    {
        grid.Block(area);
        new Node().Add(new BoxCollider(area.Size) { Offset = area.Center });
    }

    private WalkingAgent Walker(Vector2 from, Vector2? to)
    {
        var node = new Node { LocalPosition = from };
        node.Add<Rigidbody>();
        node.Add(new CircleCollider(0.4f));
        return node.Add(new WalkingAgent(node.Add(new Seeker(crowd))) { MaxSpeed = 4, Destination = to });
    }
}
