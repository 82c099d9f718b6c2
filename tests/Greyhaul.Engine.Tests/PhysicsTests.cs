/*
 * Tests movement, triggers, rays, sweeps and path search with small scenes of boxes around the
 * origin. Box and MakeWalker put nodes into the world of the headless game, and the tests then let
 * time pass and look at positions or reported events. The path test needs no bodies and works on a
 * NavGrid alone.
 */
namespace Greyhaul.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_walker_slides_along_a_wall_and_moves_evenly_between_physics_steps()
    {
        Box(new(2, 0), new(1, 100));
        var walker = MakeWalker(new(3, 3));
        game.Pass(1);
        for (int frame = 0; frame < 30; frame++)
        {
            var before = walker.Position;
            game.Step();
            // The wall's near face is at 2 - 0.5 = 1.5, and the walker's radius of 0.4 holds its
            // centre at 1.1.
            Assert.Equal(1.1f, walker.Position.X, 0.03f);
            // The walker itself moves only in FixedUpdate, so equal progress in each frame depends
            // on SmoothMotion.
            Assert.Equal(3 * Headless.FrameSeconds, walker.Position.Y - before.Y, 0.002f);
        }
    }

    [Fact]
    public void A_trigger_reports_entering_staying_and_leaving_also_when_the_visitor_is_destroyed()
    {
        var news = new List<string>();
        var zone = Box(new(2, 0), Vector2.One, isTrigger: true);
        zone.TriggerEntered += _ => news.Add("in");
        zone.TriggerStayed += _ => news.Add("stay");
        zone.TriggerExited += _ => news.Add("out");
        var walker = MakeWalker(new(4, 0));
        game.Pass(1);
        // Distinct keeps the order of first appearance, so the many stays shrink to one between in
        // and out.
        Assert.Equal(["in", "stay", "out"], news.Distinct());

        news.Clear();
        walker.Position = new(2, 0);
        game.Step(3);
        walker.Destroy();
        game.Step(3);
        // Only the stays are filtered out here, so a second "in" or "out" would fail the test.
        Assert.Equal(["in", "out"], news.Where(what => what != "stay"));
    }

    [Fact]
    public void A_ray_reports_what_it_starts_in_and_crosses_nearest_first_on_its_layers()
    {
        Collider far = Box(new(6, 0), Vector2.One), around = Box(default, Vector2.One, isTrigger: true),
            near = Box(new(3, 0), Vector2.One);
        // The unmasked ray must still find this layer, while the masked one passes over the
        // trigger it starts in and stops at 3 - 0.5 = 2.5.
        near.Node.Layer = 3;
        Box(new(4, 0), Vector2.One).Enabled = false;

        Assert.Equal([around, near, far], Physics.Current.RaycastAll(default, Vector2.UnitX, 10, []).Select(hit => hit.Collider));
        Assert.Equal(
            2.5f, Physics.Current.Raycast(default, Vector2.UnitX, float.PositiveInfinity, 1 << 3)!.Value.Distance, 0.01f);
    }

    [Fact]
    public void A_very_fast_bullet_stops_at_a_thin_wall()
    {
        // At 1000 units a second even a hundredth of a second covers 10 units, 200 times the
        // thickness of this wall, so checking end positions alone would miss it.
        Box(new(33, 0), new(0.05f, 2), isTrigger: true);
        var bullet = new Node().Add(new Rigidbody { Velocity = new(1000, 0) });
        bullet.Swept += _ => bullet.Velocity = default;
        game.Pass(0.2f);

        Assert.Equal(33, bullet.Node.Position.X, 0.05f);
    }

    [Fact]
    public void A_path_leads_round_walls_and_through_a_door_only_while_it_is_open()
    {
        var grid = new NavGrid(new(0, 0, 20, 20));
        var door = new Rect(10, 15, 1, 3);
        // The three pieces close the column at x 10 from y 0 to 20, which leaves the door as the
        // only way through.
        foreach (var solid in (Rect[])[new(10, 0, 1, 15), door, new(10, 18, 1, 2)]) grid.Block(solid);
        var (search, corners, from, to) = (new PathSearch(grid), new List<Vector2>(), new Vector2(2, 2), new Vector2(18, 2));
        Assert.False(search.Find(from, to, corners));

        grid.Unblock(door);
        Assert.True(search.Find(from, to, corners));
        Assert.Equal(to, corners[^1]);
        Assert.InRange(corners.Count, 2, 5);
        // Zip pairs each corner with the point before it, beginning at the start, so every leg of
        // the path is checked.
        Assert.All(corners.Prepend(from).Zip(corners), leg => Assert.True(grid.IsClear(leg.Second, leg.First)));
    }

    private static BoxCollider Box(Vector2 at, Vector2 size, bool isTrigger = false) =>
        new Node { LocalPosition = at }.Add(new BoxCollider(size) { IsTrigger = isTrigger });

    private static Node MakeWalker(Vector2 pace)
    {
        var node = new Node();
        node.Add<Rigidbody>();
        node.Add(new CircleCollider(0.4f));
        node.Add<SmoothMotion>();
        return node.Add(new Walk(pace)).Node;
    }

    /// <summary>
    /// Sets the position directly instead of a velocity, so stopping at a wall is left to the
    /// physics.
    /// </summary>
    private sealed class Walk(Vector2 pace) : Component
    {
        protected override void FixedUpdate() => Node.Position += pace * Clock.FixedDelta;
    }
}
