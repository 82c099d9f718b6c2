using System.Net;
using Greyhaul.Netplay;
using Greyhaul.Server.Accounts;
using Greyhaul.Server.Http;
using Greyhaul.Server.Payments;
using Greyhaul.Server.Records;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server;

/// <summary>A running server. Any number can live in one process; disposing finishes the requests under way.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>Answers with the server's clock, and so also shows that a Greyhaul server is listening.</summary>
    public const string TimePath = "general/time";

    /// <summary>
    /// The collector's settings for a process that is only a server, which the runtime reads from the environment alone;
    /// <c>./serve</c> starts the server with the same. Every new peer outlives the collections, and a crowd of them
    /// collected in small steps pauses the rooms about ten milliseconds at a time rather than thirty.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Value)> CollectorSettings =
        [("DOTNET_GCGen0MaxBudget", "0x200000"), ("DOTNET_GCGen1MaxBudget", "0x200000")];

    private const int TriesForAFreePair = 20;

    private readonly Database database;
    private readonly WebListener web;
    private readonly RealtimeHost realtime;

    private GameServer(Database database, WebListener web, RealtimeHost realtime, IPAddress bind)
    {
        (this.database, this.web, this.realtime) = (database, web, realtime);
        bool everywhere = bind.Equals(IPAddress.Any) || bind.Equals(IPAddress.IPv6Any);
        RealtimeAddress = new(everywhere ? IPAddress.Loopback : bind, realtime.Port);
    }

    /// <summary>The base address of accounts, records, the leaderboard and payments; it ends in a slash.</summary>
    public Uri RestAddress => web.Address;

    /// <summary>Where this machine reaches rooms and chat.</summary>
    public IPEndPoint RealtimeAddress { get; }

    /// <summary>The same, in the form that the room and chat clients take.</summary>
    public UdpEndpoint RealtimeEndpoint => new(RealtimeAddress.Address.ToString(), RealtimeAddress.Port);

    /// <summary>The login that an access token belongs to, or null.</summary>
    public required Func<string, string?> LoginOf { get; init; }

    /// <summary>Starts on the thread pool, so a caller with a window to draw is not held up.</summary>
    /// <exception cref="PortTakenException">Something else has one of the two ports.</exception>
    /// <exception cref="StartupException">The database or the address can't be used.</exception>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var database = await Database.OpenAsync(options);
        try
        {
            var server = await ListenAsync(database, options);
            // Told only now, so that a start refused for another reason still says one thing.
            if (database.Made is { } path)
            {
                options.Logging.CreateLogger<GameServer>()
                    .LogWarning("There was no database, so a new one was made at {Path}.", path);
            }
            return server;
        }
        catch
        {
            await database.DisposeAsync();
            throw;
        }
    });

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        realtime.Dispose();
        await web.DisposeAsync();
        await database.DisposeAsync();
    }));

    private static async Task<GameServer> ListenAsync(Database database, ServerOptions options)
    {
        var accounts = new AccountStore(database, options.Time);
        var tokens = new AccessTokens(await accounts.SigningKeyAsync(), options);
        await accounts.KeyOldLoginsAsync();
        var log = options.Logging.CreateLogger<RealtimeHost>();

        for (int tries = 1; ; tries++)
        {
            var web = await WebListener.StartAsync(options, MapRoutes);
            int udpPort = (options.Port == 0 ? web.Address.Port : options.Port) + 1;
            try
            {
                var realtime = new RealtimeHost(options.Bind, udpPort, LoginOfAsync, Report, options.SeatTime.TotalSeconds);
                return new(database, web, realtime, options.Bind) { LoginOf = LoginOf };
            }
            catch (Exception error) when (error is IOException or ArgumentOutOfRangeException)
            {
                await web.DisposeAsync();
                if (options.Port != 0 || tries == TriesForAFreePair)
                    throw new PortTakenException($"UDP port {udpPort}", error);
            }
        }

        void Report(Exception error) => log.LogError(error, "A peer was dropped.");

        void MapRoutes(IEndpointRouteBuilder routes)
        {
            GeneralEndpoints.Map(routes, options.Time);
            new AccountEndpoints(accounts, tokens, new Passwords(options), new RegistrationLimit(options)).Map(routes);
            new RecordEndpoints(new RecordStore(database, options.Time), tokens).Map(routes);
            if (options.Payments)
                new PaymentEndpoints(new PaymentStore(database, options.Time), tokens).Map(routes);
        }

        // The login comes from the database, so that chat follows a rename. A peer waits for it, hence the limit.
        async Task<string?> LoginOfAsync(string token) => await tokens.AccountOfAsync(token) is { } id
            ? await accounts.LoginOfAsync(id).WaitAsync(TimeSpan.FromSeconds(5))
            : null;

        string? LoginOf(string token) => LoginOfAsync(token).GetAwaiter().GetResult();
    }
}
