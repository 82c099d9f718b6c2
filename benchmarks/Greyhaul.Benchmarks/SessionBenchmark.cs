using System.Reflection;
using System.Text.RegularExpressions;
using Greyhaul.Desktop.Tests;
using Greyhaul.Game.Core;

namespace Greyhaul.Benchmarks;

/// <summary>
/// A long evening with the built game and its hosted server: raid after raid through the real pointer and keys, and the
/// memory held in the lobby after the first and after the last. The tests' build of the game starts everybody in an exit,
/// so that each raid ends in ten seconds with the gear kept for the next.
/// </summary>
internal static class SessionBenchmark
{
    private const int Raids = 20, MostDismissals = 20;

    private static readonly Int2 ToLobby = new(790, 940);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3), DialogTime = TimeSpan.FromMilliseconds(700);

    public static async Task RunAsync()
    {
        var program = Assembly.LoadFrom(Path.Combine(
            AppContext.BaseDirectory, "..", "..", "Greyhaul.Desktop.Tests", "release", "Greyhaul.Desktop.Tests.dll"));
        using var window = new RealWindow(program, ["short-raid"], new(1920, 1080));
        await window.PassGreetingAsync();
        double afterFirst = 0;
        for (int raid = 1; raid <= Raids; raid++)
        {
            await PlayAsync(window, raid);
            if (raid == 1) afterFirst = window.Game.Bytes / 1e6;
        }
        Figures.Print("memory_after_1_raid_mb", afterFirst, "MB");
        Figures.Print($"memory_after_{Raids}_raids_mb", window.Game.Bytes / 1e6, "MB");
        Figures.Print("session_peak_memory_mb", window.Game.PeakBytes / 1e6, "MB");
    }

    private static async Task PlayAsync(RealWindow window, int raid)
    {
        await DismissDialogsAsync(window);
        window.ClickAt(Playing.Go);
        await AwaitCountAsync(window, $"scene {SceneNames.EndGame}", raid);
        await window.ClickAmberAsync(ToLobby, "the results");
        // The first lobby opened before the raids.
        await AwaitCountAsync(window, Playing.LobbyOpen, raid + 1);
        await Task.Delay(Settle);
    }

    /// <summary>The lobby greets a returning player with the day's reward and adverts; Esc closes each.</summary>
    private static async Task DismissDialogsAsync(RealWindow window)
    {
        for (int i = 0; i < MostDismissals; i++)
        {
            using (var shot = window.Screenshot())
                if (IsAmber(shot.GetPixel(Playing.Go.X, Playing.Go.Y))) return;
            window.Press("Escape");
            await Task.Delay(DialogTime);
        }
        throw new InvalidOperationException("The Go button stayed covered.");
    }

    private static bool IsAmber(SkiaSharp.SKColor color) => color is { Red: > 195, Green: > 130 and < 205, Blue: < 115 };

    private static Task AwaitCountAsync(RealWindow window, string logLine, int count) => window.Game.WaitUntilAsync(
        () => Regex.Count(window.Game.Log, Regex.Escape(logLine)) >= count, $"\"{logLine}\" {count} times");
}
