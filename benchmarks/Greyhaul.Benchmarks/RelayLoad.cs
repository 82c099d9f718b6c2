using System.Buffers;
using System.Diagnostics;
using System.Net;
using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;
using LiteNetLib;

namespace Greyhaul.Benchmarks;

/// <summary>
/// A thousand clients, each on its own UDP socket, streaming to their rooms. A delay runs from one client's send to a room-mate's
/// event, so it includes both clients' own work and overstates what the relay adds.
/// </summary>
internal static class RelayLoad
{
    private const int Clients = 1000, RoomSize = 5, SendsPerSecond = 10, Drivers = 2;

    /// <summary>Peers that say Hello all at once, a second into the measured streaming.</summary>
    private const int FloodPeers = 2000;

    private const int PayloadBytes = 64;
    private const int WarmUpSeconds = 4, MeasuredSeconds = 8;

    /// <returns>The delay of every delivery in milliseconds, and how many Hellos a second the relay answered in a flood.</returns>
    /// <param name="token">An account's access token, with which every client joins.</param>
    /// <param name="flood">Whether other peers say Hello while the delays are measured.</param>
    public static (List<double> Delays, double Greetings) MeasureDelays(UdpEndpoint server, string token, bool flood = false)
    {
        var endpoint = server with { OwnThreads = false };
        using var stop = new CancellationTokenSource();
        using var measuring = new CountdownEvent(Drivers);
        var flooding = flood
            ? Task.Factory.StartNew(() => Flood(endpoint, token, measuring, stop.Token), TaskCreationOptions.LongRunning)
            : Task.FromResult(0.0);
        var drivers = Enumerable.Range(0, Drivers).Select(n => Task.Factory.StartNew(
            () => Drive(endpoint, token, $"driver{n}", Clients / Drivers / RoomSize, measuring),
            TaskCreationOptions.LongRunning)).ToList();
        List<double> delays = [.. drivers.SelectMany(driver => driver.GetAwaiter().GetResult())];
        stop.Cancel();
        return (delays, flooding.GetAwaiter().GetResult());
    }

    /// <returns>Welcomes a second, from the first Hello to the last welcome.</returns>
    private static double Flood(UdpEndpoint server, string token, CountdownEvent measuring, CancellationToken stop)
    {
        var hello = new ArrayBufferWriter<byte>();
        Packet.Write(hello, new Hello("", "flood", token));
        var address = new IPEndPoint(IPAddress.Parse(server.Host), server.Port);
        var peers = Enumerable.Range(0, FloodPeers).Select(_ => new FloodPeer(address, hello.WrittenSpan.ToArray())).ToList();
        measuring.Wait(stop);
        Thread.Sleep(1000);
        var clock = Stopwatch.StartNew();
        double seconds = double.NaN;
        // The peers stay, so that the relay keeps them all until the end.
        while (!stop.IsCancellationRequested)
        {
            peers.ForEach(peer => peer.Poll());
            if (double.IsNaN(seconds) && peers.TrueForAll(peer => peer.IsWelcomed))
                seconds = clock.Elapsed.TotalSeconds;
            Thread.Yield();
        }
        peers.ForEach(peer => peer.Dispose());
        return FloodPeers / seconds;
    }

    private static List<double> Drive(UdpEndpoint endpoint, string token, string name, int roomCount, CountdownEvent measuring)
    {
        var rooms = Enumerable.Range(0, roomCount).Select(n => new BusyRoom(endpoint, token, $"{name}-{n}")).ToList();
        var clock = Stopwatch.StartNew();
        while (!rooms.TrueForAll(room => room.IsFull))
        {
            Require(clock.Elapsed.TotalSeconds < 60, "The rooms did not fill.");
            rooms.ForEach(room => room.Poll());
        }

        Stream(rooms, WarmUpSeconds);
        rooms.ForEach(room => room.Delays.Clear());
        measuring.Signal();
        Stream(rooms, MeasuredSeconds);
        rooms.ForEach(room => room.Dispose());
        return [.. rooms.SelectMany(room => room.Delays)];
    }

    /// <summary>Spreads the sends evenly over time, and watches only the rooms that have something on its way.</summary>
    private static void Stream(List<BusyRoom> rooms, int seconds)
    {
        int perSecond = rooms.Count * RoomSize * SendsPerSecond, sent = 0;
        var clock = Stopwatch.StartNew();
        while (sent < perSecond * seconds || rooms.Exists(room => room.Awaited > 0))
        {
            Require(clock.Elapsed.TotalSeconds < seconds + 10, "The relay lost a message.");
            for (; sent < Math.Min(clock.Elapsed.TotalSeconds, seconds) * perSecond; sent++)
                rooms[sent % rooms.Count].Send(seat: sent / rooms.Count % RoomSize);
            foreach (var room in rooms)
            {
                if (room.Awaited > 0)
                    room.Poll();
            }
            Thread.Yield();
        }
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new TimeoutException(otherwise);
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

    /// <summary>Five clients in one room, each streaming an object of its own.</summary>
    private sealed class BusyRoom : IDisposable
    {
        private readonly RoomClient[] clients = new RoomClient[RoomSize];
        private readonly int[] views = new int[RoomSize];
        private readonly byte[] payload = new byte[PayloadBytes];
        private readonly ArrayBufferWriter<byte> entries = new();

        public BusyRoom(UdpEndpoint endpoint, string token, string name)
        {
            foreach (int seat in Enumerable.Range(0, RoomSize))
            {
                var client = clients[seat] = new RoomClient();
                client.Connected += () => client.JoinOrCreateRoom(name, "bench", RoomSize);
                client.JoinedRoom += () => views[seat] = client.Spawn("figure", 0, 0, 0)!.ViewId;
                client.StreamReceived += Receive;
                client.Connect(endpoint, "bench", accessToken: token);
            }
        }

        public List<double> Delays { get; } = [];

        /// <summary>Deliveries that are still on their way.</summary>
        public int Awaited { get; private set; }

        public bool IsFull => Array.TrueForAll(clients, client => client.Room?.PlayerCount == RoomSize);

        public void Send(int seat)
        {
            BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
            entries.ResetWrittenCount();
            StreamEntries.Write(entries, views[seat], payload);
            clients[seat].Stream(Environment.TickCount, entries.WrittenMemory);
            clients[seat].Flush();
            Awaited += RoomSize - 1;
        }

        public void Poll() => Array.ForEach(clients, client => client.Poll());

        public void Dispose() => Array.ForEach(clients, client => client.Dispose());

        private void Receive(StreamBatch batch)
        {
            new StreamEntries(batch.Entries).TryRead(out _, out var received);
            Delays.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(received.Span)).TotalMilliseconds);
            Awaited--;
        }
    }
}
