using Greyhaul.Server;

namespace Greyhaul.Benchmarks;

/// <summary>Durable saves beside what the disk can do, and the delay that the relay adds, also amid a flood of Hellos.</summary>
internal static class ServerBenchmark
{
    public static async Task RunAsync()
    {
        // Not in the temporary folder, which is often in memory and would make every flush free.
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, $"scratch-{Guid.NewGuid():N}"));
        try
        {
            var options = ServerOptions.Throwaway with { DataDirectory = folder.FullName };
            await using var server = await GameServer.StartAsync(options);
            Figures.Print("saves_per_s", await SaveLoad.SavesPerSecondAsync(server.RestAddress), "saves/s");
            Figures.Print("bare_commits_per_s", SaveLoad.BareCommitsPerSecond(folder.FullName), "commits/s");

            // The rooms admit only an account; one token serves every client.
            using var http = new HttpClient { BaseAddress = server.RestAddress };
            string token = await SaveLoad.RegisterAsync(http, "relay");
            var (delays, _) = RelayLoad.MeasureDelays(server.RealtimeEndpoint, token);
            Figures.Print("relay_median_ms", Figures.Percentile(delays, 50), "ms");
            Figures.Print("relay_p99_ms", Figures.Percentile(delays, 99), "ms");
            var (flooded, greetings) = RelayLoad.MeasureDelays(server.RealtimeEndpoint, token, flood: true);
            Figures.Print("relay_flood_p99_ms", Figures.Percentile(flooded, 99), "ms");
            Figures.Print("relay_flood_hellos_per_s", greetings, "hellos/s");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
