/*
 * Measures saves per second through the server's HTTP interface, and commits per second with
 * SQLite alone as a yardstick. The HTTP run registers its accounts and builds their request
 * bodies, then lets the players post in parallel, once to warm up and once for the figure. The
 * bare run writes bodies of the same form, one row at a time, on a single connection. A reply
 * without a success status throws, so a failed save yields no figure.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Greyhaul.Benchmarks;

/// <summary>Players who save both records over HTTP without pause, and the same texts committed straight to SQLite.</summary>
internal static class SaveLoad
{
    private const int Players = 64;
    private const int Variants = 4;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4), Measured = TimeSpan.FromSeconds(4);

    public static async Task<double> SavesPerSecondAsync(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        // The bodies are made here, before a clock starts, so that generating random text costs
        // the figure nothing.
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(async n =>
            (Token: await RegisterAsync(http, $"saver{n}"), Saves: Saves($"saver{n}"))));
        await SaveForAsync(WarmUp);
        return await SaveForAsync(Measured);

        async Task<double> SaveForAsync(TimeSpan duration)
        {
            var clock = Stopwatch.StartNew();
            int[] counts = await Task.WhenAll(players.Select(async player =>
            {
                int saved = 0;
                // A player has one request under way at a time. The clock is checked only between
                // requests, so the last may end after the duration.
                while (clock.Elapsed < duration)
                    await SendAsync(http, player.Token, player.Saves[saved++ % player.Saves.Length]);
                return saved;
            }));
            // Read once all players have finished, so the time of those late requests counts too.
            return counts.Sum() / clock.Elapsed.TotalSeconds;
        }
    }

    /// <summary>One row changed per commit, with the server's durability settings and nothing else in the way.</summary>
    public static double BareCommitsPerSecond(string folder)
    {
        // Without pooling, disposing the connection closes the file, and the caller can then
        // delete the folder.
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "bare.db")};Pooling=False");
        database.Open();
        // These go to the same connection that writes, since synchronous and fullfsync are not
        // stored in the database file.
        using var setup = new SqliteCommand("""
            PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA fullfsync = ON;
            CREATE TABLE records (id INTEGER PRIMARY KEY, body TEXT)
            """, database);
        setup.ExecuteNonQuery();

        string[] bodies = [.. Saves("bare").Select(save => save.Body)];
        using var write = new SqliteCommand("INSERT OR REPLACE INTO records VALUES (@id, @body)", database);
        var id = write.Parameters.Add("@id", SqliteType.Integer);
        var body = write.Parameters.Add("@body", SqliteType.Text);
        var clock = Stopwatch.StartNew();
        int commits = 0;
        // There are 129 rows and 8 bodies: row 0 gets body 0 at commit 0 and body 1 at commit 129.
        for (; clock.Elapsed < Measured; commits++)
        {
            // An odd count of rows, so that a row never gets the body that it already has.
            (id.Value, body.Value) = (commits % (2 * Players + 1), bodies[commits % bodies.Length]);
            // With no transaction open, each statement commits by itself.
            write.ExecuteNonQuery();
        }
        return commits / clock.Elapsed.TotalSeconds;
    }

    /// <summary>Makes an account and returns its access token.</summary>
    public static async Task<string> RegisterAsync(HttpClient http, string login)
    {
        using var reply = await http.PostAsync("auth/registration", Form($"login={login}&password=secret&mail="));
        var tokens = await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<Dictionary<string, string>>();
        return tokens!["accessToken"];
    }

    /// <summary>Records of a few kilobytes. Each differs from the last, or SQLite would skip the write.</summary>
    private static Save[] Saves(string login) => [.. Enumerable.Range(0, Variants).SelectMany(n => new Save[]
    {
        new("player/save", $"login={login}&money={n}&kills=9&wins=4&games=7&moneyDonat=0&exp=800&kitStart=true"
            + $"&playerPurchases=&storageValue={Noise(600)}&friends="),
        new("player/inventory/save", $"login={login}&health={Noise(90)}&storage={Noise(2100)}&invenotory={Noise(900)}"),
    })];

    /// <summary>
    /// Base64 can contain plus signs, which a form would decode as spaces, hence the escaping. 600
    /// bytes give 800 characters before it.
    /// </summary>
    private static string Noise(int bytes) => Uri.EscapeDataString(Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes)));

    private static StringContent Form(string body) => new(body, null, "application/x-www-form-urlencoded");

    private static async Task SendAsync(HttpClient http, string token, Save save)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, save.Path) { Content = Form(save.Body) };
        request.Headers.Authorization = new("Bearer", token);
        using var reply = await http.SendAsync(request);
        reply.EnsureSuccessStatusCode();
    }

    private sealed record Save(string Path, string Body);
}
