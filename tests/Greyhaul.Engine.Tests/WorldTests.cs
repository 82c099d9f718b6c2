/*
 * Tests the world itself: the order of callbacks, routines and waits, scenes, node poses, pooling
 * and required components. Small components defined at the end write to a shared list as they are
 * called, and the tests compare that list with the expected order. New nodes land in the headless
 * world without being told which one. Destroying and starting take effect as frames run, so tests
 * step the world between a change and its check.
 */
namespace Greyhaul.Engine.Tests;

public sealed class WorldTests : IDisposable
{
    private readonly Headless game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_worlds_in_one_process_share_nothing()
    {
        // Must come before the second Headless is made, so that the node belongs to the first
        // world.
        new Node { Tag = "Bot" }.Add(new Recorder(calls));
        game.World.Prefs.SetInt("RANK", 3);
        using var other = new Headless();
        other.Step(10);

        Assert.Empty(other.World.All<Recorder>());
        Assert.Empty(other.World.Tagged("Bot"));
        Assert.False(other.World.Prefs.HasKey("RANK"));
        Assert.NotSame(game.World.Assets.Sprite("Ui/logo"), other.World.Assets.Sprite("Ui/logo"));
        // Awake runs during Add, while Start waits for a frame. Only the other world was stepped,
        // so nothing more may be recorded and the clock stays at 0.
        Assert.Equal(["awake"], calls);
        Assert.Equal(0, game.World.Clock.Now);
    }

    [Fact]
    public void A_frame_runs_its_callbacks_in_order_and_destroys_last()
    {
        var recorder = new Node().Add(new Recorder(calls));
        // Run carries the routine to its first yield at once, which is why "first step" comes
        // before "start".
        recorder.Run(Steps());
        // One frame of 0.045 seconds is long enough for two fixed steps.
        game.World.Step(0.045f);

        Assert.Equal(
            ["awake", "first step", "start", "fixed", "fixed", "update", "routine", "late", "end of frame", "destroy"], calls);
        Assert.Null(game.World.Find<Recorder>());

        IEnumerator<Wait> Steps()
        {
            calls.Add("first step");
            yield return Wait.Frame;
            calls.Add("routine");
            yield return Wait.EndOfFrame;
            // Destroy only marks the node: the routine still records "end of frame" before
            // OnDestroy records "destroy".
            recorder.Node.Destroy();
            calls.Add("end of frame");
            yield return Wait.Frame;
            calls.Add("outlived its owner");
        }
    }

    [Fact]
    public void A_destroyed_node_takes_down_its_components_in_order_and_then_its_children_newest_first()
    {
        var node = new Node("parent");
        node.Add(new Farewell("first component", calls));
        node.Add(new Farewell("second component", calls));
        // The children are made oldest first and must go in the reverse order, unlike the
        // components, which go in the order they were added.
        foreach (string name in new[] { "oldest child", "middle child", "newest child" })
            new Node(name, node).Add(new Farewell(name, calls));
        node.Destroy();
        game.Step();

        Assert.Equal(["first component", "second component", "newest child", "middle child", "oldest child"], calls);
        Assert.Empty(game.World.All<Farewell>());
    }

