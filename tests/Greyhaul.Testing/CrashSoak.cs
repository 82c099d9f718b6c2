using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Greyhaul.Testing;

/// <summary>
/// Accounts that save without pause, both records in turn, while their server is killed at random moments and started
/// again on the same database. After each restart every account must still sign in, and each record must hold at least
/// the last save that the server acknowledged: that one, or the one that was on its way when the server died.
/// </summary>
public sealed class CrashSoak : IDisposable
{
    private const string Password = "a long walk home";

    private readonly string folder = Directory.CreateTempSubdirectory("greyhaul-crash-").FullName;
    private readonly ServerProcess server;
    private readonly Random dice;
    private readonly Account[] accounts;

    public CrashSoak(int seed, int accounts = 4)
    {
        dice = new(seed);
        server = new(folder);
        server.Start();
        this.accounts = [.. Enumerable.Range(0, accounts).Select(i => new Account($"crash{seed}x{i}", server.Address))];
        Task.WaitAll(this.accounts.Select(account => account.RegisterAsync()));
    }

    /// <summary>Saves acknowledged by the server, over all accounts and rounds.</summary>
    public int Acknowledged => accounts.Sum(account => account.Acknowledged);

    /// <summary>Kills the server this many times, each after a random spell of saving, and checks every account after each.</summary>
    /// <exception cref="InvalidOperationException">An account didn't load, or lost an acknowledged save.</exception>
    public void Run(int kills)
    {
        for (int round = 0; round < kills; round++)
        {
            using var stop = new CancellationTokenSource();
            var saving = accounts.Select(account => account.SaveUntilAsync(stop.Token)).ToArray();
            Thread.Sleep(dice.Next(30, 400));
            server.Kill();
            stop.Cancel();
            Task.WaitAll(saving);
            server.Start();
            Task.WaitAll(accounts.Select(account => account.CheckAsync()));
        }
    }

    public void Dispose()
    {
        server.Dispose();
        foreach (var account in accounts) account.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One player's saves, each carrying the next number of a count, so that a lost one shows.</summary>
    private sealed class Account(string login, Uri server) : IDisposable
    {
        private readonly HttpClient http = new() { BaseAddress = server, Timeout = TimeSpan.FromSeconds(20) };
        private readonly Record profile = new("player/save", "player/read", "money", count => [
            ("money", count), ("exp", "0"), ("moneyDonat", "0"), ("games", "0"), ("wins", "0"), ("kills", "0"),
            ("kitStart", "true"), ("playerPurchases", ""), ("storageValue", ""), ("friends", "")]);
        private readonly Record inventory = new("player/inventory/save", "player/inventory/read", "health", count => [
            ("health", count), ("storage", "c3Rhc2g="), ("invenotory", "d29ybg==")]);
        private string token = "";

        public int Acknowledged => profile.Acknowledged + inventory.Acknowledged;

        /// <summary>Makes the account and its first saves, so that every record has a count to compare.</summary>
        public async Task RegisterAsync()
        {
            token = Token(await PostAsync("auth/registration", ("login", login), ("password", Password), ("mail", "")));
            foreach (var record in new[] { profile, inventory })
            {
                if ((await SaveAsync(record, 1)).StatusCode != HttpStatusCode.OK)
                    throw new InvalidOperationException($"{login} can't make a first save.");
                record.Acknowledged = record.Sent = 1;
            }
        }

        public async Task SaveUntilAsync(CancellationToken stop)
        {
            for (int turn = 0; !stop.IsCancellationRequested; turn++)
            {
                var record = turn % 2 == 0 ? profile : inventory;
                int next = record.Acknowledged + 1;
                record.Sent = next;
                try
                {
                    var reply = await SaveAsync(record, next);
                    if (reply.StatusCode == HttpStatusCode.OK) record.Acknowledged = next;
                    else if (reply.StatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Conflict) await SignInAsync();
                }
                catch (HttpRequestException)
                {
                    // The server is down; the next save goes as soon as the round allows.
                    await Task.Delay(10, CancellationToken.None);
                }
            }
        }

        public async Task CheckAsync()
        {
            await SignInAsync();
            foreach (var record in new[] { profile, inventory })
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, $"{record.ReadPath}?login={login}");
                request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
                using var reply = await http.SendAsync(request);
                var fields = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(await reply.Content.ReadAsStringAsync());
                string stored = fields?.GetValueOrDefault(record.Field).ToString() ?? "";
                // Of the save that was on its way, the server may have kept the old text or the new.
                if (stored == Count(record.Sent))
                    record.Acknowledged = record.Sent;
                else if (stored != Count(record.Acknowledged))
                    throw new InvalidOperationException($"{login}'s {record.Field} is \"{stored}\" after a restart, but the " +
                        $"server had acknowledged {record.Acknowledged}.");
                record.Sent = record.Acknowledged;
            }
        }

        public void Dispose() => http.Dispose();

        private async Task SignInAsync()
        {
            var reply = await PostAsync("auth/login", ("login", login), ("password", Password));
            if (reply.StatusCode != HttpStatusCode.OK)
                throw new InvalidOperationException($"{login} can't sign in after a restart: {(int)reply.StatusCode}.");
            token = Token(reply);
        }

        private Task<HttpResponseMessage> SaveAsync(Record record, int count) =>
            PostAsync(record.SavePath, [("login", login), .. record.Fields(Count(count))]);

        private async Task<HttpResponseMessage> PostAsync(string path, params (string Name, string Value)[] fields)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
            };
            if (token != "") request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
            var reply = await http.SendAsync(request);
            await reply.Content.LoadIntoBufferAsync();
            return reply;
        }

        private static string Token(HttpResponseMessage reply)
        {
            using var body = JsonDocument.Parse(reply.Content.ReadAsStream());
            return body.RootElement.GetProperty("accessToken").GetString()
                ?? throw new InvalidOperationException("A sign-in gave no token.");
        }

        private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One of an account's two records: where it goes, and the field that carries the count.</summary>
    private sealed record Record(
        string SavePath, string ReadPath, string Field, Func<string, (string, string)[]> Fields)
    {
        /// <summary>The count of the last save that the server answered with success.</summary>
        public int Acknowledged { get; set; }

        /// <summary>The count of the last save sent, answered or not.</summary>
        public int Sent { get; set; }
    }
}
