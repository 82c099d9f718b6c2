using System.Net;
using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>Sees to it that there is a server on this machine.</summary>
internal static class Hosting
{
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(3);

    /// <returns>The server that was started, or null when another Greyhaul server already has the port.</returns>
    /// <exception cref="StartupException">Something else has the port, or the database can't be used.</exception>
    public static async Task<GameServer?> HostOrJoinAsync(int port, Profile profile)
    {
        try
        {
            var server = await GameServer.StartAsync(
                new() { DataDirectory = profile.PathOf("server"), Port = port, Payments = true });
            profile.Log.Info($"Hosting a server on port {port}.");
            return server;
        }
        catch (PortTakenException)
        {
            if (!await IsGreyhaulAsync(port)) throw;
            profile.Log.Info($"Joining the server on port {port}.");
            return null;
        }
    }

    private static async Task<bool> IsGreyhaulAsync(int port)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = AnswerTime };
        try
        {
            string time = await http.GetStringAsync($"http://{IPAddress.Loopback}:{port}/{GameServer.TimePath}");
            return time.Contains("\"year\"") && time.Contains("\"days\"");
        }
        catch (Exception silence) when (silence is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
