using System.Diagnostics;
using Greyhaul.Desktop;
using Greyhaul.Game.Raid;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>The master's frames in a <see cref="Firefight"/>: the simulation alone, and whole frames at 1920x1080.</summary>
internal static class RaidBenchmark
{
    private const int Bots = 20, ManyBots = 80, WarmUpFrames = 1800, Frames = 1800, Turns = 6, TurnWarmUpFrames = 60;
    private const float Seconds = Frames * Headless.FrameSeconds;

    public static Task RunAsync()
    {
        using var studio = new Studio(new(1920, 1080));
        using (var fight = new Firefight(Bots, studio.Fonts))
        {
            MeasureSimulation(fight);
            MeasureFrames(fight, studio);
        }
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

    /// <summary>
    /// The raid's frames and the bare frame's, in turns, so that both see the same load on a shared machine, and each after
    /// the same warm-up: the first turn's as long as a raid's start, the others' long enough to bring back what the other
    /// scene's pictures pushed out.
    /// </summary>
    private static void MeasureFrames(Firefight fight, Studio studio)
    {
        using var bare = new DrawingBenchmark.Scene(studio, DrawingBenchmark.GroundAndSprites);
        List<double> times = [], bytes = [], bareTimes = [];
        for (int turn = 0; turn < Turns; turn++)
        {
            int warmUpFrames = turn == 0 ? WarmUpFrames / 6 : TurnWarmUpFrames;
            do Play(fight, warmUpFrames, Show);
            while (fight.Master.World.Display.IsRasterising);
            var (turnTimes, turnBytes) = Play(fight, Frames / Turns, Show);
            times.AddRange(turnTimes);
            bytes.AddRange(turnBytes);
            bareTimes.AddRange(bare.Play(warmUpFrames, Frames / Turns));
        }
        Figures.Print("frame_median_ms", Figures.Percentile(times, 50), "ms");
        Figures.Print("frame_p99_ms", Figures.Percentile(times, 99), "ms");
        Figures.Print("frame_max_ms", times.Max(), "ms");
        Figures.Print("frame_alloc_median_bytes", Figures.Percentile(bytes, 50), "bytes");
        DrawingBenchmark.Report("bare_frame", bareTimes);

        // The players' next frame is prepared while nothing is drawn, after this frame's step and before its drawing.
        void Show(Firefight fight, Action prepareNext)
        {
            fight.ReplaceBotIfDue();
            studio.Show(fight.Master.World, Headless.FrameSeconds, prepareNext);
        }
    }

    private static void Simulate(Firefight fight, Action prepare)
    {
        prepare();
        fight.ReplaceBotIfDue();
        fight.Master.World.Step(Headless.FrameSeconds);
    }

    /// <summary>
    /// The master's frames. The other players' frames and the master's input, which on their own machines would take
    /// nothing from the master's, are prepared aside, and their time and garbage are left out.
    /// </summary>
    private static (double[] Times, double[] Bytes) Play(Firefight fight, int frames, Action<Firefight, Action> step)
    {
        var (times, bytes) = (new double[frames], new double[frames]);
        var (asideTime, asideBytes) = (TimeSpan.Zero, 0L);
        Action prepare = PrepareFrame;
        for (int i = 0; i < frames; i++)
        {
            (asideTime, asideBytes) = (TimeSpan.Zero, 0);
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            step(fight, prepare);
            times[i] = (Stopwatch.GetElapsedTime(start) - asideTime).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated - asideBytes;
        }
        return (times, bytes);

        void PrepareFrame()
        {
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            fight.PrepareFrame();
            asideTime += Stopwatch.GetElapsedTime(start);
            asideBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
    }
}
