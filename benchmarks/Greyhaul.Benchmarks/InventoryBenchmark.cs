using System.Diagnostics;
using System.Numerics;
using Greyhaul.Desktop;
using Greyhaul.Engine;
using Greyhaul.Game;
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Server;

namespace Greyhaul.Benchmarks;

/// <summary>The largest stash with an item in every cell, in the whole game at 1920x1080 against a real server.</summary>
internal static class InventoryBenchmark
{
    private const int Rows = 70, Loads = 9, WarmUpFrames = 120, Frames = 1200;
    private const float FrameSeconds = 1 / 60f;

    public static Task RunAsync()
    {
        var server = GameServer.StartAsync(ServerOptions.Throwaway).GetAwaiter().GetResult();
        Measure(server);
        return server.DisposeAsync().AsTask();
    }

    private static void Measure(GameServer server)
    {
        using var studio = new Studio(new(1920, 1080));
        using var world = new World(new() { Seed = 1, Typeface = studio.Fonts });
        using var entered = world.Enter();
        var link = new CountingTransport();
        world.Provide<RestTransport>(link);
        world.Provide(new NetworkSettings(server.RealtimeEndpoint));
        GameStart.Begin(world, new() { User = "Bench", RestAddress = server.RestAddress });
        ShowUntil(() => world.Find<ServerConnect>() is { IsInLobby: true } && !Database.instance.HasDueSends);

        var inventory = LobbyInventory.instance!;
        var stash = inventory.StorageTetris;
        string layout = FullStash();
        inventory.Open();
        List<double> loads = [], sends = [];
        for (int i = 0; i < Loads; i++)
        {
            stash.ClearAll();
            stash.Setup(LobbyInventory.StashWidth, Rows, isStorage: true);
            ShowUntil(() => !Database.instance.HasDueSends);
            link.Sends.Clear();
            loads.Add(Time(() =>
            {
                stash.Load(layout);
                stash.UpdateLayout();
            }));
            ShowUntil(() => !Database.instance.HasDueSends);
            sends.Add(link.Sends.CountBy(path => path).Max(record => record.Value));
        }
        Figures.Print("stash_items", stash.Placeds.Count, "items");
        Figures.Print("stash_load_ms", Figures.Percentile(loads, 50), "ms");
        Figures.Print("stash_load_max_ms", loads.Max(), "ms");
        Figures.Print("stash_load_sends_per_record", sends.Max(), "sends");

        world.Input.FeedPointer(inventory.ItemGunTetris.ScreenRect.Center);
        world.Input.FeedKey(Key.MouseLeft, isDown: true);
        for (int frame = 0; frame < WarmUpFrames || world.Display.IsRasterising; frame++) DragFrame(frame);
        double[] frames = [.. Enumerable.Range(0, Frames).Select(frame => Time(() => DragFrame(frame)))];
        if (InventoryTetrisDragDropSystem.Instance?.Landing?.Grid != stash)
            throw new InvalidOperationException("Nothing was dragged.");
        Figures.Print("drag_frame_median_ms", Figures.Percentile(frames, 50), "ms");
        Figures.Print("drag_frame_p99_ms", Figures.Percentile(frames, 99), "ms");
        DrawingBenchmark.Measure(studio, "bare_frame", DrawingBenchmark.GroundAndSprites);

        void ShowUntil(Func<bool> isDone)
        {
            do studio.Show(world, FrameSeconds);
            while (!isDone());
        }

        // The rifle circles over the stash while the wheel runs it down and up.
        void DragFrame(int frame)
        {
            var share = new Vector2(MathF.Sin(frame / 17f), MathF.Cos(frame / 29f)) * 0.35f + new Vector2(0.5f, 0.45f);
            world.Input.FeedPointer(inventory.RightSide.ScreenRect.PointAt(share));
            if (frame % 4 == 0) world.Input.FeedWheel(frame / 200 % 2 == 0 ? -1 : 1);
            studio.Show(world, FrameSeconds);
        }
    }

    private static string FullStash()
    {
        Loot[] small = [.. DataGame.Instance!.AllLoot.Where(item => item.GetSize() == new Int2(1, 1))];
        return GridLayout.Write(new Footprint(default, new(LobbyInventory.StashWidth, Rows)).Cells.Select((cell, index) =>
            new AddItemTetris(Loot.GetHashSave(new(small[index % small.Length].Definition.Copy())), cell)));
    }

    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private sealed class CountingTransport : RestTransport
    {
        public List<string> Sends { get; } = [];

        public override Task<(int Code, string Text)> SendAsync(RestRequest request)
        {
            Sends.Add(request.Path);
            return base.SendAsync(request);
        }
    }
}
