/*
 * Starts servers for a test, all on one manual clock, and stops those still running when the test
 * ends. `Options` gives a new empty database at each call, so a restart on the same data needs the
 * same options passed to `StartAsync` again.
 */
namespace Greyhaul.Server.Tests;

/// <summary>Tests against real servers on a clock that only the test moves.</summary>
[Collection(nameof(Databases))]
public abstract class ServerTest(Databases databases) : IAsyncLifetime
{
    private readonly List<GameServer> running = [];

    protected ManualClock Clock { get; } = new();

    protected ServerOptions Options(Db kind) => databases.Empty(kind) with { Time = Clock, Payments = true };

    protected Task<Api> StartAsync(Db kind) => StartAsync(Options(kind));

    protected async Task<Api> StartAsync(ServerOptions options)
    {
        var server = await GameServer.StartAsync(options);
        // A test may start several servers at once.
        lock (running)
            running.Add(server);
        return new(server.RestAddress);
    }

    protected async Task StopAllAsync()
    {
        foreach (var server in running)
            await server.DisposeAsync();
        // Keeps the stop after the test from disposing these servers again.
        running.Clear();
    }

    Task IAsyncLifetime.InitializeAsync() => Task.CompletedTask;

    Task IAsyncLifetime.DisposeAsync() => StopAllAsync();

    protected sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2031, 5, 1, 9, 7, 3, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
