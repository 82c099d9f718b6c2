using System.Globalization;
using Greyhaul.Netplay;
using Greyhaul.Server;
using Greyhaul.Testing;
using Microsoft.Extensions.Logging;

namespace Greyhaul.Benchmarks;

/// <summary>Durable saves beside what the disk can do, and the delay that the relay adds, also amid a flood of Hellos.</summary>
internal static class ServerBenchmark
{
    public static async Task RunAsync()
    {
        // Not in the temporary folder, which is often in memory and would make every flush free.
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, $"scratch-{Guid.NewGuid():N}"));
        // A save that fails tells only its status, so the server says what threw, on the error stream beside the figures.
        using var logging = LoggerFactory.Create(log => log
            .SetMinimumLevel(LogLevel.Error)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Error));
        try
        {
            var options = ServerOptions.Throwaway with { DataDirectory = folder.FullName, Logging = logging };
            await using (var server = await GameServer.StartAsync(options))
                Figures.Print("saves_per_s", await SaveLoad.SavesPerSecondAsync(server.RestAddress), "saves/s");
            Figures.Print("bare_commits_per_s", SaveLoad.BareCommitsPerSecond(folder.FullName), "commits/s");
            await MeasureRelayAsync(folder.CreateSubdirectory("relay").FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The relay as players meet it: the server program in a process of its own, the flood in another, and only the measuring
    /// clients here, so that no one's garbage but the server's own pauses the server.
    /// </summary>
    private static async Task MeasureRelayAsync(string dataFolder)
    {
        using var server = new ServerProcess(dataFolder);
        server.Start();
        // The rooms admit only an account; one token serves every client.
        using var http = new HttpClient { BaseAddress = server.Address };
        string token = await SaveLoad.RegisterAsync(http, "relay");
        var relay = new UdpEndpoint(server.Address.Host, server.Port + 1);
        var (delays, _) = RelayLoad.MeasureDelays(relay, token);
        Figures.Print("relay_median_ms", Figures.Percentile(delays, 50), "ms");
        Figures.Print("relay_p99_ms", Figures.Percentile(delays, 99), "ms");
        var (flooded, greetings) = RelayLoad.MeasureDelays(relay, token, flood: true);
        Figures.Print("relay_flood_p99_ms", Figures.Percentile(flooded, 99), "ms");
        Figures.Print("relay_flood_hellos_per_s", greetings, "hellos/s");
        if (DroppedDatagrams(relay.Port) is { } dropped)
            Figures.Print("relay_dropped_datagrams", dropped, "datagrams");
    }

    /// <summary>
    /// How many datagrams the system threw away because the relay's socket was full, in both runs together, where the system
    /// tells: a stream packet lost there is lost for good.
    /// </summary>
    private static long? DroppedDatagrams(int port)
    {
        const string Table = "/proc/net/udp";
        if (!File.Exists(Table))
            return null;
        // A line per socket: its number, its local address and port in hexadecimal, ..., and last its drops.
        string local = $":{port:X4}";
        return File.ReadLines(Table).Skip(1).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields[1].EndsWith(local, StringComparison.Ordinal))
            .Sum(fields => long.Parse(fields[^1], CultureInfo.InvariantCulture));
    }
}
