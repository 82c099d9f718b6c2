using System.Diagnostics;
using Greyhaul.Desktop;
using Greyhaul.Desktop.Tests;

namespace Greyhaul.Benchmarks;

/// <summary>Starts the built game, hosted server and all, each time with an empty profile.</summary>
internal static class StartBenchmark
{
    private const int Starts = 5;

    public static async Task RunAsync()
    {
        List<double> times = [];
        for (int start = 0; start < Starts; start++) times.Add(await FirstFrameAsync());
        Figures.Print("first_frame_ms", Figures.Percentile(times, 50), "ms");
    }

    private static async Task<double> FirstFrameAsync()
    {
        var time = Stopwatch.StartNew();
        using var game = new GameProcess(typeof(Studio).Assembly, display: null, ["--size", "1920x1080"]);
        await game.WaitForFirstFrameAsync();
        return time.Elapsed.TotalMilliseconds;
    }
}
