using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>
/// Two players in one raid over a late, uneven and lossy line: how late one is drawn on the other's screen while walking to and
/// fro, and the longest time the copy stood still while the walker walked.
/// </summary>
internal static class LinkBenchmark
{
    private const float Seconds = 40;

    private static readonly (int Delay, int Jitter, double Loss)[] Lines = [(80, 20, 0.02), (200, 50, 0.05)];

    public static Task RunAsync()
    {
        foreach (var (delay, jitter, loss) in Lines)
        {
            var sight = Watch(delay / 1000.0, jitter / 1000.0, loss);
            Figures.Print($"remote_lag_{delay}_median_ms", Figures.Percentile(sight.Lags, 50) * 1000, "ms");
            Figures.Print($"remote_lag_{delay}_p99_ms", Figures.Percentile(sight.Lags, 99) * 1000, "ms");
            Figures.Print($"remote_freeze_{delay}_max_ms", sight.LongestFreeze * 1000, "ms");
            Figures.Print($"remote_strays_{delay}", sight.Strays, "frames");
        }
        return Task.CompletedTask;
    }

    private static RemoteSight Watch(double delay, double jitter, double loss)
    {
        using var game = new TestGame(realUdp: true) { KeepsRealTime = true };
        var players = game.StartRaid([.. ((string[])["Ada", "Bo"]).Select(name => game.JoinOverLine(name, delay, jitter, loss))]);
        return RemoteSight.Watch(players[0], players[1], Seconds);
    }
}
