using System.Buffers;
using System.Diagnostics;
using System.Runtime;
using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Benchmarks;

/// <summary>
/// A thousand clients, each on its own UDP socket, streaming to their rooms. A delay runs from one client's send to a room-mate's
/// event, so it includes both clients' own work and overstates what the relay adds.
/// </summary>
internal static class RelayLoad
{
    private const int Clients = 1000, RoomSize = 5, SendsPerSecond = 10, Drivers = 2;

    private const int PayloadBytes = 64;
    private const int WarmUpSeconds = 4, MeasuredSeconds = 8;

    /// <summary>
    /// Room for what the measuring clients allocate while they are measured, about 100 MB, so that no collection pauses
    /// them: their pause would land in the figure as if it were the relay's delay.
    /// </summary>
    private const long MeasuredGarbageBytes = 240_000_000;

    /// <returns>The delay of every delivery in milliseconds, and how many Hellos a second the relay answered in a flood.</returns>
    /// <param name="token">An account's access token, with which every client joins.</param>
    /// <param name="flood">Whether other peers say Hello while the delays are measured.</param>
    public static (List<double> Delays, double Greetings) MeasureDelays(UdpEndpoint server, string token, bool flood = false)
    {
        var endpoint = server with { OwnThreads = false };
        using var flooder = flood ? new FloodProcess(endpoint, token) : null;
        using var measured = new ManualResetEventSlim();
        bool isPauseless = false;
        // The drivers start the measured streaming together, once this process has room to make its garbage without a pause.
        using var measuring = new Barrier(Drivers, _ =>
        {
            isPauseless = GC.TryStartNoGCRegion(MeasuredGarbageBytes);
            measured.Set();
        });
        // A second into the measured streaming, the flood begins.
        var flooding = Task.Factory.StartNew(() =>
        {
            measured.Wait();
            Thread.Sleep(1000);
            flooder?.Go();
        }, TaskCreationOptions.LongRunning);
        var drivers = Enumerable.Range(0, Drivers).Select(n => Task.Factory.StartNew(
            () => Drive(endpoint, token, $"driver{n}", Clients / Drivers / RoomSize, measuring),
            TaskCreationOptions.LongRunning)).ToList();
        try
        {
            List<double> delays = [.. drivers.SelectMany(driver => driver.GetAwaiter().GetResult())];
            flooding.GetAwaiter().GetResult();
            return (delays, flooder?.Stop() ?? double.NaN);
        }
        finally
        {
            // A region that outgrew its room has ended by itself, with a collection.
            if (isPauseless && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    private static List<double> Drive(UdpEndpoint endpoint, string token, string name, int roomCount, Barrier measuring)
    {
        var rooms = Enumerable.Range(0, roomCount).Select(n => new BusyRoom(endpoint, token, $"{name}-{n}")).ToList();
        try
        {
            var clock = Stopwatch.StartNew();
            while (!rooms.TrueForAll(room => room.IsReady))
            {
                Require(clock.Elapsed.TotalSeconds < 60, "The rooms did not fill.");
                rooms.ForEach(room => room.Poll());
            }
            Stream(rooms, WarmUpSeconds);
        }
        catch
        {
            // The other driver goes on measuring, rather than wait for this one.
            measuring.RemoveParticipant();
            throw;
        }
        rooms.ForEach(room => room.Delays.Clear());
        measuring.SignalAndWait();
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
                client.JoinedRoom += () =>
                {
                    views[seat] = client.Spawn("figure", 0, 0, 0)!.ViewId;
                    client.Flush();
                };
                client.StreamReceived += Receive;
                client.Connect(endpoint, "bench", accessToken: token);
            }
        }

        public List<double> Delays { get; } = [];

        /// <summary>Deliveries that are still on their way.</summary>
        public int Awaited { get; private set; }

        /// <summary>
        /// Every client is in the full room and has heard of every figure, so the relay knows whose each one is: it drops a
        /// stream for an object that it has not yet seen made.
        /// </summary>
        public bool IsReady => Array.TrueForAll(
            clients, client => client.Room is { PlayerCount: RoomSize } room && room.Owners.Count == RoomSize);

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
