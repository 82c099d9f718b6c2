using System.Diagnostics;
using Greyhaul.Netplay;
using Greyhaul.Server;

namespace Greyhaul.Testing;

/// <summary>A real server and any number of players, all on one virtual clock: stepping any player steps them all.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>With real sockets, a frame leaves this long for packets to travel.</summary>
    private const int UdpFrameMilliseconds = 4;

    /// <summary>The longest frame on a clock that keeps real time.</summary>
    private const double LongestFrameSeconds = 0.1;

    private readonly List<Player> players = [];
    private readonly List<LossyProxy> lines = [];
    private readonly LocalService? realtime;
    private readonly Stopwatch sinceFrame = Stopwatch.StartNew();
    private double lastFrameSeconds = Headless.FrameSeconds;

    // Tests block their threads on a server that answers from the same pool.
    static TestGame() => ThreadPool.SetMinThreads(4 * Environment.ProcessorCount, 4 * Environment.ProcessorCount);

    /// <param name="realUdp">Rooms and chat go through the server's socket, not a repeatable service in-process.</param>
    /// <param name="options">The server's; by default a throwaway one with payments.</param>
    public TestGame(bool realUdp = false, ServerOptions? options = null)
    {
        options ??= ServerOptions.Throwaway with { Payments = true };
        Server = GameServer.StartAsync(options with { Time = Time }).GetAwaiter().GetResult();
        if (!realUdp) realtime = new(Server.LoginOf, () => Time.Elapsed.TotalSeconds);
    }

    public GameServer Server { get; }

    /// <summary>The date and time of the server and of every player's device.</summary>
    public VirtualTime Time { get; } = new();

    /// <summary>
    /// No frame passes faster than it would in a window, since the delays and timeouts of sockets are real; and a frame that
    /// took longer moves the clocks on by as much, so that what they measure of a line is what it really took.
    /// </summary>
    public bool KeepsRealTime { get; init; }

    public IReadOnlyList<Player> Players => players;

    /// <summary>A new player who stands in the lobby. Their world is the current one until the next player comes.</summary>
    public Player Join(string name = "Ada", Action<Machine>? prepare = null) => Launch(name, prepare).AwaitLobby();

    /// <summary>A new player whose game has not had its first frame. Without a name, the game makes one up.</summary>
    public Player Launch(string? name = "Ada", Action<Machine>? prepare = null)
    {
        var machine = new Machine(name, Server.RestAddress, realtime?.CreateEndpoint() ?? (IEndpoint)Server.RealtimeEndpoint)
        {
            Seed = players.Count + 1,
        };
        prepare?.Invoke(machine);
        players.Add(new(this, machine));
        return players[^1];
    }

    /// <summary>
    /// A new player in the lobby whose rooms go through a <see cref="LossyProxy"/>. Between two such players the line is as
    /// late and as lossy as stated, each one's link to the server being half of it.
    /// </summary>
    public Player JoinOverLine(string name, double delaySeconds, double jitterSeconds, double loss) =>
        Join(name, machine =>
        {
            var half = new LossyProxy(
                Server.RealtimeAddress, 1 - Math.Sqrt(1 - loss), delaySeconds / 2, machine.Seed, jitterSeconds / 2);
            lines.Add(half);
            machine.Realtime = half;
        });

    /// <summary>One frame of every running game.</summary>
    public void Step() =>
        Advance(KeepsRealTime ? (float)Math.Clamp(lastFrameSeconds, Headless.FrameSeconds, LongestFrameSeconds) : Headless.FrameSeconds);

    /// <summary>Lets a long time pass in one frame: calendars and real time take all of it, game time only a moment.</summary>
    public void Jump(TimeSpan span) => Advance((float)span.TotalSeconds);

    public void Dispose()
    {
        foreach (var player in Enumerable.Reverse(players)) player.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        lines.ForEach(line => line.Dispose());
    }

    private void Advance(float seconds)
    {
        Time.Elapsed += TimeSpan.FromSeconds(seconds);
        for (int i = 0; i < players.Count; i++)
            if (players[i].IsRunning) players[i].StepAlone(seconds: seconds);
        if (realtime is null) Thread.Sleep(UdpFrameMilliseconds);
        while (KeepsRealTime && sinceFrame.Elapsed.TotalSeconds < Headless.FrameSeconds) Thread.Sleep(1);
        lastFrameSeconds = sinceFrame.Elapsed.TotalSeconds;
        sinceFrame.Restart();
    }
}
