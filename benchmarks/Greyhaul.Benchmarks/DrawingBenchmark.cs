using System.Diagnostics;
using Greyhaul.Desktop;
using Greyhaul.Engine;
using Greyhaul.Game.Core;

namespace Greyhaul.Benchmarks;

/// <summary>The renderer alone at 1920x1080: whole frames of two plain scenes, to hold the game's own frames against.</summary>
internal static class DrawingBenchmark
{
    private const int WarmUpFrames = 120, Frames = 600;

    public static Task RunAsync()
    {
        using var studio = new Studio(new(1920, 1080));
        Measure(studio, "bare_frame", GroundAndSprites);
        Measure(studio, "tiles_frame", Tiles);
        return Task.CompletedTask;
    }

    /// <summary>A textured ground with 600 sprites on it.</summary>
    public static void GroundAndSprites(World world)
    {
        var view = new Node().Add(new Camera { OrthographicSize = 9 }).View;
        var ground = SpriteRenderer.Create("Ground", null, world.Assets.Sprite("Scenery/Ground/grass"), order: -1);
        ground.TiledArea = view;
        foreach (var sprite in Items(world, 600))
        {
            var place = view.PointAt(new(world.Random.NextSingle(), world.Random.NextSingle()));
            SpriteRenderer.Create("Item", null, sprite, at: place).Node.LocalScale =
                new(1 / MathF.Max(sprite.Size.X, sprite.Size.Y));
        }
    }

    /// <summary>A backdrop under 200 rounded tiles, each with a picture and a caption.</summary>
    private static void Tiles(World world)
    {
        var tiles = Items(world, 200).Select(sprite =>
            Ui.Tile(null, new Image(sprite), Ui.Value("物品 12/30").Font(14).Outlined().At(Anchor.Bottom)).Sized(80, 80));
        _ = new Canvas(0, Ui.Backdrop("Ui/Backdrops/lobby"),
            Ui.Column([.. tiles.Chunk(20).Select(row => Ui.Row(row))]).At(Anchor.Center));
    }

    private static IEnumerable<Sprite> Items(World world, int count) =>
        world.Random.GetItems(world.Assets.SpriteNames("Items/").ToArray(), count).Select(world.Assets.Sprite);

    /// <summary>Every frame is drawn whole, though nothing in these scenes moves, to show what a whole frame costs.</summary>
    public static void Measure(Studio studio, string name, Action<World> build)
    {
        using var scene = new Scene(studio, build);
        Report(name, scene.Play(WarmUpFrames, Frames));
    }

    public static void Report(string name, IReadOnlyCollection<double> times)
    {
        Figures.Print($"{name}_median_ms", Figures.Percentile(times, 50), "ms");
        Figures.Print($"{name}_p99_ms", Figures.Percentile(times, 99), "ms");
    }

    /// <summary>A plain scene that can be measured in turns with another, so that both see the same load.</summary>
    public sealed class Scene : IDisposable
    {
        private readonly Studio studio;
        private readonly World world;

        public Scene(Studio studio, Action<World> build)
        {
            (this.studio, world) = (studio, new World(new() { Seed = 1, Typeface = studio.Fonts }));
            using (world.Enter()) build(world);
        }

        /// <summary>The times of whole frames, after at least the frames given and until every picture is sharp.</summary>
        public double[] Play(int warmUpFrames, int frames)
        {
            bool drewOnlyChanges = studio.DrawsOnlyChanges;
            studio.DrawsOnlyChanges = false;
            for (int frame = 0; frame < warmUpFrames || world.Display.IsRasterising; frame++) studio.Show(world, 1 / 60f);
            double[] times = new double[frames];
            foreach (ref double time in times.AsSpan())
            {
                long start = Stopwatch.GetTimestamp();
                studio.Show(world, 1 / 60f);
                time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            studio.DrawsOnlyChanges = drewOnlyChanges;
            return times;
        }

        public void Dispose() => world.Dispose();
    }
}
