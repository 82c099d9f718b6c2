using System.Diagnostics;
using Greyhaul.Desktop;
using Greyhaul.Game.Raid;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>The master's frames in a <see cref="Firefight"/>: the simulation alone, and whole frames at 1920x1080.</summary>
internal static class RaidBenchmark
{
    private const int Bots = 20, ManyBots = 80, WarmUpFrames = 1800, Frames = 1800;
    private const float Seconds = Frames * Headless.FrameSeconds;

    public static Task RunAsync()
    {
        using var studio = new Studio(new(1920, 1080));
        using (var fight = new Firefight(Bots, studio.Fonts))
        {
            MeasureSimulation(fight);
            MeasureFrames(fight, studio);
        }
        DrawingBenchmark.Measure(studio, "bare_frame", DrawingBenchmark.GroundAndSprites);
        using (var fight = new Firefight(ManyBots, studio.Fonts))
        {
            Play(fight, WarmUpFrames / 6, Simulate);
            Figures.Print("sim_80_bots_median_ms", Figures.Percentile(Play(fight, Frames / 2, Simulate).Times, 50), "ms");
        }
        return Task.CompletedTask;
    }

    private static void MeasureSimulation(Firefight fight)
    {
        Play(fight, WarmUpFrames, Simulate);
        var cable = fight.Players[^1].Machine.Cable;
        long received = cable.BytesReceived;
        var (times, bytes) = Play(fight, Frames, Simulate);
        Figures.Print("sim_median_ms", Figures.Percentile(times, 50), "ms");
        Figures.Print("sim_p99_ms", Figures.Percentile(times, 99), "ms");
        Figures.Print("alloc_median_bytes", Figures.Percentile(bytes, 50), "bytes");
        Figures.Print("alloc_mean_bytes", bytes.Average(), "bytes");
        Figures.Print("client_bytes_per_s", (cable.BytesReceived - received) / Seconds, "bytes/s");
        Figures.Print("bullets_in_play", fight.Master.World.All<Bullet>().Count(bullet => bullet.IsRunning), "bullets");
    }

    private static void MeasureFrames(Firefight fight, Studio studio)
    {
        do Play(fight, WarmUpFrames / 6, Show);
        while (fight.Master.World.Display.IsRasterising);

        var (times, bytes) = Play(fight, Frames, Show);
        Figures.Print("frame_median_ms", Figures.Percentile(times, 50), "ms");
        Figures.Print("frame_p99_ms", Figures.Percentile(times, 99), "ms");
        Figures.Print("frame_max_ms", times.Max(), "ms");
        Figures.Print("frame_alloc_median_bytes", Figures.Percentile(bytes, 50), "bytes");

        void Show(World world) => studio.Show(world, Headless.FrameSeconds);
    }

    private static void Simulate(World world) => world.Step(Headless.FrameSeconds);

    private static (double[] Times, double[] Bytes) Play(Firefight fight, int frames, Action<World> step)
    {
        var (times, bytes) = (new double[frames], new double[frames]);
        for (int i = 0; i < frames; i++)
        {
            fight.PrepareFrame();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            fight.ReplaceBotIfDue();
            step(fight.Master.World);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return (times, bytes);
    }
}
