/*
 * Sends a player's HTTP requests to a server under test and hands back each answer as a plain
 * `Reply`. An `Api` is an immutable record: signing in yields a copy that carries the new tokens,
 * and later requests from that copy send its access token. The named requests go through
 * `GetAsync` or `PostAsync` into `SendAsync`, which returns error statuses instead of throwing, so
 * a test judges them itself or calls `Ok`. The HTTP clients are shared by all instances, one for
 * each source address.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Greyhaul.Server.Tests;

public sealed record Reply(int Status, string Body, string? Location)
{
    /// <summary>
    /// Asserts status 200 before parsing, so a refused request fails with its status and body.
    /// Values must be JSON strings or null; a number or nested object makes the parsing throw.
    /// </summary>
    public Dictionary<string, string> Json => JsonSerializer.Deserialize<Dictionary<string, string>>(Ok().Body)!;

    public string this[string field] => Json[field];

    public Reply Ok()
    {
        Assert.True(Status == 200, $"{Status}: {Body}");
        return this;
    }
}

/// <summary>The game's requests, spelled out apart from the server's code, as one player sends them.</summary>
public sealed record Api(Uri Server, string Login = "", string? Token = null, string RefreshToken = "")
{
    public const string Password = "correct horse";

    private static readonly ConcurrentDictionary<IPAddress, HttpClient> Clients = [];

    /// <summary>The loopback address that the requests come from.</summary>
    public IPAddress From { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// Redirects aren't followed, so a 3xx answer reaches the test with its `Location`.
    /// </summary>
    private HttpClient Http => Clients.GetOrAdd(From, address => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding before connecting fixes the address that the server sees as the
                // caller's; port 0 lets the system pick a free one.
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // The stream owns the socket only once connecting has succeeded, so a failure must
                // release it here.
                socket.Dispose();
                throw;
            }
        },
    }));

    public async Task<Api> RegisterAsync(string login) => SignedIn(await TryRegisterAsync(login)) with { Login = login };

    /// <summary>
    /// This instance keeps its old tokens, so a test can go on using both.
    /// </summary>
    public Api SignedIn(Reply reply) => this with { Token = reply["accessToken"], RefreshToken = reply["refreshToken"] };

    public Task<Reply> TryRegisterAsync(string login, string password = Password) =>
        PostAsync("auth/registration", ("login", login), ("password", password), ("mail", "player@example.org"));

    public Task<Reply> LogInAsync(string login, string password = Password) =>
        PostAsync("auth/login", ("login", login), ("password", password));

    public Task<Reply> RefreshAsync() => PostAsync("auth/refresh-token", ("refreshToken", RefreshToken));

    /// <summary>
    /// Leaves `Login` as it was, even on success; later requests under the new name need a copy
    /// with it.
    /// </summary>
    public Task<Reply> RenameAsync(string newLogin, string password = Password) =>
        PostAsync("auth/change-login", ("login", Login), ("password", password), ("newLogin", newLogin));

    public Task<Reply> ReadProfileAsync() => GetAsync("player/read?login=" + Uri.EscapeDataString(Login));

    public Task<Reply> ReadInventoryAsync() => GetAsync("player/inventory/read?login=" + Uri.EscapeDataString(Login));

    /// <summary>Saves a plain profile with some fields changed; a null value leaves its field out.</summary>
    public Task<Reply> SaveProfileAsync(params (string, string?)[] changes) => PostAsync("player/save", With(changes,
        ("login", Login), ("money", "0"), ("kills", "0"), ("wins", "0"), ("games", "0"), ("moneyDonat", "0"), ("exp", "0"),
        ("kitStart", "false"), ("playerPurchases", ""), ("storageValue", ""), ("friends", "")));

    public Task<Reply> SaveInventoryAsync(params (string, string?)[] changes) => PostAsync("player/inventory/save", With(changes,
        ("login", Login), ("health", "head=35"), ("storage", "c3Rhc2g="), ("invenotory", "d29ybg==")));

    public Task<Reply> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);

    /// <summary>
    /// A null value drops its field, while an empty string is still sent as `name=`.
    /// </summary>
    public Task<Reply> PostAsync(string path, params (string Name, string? Value)[] fields) => SendAsync(HttpMethod.Post, path,
        new FormUrlEncodedContent(from field in fields
                                  where field.Value is not null
                                  select KeyValuePair.Create(field.Name, field.Value)));

    public async Task<Reply> SendAsync(HttpMethod method, string path, HttpContent? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(Server, path)) { Content = body };
        // Otherwise the refusal of an oversized body may arrive as a broken connection.
        request.Headers.ExpectContinue = body?.Headers.ContentLength > 100_000;
        if (Token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + Token);
        using var reply = await Http.SendAsync(request);
        return new((int)reply.StatusCode, await reply.Content.ReadAsStringAsync(), reply.Headers.Location?.OriginalString);
    }

    /// <summary>
    /// Changes replace defaults of the same name: `("money", null)` removes the default `("money",
    /// "0")`, and `PostAsync` then leaves the field out. A name given twice in the changes is sent
    /// twice.
    /// </summary>
    private static (string, string?)[] With((string Name, string?)[] changes, params (string Name, string?)[] fields) =>
        [.. changes, .. fields.ExceptBy(changes.Select(change => change.Name), field => field.Name)];
}
