/*
 * Times a fresh start of the game from its log: each run opens a window, waits for certain log
 * lines one after another, and reads the game's age as each wait ends. The runs follow one
 * another, and the figures are the 50th percentile of each time and the highest memory peak.
 */
using Greyhaul.Desktop;
using Greyhaul.Desktop.Tests;
using Greyhaul.Game.Core;

namespace Greyhaul.Benchmarks;

/// <summary>Plays the built game, hosted server and all, from an empty profile into the first raid.</summary>
internal static class StartBenchmark
{
    private const int Starts = 3;

    /// <summary>What the start-up spends showing its labels, when it registers a new account.</summary>
    private const double FixedWaitsMs = 3300;

    /// <summary>
    /// Time spent in the raid before the memory peak is read, so that the raid itself counts
    /// towards it.
    /// </summary>
    private static readonly TimeSpan TimeInRaid = TimeSpan.FromSeconds(15);

    public static async Task RunAsync()
    {
        List<(double FirstFrame, double Lobby, double Map, double Memory)> runs = [];
        for (int start = 0; start < Starts; start++) runs.Add(await PlayAsync());
        Figures.Print("first_frame_ms", Figures.Percentile([.. runs.Select(run => run.FirstFrame)], 50), "ms");
        Figures.Print("lobby_extra_ms", Figures.Percentile([.. runs.Select(run => run.Lobby - FixedWaitsMs)], 50), "ms");
        Figures.Print("map_load_ms", Figures.Percentile([.. runs.Select(run => run.Map)], 50), "ms");
        Figures.Print("peak_memory_mb", runs.Max(run => run.Memory), "MB");
    }

    private static async Task<(double, double, double, double)> PlayAsync()
    {
        using var window = new RealWindow(typeof(Studio).Assembly, [], new(1920, 1080));
        double firstFrame = await AgeAt(GameLoop.FirstFrameMessage), lobby = await AgeAt(Playing.LobbyOpen);
        await window.PassGreetingAsync();
        window.ClickAt(Playing.Go);
        // Both are ages of the game, so the map's time is their difference: 9000 and 10500 ms give
        // 1500.
        double loading = await AgeAt($"scene {SceneNames.Depot}"), shown = await AgeAt(Playing.MapShown);
        await Task.Delay(TimeInRaid);
        return (firstFrame, lobby, shown - loading, window.Game.PeakBytes / 1e6);

        async Task<double> AgeAt(string logLine)
        {
            await window.Game.WaitForLogAsync(logLine);
            return window.Game.Age.TotalMilliseconds;
        }
    }
}