    [Fact]
    public void Stopped_game_time_holds_game_waits_but_not_real_ones()
    {
        var node = new Node();
        node.After(Wait.Seconds(1), () => calls.Add("game"));
        node.After(Wait.RealSeconds(1), () => calls.Add("real"));
        game.World.Clock.Scale = 0;
        // Two seconds of real time pass, twice what either wait needs, yet none of it counts for
        // the game wait.
        game.Pass(2);
        Assert.Equal(["real"], calls);

        game.World.Clock.Scale = 1;
        // The game wait still has its whole second to go; the extra tenth is a margin for frame
        // steps.
        game.Pass(1.1f);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void An_exception_ends_only_its_routine_and_wakes_the_one_waiting_for_it()
    {
        var node = new Node();
        // The inner After throws, and the outer one waits for that routine. Its end by an
        // exception must wake the outer one just as a normal end would.
        node.After(node.After(Wait.Frame, () => throw new InvalidOperationException("jammed")), () => calls.Add("woken"));
        node.After(Wait.Frame, () => calls.Add("unharmed"));

        // Both other entries are there after this single Step, so the exception is raised only
        // once the remaining routines have had their turn.
        Assert.Contains("jammed", Assert.Throws<InvalidOperationException>(() => game.Step()).Message);
        Assert.Equal(["woken", "unharmed"], calls);
    }

    [Fact]
    public void A_scene_load_ends_all_but_what_is_kept_and_a_panel_scene_unloads_one_copy()
    {
        var scenes = game.World.Scenes;
        // Each scene builds one node tagged with its own name, so counting tags counts loaded
        // copies.
        foreach (string name in (string[])["Menu", "Panel"]) scenes.Register(name, () => _ = new Node { Tag = name });
        scenes.Loaded += scene => calls.Add(scene.Name);
        var (kept, dropped) = (new Node(), new Node());
        kept.KeepAcrossScenes();

        // Scenes are numbered in the order they were registered, so 0 is "Menu".
        scenes.Load(0);
        scenes.LoadAdditive("Panel");
        scenes.LoadAdditive("Panel");
        scenes.Unload("Panel");
        game.Step();

        Assert.Equal((true, false, "Menu"), (kept.IsAlive, dropped.IsAlive, scenes.Active.Name));
        Assert.Equal(["Menu", "Panel", "Panel"], calls);
        // Two copies were loaded and one unload must take away just one of them.
        Assert.Single(game.World.Tagged("Panel"));
    }

    [Fact]
    public void World_pose_survives_a_move_below_a_mirrored_parent()
    {
        // Below a mirrored parent a local angle counts backwards: a world rotation of 100 needs a
        // local one of 30 - 100 = -70, where a plain parent would need 70.
        var parent = new Node { LocalPosition = new(2, 1), LocalRotation = 30, LocalScale = new(1, -1) };
        var child = new Node { LocalPosition = new(5, 5), LocalRotation = 100 };
        child.SetParent(parent, keepWorldPose: true);

        Assert.True(Vector2.Distance(new(5, 5), child.Position) < 1e-3f);
        Assert.Equal(100, child.Rotation, 0.01f);
        child.Rotation = 250;
        Assert.Equal(250, child.Rotation, 0.01f);
    }

    [Fact]
    public void A_pool_reuses_what_came_back_once_and_stops_its_routines()
    {
        var pool = new Node().Add<ObjectPool>();
        // The Recorder gets a list of its own, so only the stale routine could write to calls.
        pool.Register(1, node => node.Add(new Recorder([])));
        var bullet = pool.Take(1, default, 0);
        bullet.Get<Recorder>()!.After(Wait.Frame, () => calls.Add("stale routine"));
        bullet.Get<PoolObject>()!.Return();
        // If the second Return counted, the pool would hold the bullet twice and hand the same
        // node to both calls of Take below.
        bullet.Get<PoolObject>()!.Return();

        Assert.Same(bullet, pool.Take(1, default, 0));
        Assert.NotSame(bullet, pool.Take(1, default, 0));
        game.Step(2);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_component_finds_what_it_requires_and_fails_at_its_start_naming_what_is_missing()
    {
        var recorder = new Node().Add(new Recorder(calls));
        game.World.Provide(new Log());
        var needy = new Node().Add<Needy>();
        game.Step();
        Assert.Same(recorder, needy.Recorder);
        Assert.Same(game.World.Required<Log>(), needy.Log);

        recorder.Node.Destroy();
        // Lets the destruction finish, so that the next Needy finds no Recorder. The Log is still
        // provided, so the message must name the Recorder.
        game.Step();
        new Node().Add<Needy>();
        var failure = Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Contains("Needy needs a Recorder, and this world has none", failure.Message);
    }

    private sealed class Needy : Component
    {
        public Recorder? Recorder { get; private set; }
        public new Log? Log { get; private set; }

        /// <summary>
        /// Both lookups run before either property is set, so a missing part leaves both null.
        /// </summary>
        protected override void Start() => (Log, Recorder) = (Require<Log>(), Require<Recorder>());
    }

    private sealed class Farewell(string name, List<string> calls) : Component
    {
        protected override void OnDestroy() => calls.Add(name);
    }

    /// <summary>
    /// Writes one word for each callback; the expected lists in the tests depend on these exact
    /// words.
    /// </summary>
    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void Awake() => calls.Add("awake");

        protected override void Start() => calls.Add("start");

        protected override void FixedUpdate() => calls.Add("fixed");

        protected override void Update() => calls.Add("update");

        protected override void LateUpdate() => calls.Add("late");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
