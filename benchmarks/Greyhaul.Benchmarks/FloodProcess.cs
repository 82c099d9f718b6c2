using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;
using LiteNetLib;

namespace Greyhaul.Benchmarks;

/// <summary>
/// Peers that all say Hello at once, from a process of their own: two thousand sockets make garbage enough to pause whatever
/// process they share, and the pause is theirs, not the relay's. The benchmark starts itself again in this mode, and the two
/// speak by lines: the token in, "ready" out, "go" in, and at "stop" (or at the end of its pipe, or of its time) the welcomes
/// a second out.
/// </summary>
internal sealed class FloodProcess : IDisposable
{
    /// <summary>The hidden switch that makes the benchmark program a flooder.</summary>
    public const string Switch = "--flood";

    private const int Peers = 2000;

    /// <summary>
    /// How often welcomed peers are looked after, which keeps them connected. Polling two thousand sockets without a pause
    /// would take a core of the machine that the relay runs on, which a flood from elsewhere does not.
    /// </summary>
    private const int KeepAliveMilliseconds = 20;

    /// <summary>
    /// The rest between polls while peers still wait for their welcome. A pass over two thousand sockets takes a while of
    /// its own, so this costs the flood little, and the flooder no longer spins a core that the relay would want.
    /// </summary>
    private const int GreetingMilliseconds = 1;

    /// <summary>A flooder left behind by a benchmark that died stops by itself after this long.</summary>
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string?> ready;
    private readonly StringWriter complaints = new();

    /// <summary>Starts the flooder, which makes its peers and waits for <see cref="Go"/>.</summary>
    public FloodProcess(UdpEndpoint server, string token)
    {
        string program = typeof(FloodProcess).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, Switch, server.Host, $"{server.Port}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The flooder did not start.");
        process.ErrorDataReceived += (_, line) =>
        {
            lock (complaints)
                complaints.WriteLine(line.Data);
        };
        process.BeginErrorReadLine();
        // The token goes down the pipe rather than on the command line, where anyone on the machine could read it.
        process.StandardInput.WriteLine(token);
        process.StandardInput.Flush();
        ready = process.StandardOutput.ReadLineAsync();
    }

    /// <summary>Waits until the flooder's peers are made, and lets them say Hello.</summary>
    public void Go()
    {
        if (ready.GetAwaiter().GetResult() != "ready")
            throw Failure("The flooder did not get ready");
        process.StandardInput.WriteLine("go");
        process.StandardInput.Flush();
    }

    /// <returns>How many Hellos a second the relay answered, from the first Hello to the last welcome.</returns>
    public double Stop()
    {
        process.StandardInput.WriteLine("stop");
        process.StandardInput.Close();
        string? greetings = process.StandardOutput.ReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0 || !double.TryParse(greetings, CultureInfo.InvariantCulture, out double perSecond))
            throw Failure("The flooder failed");
        return perSecond;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private InvalidOperationException Failure(string what)
    {
        process.WaitForExit(TimeSpan.FromSeconds(10));
        lock (complaints)
            return new($"{what}: {complaints.ToString().Trim()}");
    }

    /// <summary>The flooder's side: runs in the process that <see cref="FloodProcess"/> started.</summary>
    public static int Run(string host, string port)
    {
        if (!IPAddress.TryParse(host, out var address) || !IPAddress.IsLoopback(address)
            || !int.TryParse(port, CultureInfo.InvariantCulture, out int number) || number is <= 0 or > IPEndPoint.MaxPort)
        {
            Console.Error.WriteLine("The flooder floods only a port on this machine's loopback address.");
            return 1;
        }
        string token = Console.ReadLine() ?? "";
        var hello = new ArrayBufferWriter<byte>();
        Packet.Write(hello, new Hello("", "flood", token));
        var server = new IPEndPoint(address, number);
        var peers = Enumerable.Range(0, Peers).Select(_ => new FloodPeer(server, hello.WrittenSpan.ToArray())).ToList();
        Console.WriteLine("ready");
        if (Console.ReadLine() != "go")
            return 1;
        var stopped = Task.Run(Console.ReadLine);
        var clock = Stopwatch.StartNew();
        double seconds = double.NaN;
        // The peers stay, so that the relay keeps them all until the end.
        while (!stopped.IsCompleted && clock.Elapsed < Lifetime)
        {
            peers.ForEach(peer => peer.Poll());
            if (double.IsNaN(seconds) && peers.TrueForAll(peer => peer.IsWelcomed))
                seconds = clock.Elapsed.TotalSeconds;
            Thread.Sleep(double.IsNaN(seconds) ? GreetingMilliseconds : KeepAliveMilliseconds);
        }
        peers.ForEach(peer => peer.Dispose());
        Console.WriteLine((Peers / seconds).ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>A peer that connects and says Hello, on a socket made beforehand, so that what is measured is the relay.</summary>
    private sealed class FloodPeer : IDisposable
    {
        private readonly LiteNetManager manager;
        private readonly IPEndPoint server;
        private LiteNetPeer? peer;
        private long lastUpdate = Stopwatch.GetTimestamp();

        public FloodPeer(IPEndPoint server, byte[] hello)
        {
            this.server = server;
            var listener = new EventBasedLiteNetListener();
            listener.PeerConnectedEvent += connected => connected.Send(hello, DeliveryMethod.ReliableOrdered);
            listener.NetworkReceiveEvent += (_, _, _) => IsWelcomed = true;
            manager = Udp.CreateManager(listener);
            manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0, manualMode: true);
        }

        public bool IsWelcomed { get; private set; }

        public void Poll()
        {
            peer ??= manager.Connect(server, Udp.Protocol);
            manager.PollEvents();
            long now = Stopwatch.GetTimestamp();
            manager.ManualUpdate((float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds);
            lastUpdate = now;
        }

        public void Dispose() => manager.Stop();
    }
}
