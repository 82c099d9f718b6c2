using System.Net;
using Greyhaul.Server.Accounts;
using Greyhaul.Server.Http;
using Greyhaul.Server.Payments;
using Greyhaul.Server.Records;
using Greyhaul.Server.Storage;

namespace Greyhaul.Server;

/// <summary>A running server. Any number can live in one process; disposing finishes the requests under way.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly Database database;
    private readonly WebListener web;

    private GameServer(Database database, WebListener web)
    {
        this.database = database;
        this.web = web;
        RealtimeAddress = new(IPAddress.Loopback, web.Address.Port + 1);
    }

    /// <summary>The base address of accounts, records, the leaderboard and payments; it ends in a slash.</summary>
    public Uri RestAddress => web.Address;

    /// <summary>Where rooms and chat listen.</summary>
    public IPEndPoint RealtimeAddress { get; }

    /// <exception cref="PortTakenException">Something else has one of the two ports.</exception>
    /// <exception cref="StartupException">The database or the address can't be used.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var database = await Database.OpenAsync(options).ConfigureAwait(false);
        try
        {
            var accounts = new AccountStore(database, options.Time);
            var tokens = new AccessTokens(await accounts.SigningKeyAsync().ConfigureAwait(false), options);
            var web = await WebListener.StartAsync(options, routes =>
            {
                GeneralEndpoints.Map(routes, options.Time);
                new AccountEndpoints(accounts, tokens, new Passwords(options)).Map(routes);
                new RecordEndpoints(new RecordStore(database, options.Time), tokens).Map(routes);
                if (options.Payments)
                    new PaymentEndpoints(new PaymentStore(database, options.Time), tokens).Map(routes);
            }).ConfigureAwait(false);
            return new(database, web);
        }
        catch
        {
            await database.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await web.DisposeAsync().ConfigureAwait(false);
        await database.DisposeAsync().ConfigureAwait(false);
    }
}
