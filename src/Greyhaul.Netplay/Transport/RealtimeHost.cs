using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Greyhaul.Netplay.Wire;
using LiteNetLib;

namespace Greyhaul.Netplay;

/// <summary>
/// Serves rooms and chat over UDP from the moment it is made. One thread of its own reads the socket, runs all rules and sends,
/// with the transport in its manual mode, so that a packet is relayed without passing between threads. Nothing that waits
/// runs there: tokens are looked up on the pool, and their answers queue for that thread.
/// </summary>
public sealed class RealtimeHost : IDisposable
{
    private const int MaxPeers = 10_000;

    /// <summary>
    /// Connections let in a second. A new peer costs some microseconds and about 7 KB that outlives every collection, and
    /// a crowd let in as fast as it asks gives the collector tens of megabytes to copy within a second, while the rooms wait.
    /// The others wait unanswered, as the transport lets them, and keep asking for five seconds: time enough for as many
    /// as the host takes.
    /// </summary>
    private const int AdmittedPerSecond = MaxPeers / 5;

    /// <summary>Connections let in at one pass at most.</summary>
    private const int AdmittedAtOnce = 4;

    /// <summary>A peer that leaves this many datagrams unacknowledged is not reading, and would eat the memory.</summary>
    private const int MaxUnsentDatagrams = 4096;

    /// <summary>Room asked for incoming datagrams; the system gives at most what its settings allow.</summary>
    private const int ReceiveBufferBytes = 16 * 1024 * 1024;

    /// <summary>How long the thread rests when nothing came, unless a datagram comes sooner.</summary>
    private const int RestMilliseconds = 1;

    /// <summary>The transport's own chores (pings, resends, time-outs) run at least this often, also while nothing arrives.</summary>
    private const int ChoreMilliseconds = 15;

    /// <summary>How long the thread may read before it sends what it read.</summary>
    private const double DrainMilliseconds = 1;

    /// <summary>
    /// The answer to a peer of another protocol: one datagram, which its transport takes for a refusal, and nothing kept
    /// here, since any number of them may come at once.
    /// </summary>
    private static readonly byte[] OtherProtocol = [.. "protocol"u8];

    private readonly ConcurrentQueue<(Action<string?> Answer, string? Login)> answers = new();
    private readonly Queue<LiteConnectionRequest> requests = new();
    private readonly Queue<LiteNetPeer> departed = new();
    private readonly List<PeerLink> unflushed = [];
    private readonly List<Socket> sockets = [], readable = [];
    private readonly AutoResetEvent answered = new(false);
    private readonly RealtimeService service;
    private readonly LiteNetManager manager;
    private readonly Func<string, Task<string?>> authenticate;
    private readonly Allowance admissions = new(AdmittedPerSecond, AdmittedAtOnce);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly SemaphoreSlim lookups = new(Math.Max(2, Environment.ProcessorCount / 4));
    private readonly Action<Exception>? onError;
    private readonly Thread thread;
    private readonly double choreMilliseconds;
    private volatile bool isStopping;

    /// <summary>Whether anything came in or happened since the last pass.</summary>
    private bool isBusy;

    /// <summary>Whether the last poll read anything.</summary>
    private bool hasArrivals;

    /// <param name="address">The local address to listen on.</param>
    /// <param name="port">The UDP port; 0 takes any free one.</param>
    /// <param name="authenticate">The login that an access token belongs to, or null. It runs on the thread pool.</param>
    /// <param name="onError">Told of an exception that cost a peer its connection.</param>
    /// <param name="seatSeconds">How long a raid keeps the seat of a player whose link broke.</param>
    /// <exception cref="IOException">The port is taken, or the address is not this machine's.</exception>
    public RealtimeHost(
        IPAddress address,
        int port,
        Func<string, Task<string?>> authenticate,
        Action<Exception>? onError = null,
        double seatSeconds = Limits.SeatSeconds)
        : this(address, port, authenticate, onError, seatSeconds, ChoreMilliseconds)
    {
    }

    /// <param name="choreMilliseconds">How often the transport's chores run; a test stretches it to see that nothing waits for them.</param>
    internal RealtimeHost(
        IPAddress address,
        int port,
        Func<string, Task<string?>> authenticate,
        Action<Exception>? onError,
        double seatSeconds,
        double choreMilliseconds)
    {
        (this.authenticate, this.onError, this.choreMilliseconds) = (authenticate, onError, choreMilliseconds);
        service = new RealtimeService(Authenticate, () => clock.Elapsed.TotalSeconds, seatSeconds);

        // In manual mode every event is raised on the service's thread, while it polls.
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Queue;
        listener.NetworkReceiveEvent += (peer, reader, delivery) =>
        {
            hasArrivals = true;
            // The bytes are the transport's, and go back to it after this event; the service keeps none of them.
            Serve(peer, reader.GetRemainingBytesMemory());
            // What is sent again until it is acknowledged wants its acknowledgement soon, with or without an answer.
            if (delivery != DeliveryMethod.Unreliable && peer.Tag is Session { Link: PeerLink link })
                link.MarkUnflushed();
        };
        listener.PeerDisconnectedEvent += (peer, _) => Depart(peer);
        manager = Udp.CreateManager(listener);
        manager.UnsyncedEvents = true;
        WarmUp();
        if (!TryListen(address, port))
            throw new IOException($"UDP port {port} on {address} cannot be opened.");

        thread = new Thread(Run) { Name = "Realtime service", IsBackground = true };
        thread.Start();
    }

    public int Port => manager.LocalPort;

    /// <summary>
    /// Sends what waits for one peer: its queues, its acknowledgements and resends that are due. The transport does that
    /// only inside its pass over every peer, which with thousands connected takes many times longer than the few peers
    /// that a relayed packet is for, and it offers no other way. With no time passed, the peer's timers (pings, time-out,
    /// path size) stand still, and a resend goes by the clock, so they come as they would at the pass. Null should a new
    /// version of the transport lose that member; then every round that did anything passes over all peers, as it must.
    /// </summary>
    internal static readonly Action<LiteNetPeer, float>? FlushPeer = BindFlushPeer();

    public void Dispose()
    {
        // The signal stays undisposed, since a lookup may still finish and give it.
        isStopping = true;
        answered.Set();
        thread.Join();
    }

    /// <summary>
    /// The serializer makes its code at first use, which takes a tenth of a second. Done at the first greeting, that would
    /// hold up the thread that reads the socket while a crowd connects.
    /// </summary>
    private static void WarmUp()
    {
        var bytes = new ArrayBufferWriter<byte>();
        Packet.Write(bytes, new Welcome(""));
        Packet.TryRead(bytes.WrittenMemory, new Queue<Incoming>());
    }

    private bool TryListen(IPAddress address, int port)
    {
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !manager.IPv6Enabled ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!manager.Start(v4, manager.IPv6Enabled ? address : IPAddress.IPv6Loopback, port, manualMode: true))
            return false;
        sockets.AddRange(Widen(manager));
        return true;
    }

    /// <summary>
    /// Gives the sockets room for many more datagrams, up to what the system lets a program have. With the transport's own
    /// megabyte, the socket overflows when the thread falls behind by a tenth of a second while a thousand players stream,
    /// and a stream packet lost there is lost for good. The transport keeps its sockets to itself; should it ever name them
    /// otherwise, they keep its size.
    /// </summary>
    /// <returns>The sockets found.</returns>
    private static List<Socket> Widen(LiteNetManager manager)
    {
        List<Socket> found = [];
        foreach (string name in (string[])["_udpSocketv4", "_udpSocketv6"])
        {
            if (typeof(LiteNetManager).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(manager)
                is not Socket socket)
                continue;
            found.Add(socket);
            try
            {
                if (socket.ReceiveBufferSize < ReceiveBufferBytes)
                    socket.ReceiveBufferSize = ReceiveBufferBytes;
            }
            catch (SocketException)
            {
                // Some systems refuse more than their cap rather than give the cap.
            }
        }
        return found;
    }

    private static Action<LiteNetPeer, float>? BindFlushPeer()
    {
        var update = typeof(LiteNetPeer).GetMethod(
            "Update", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(float)]);
        return update?.ReturnType == typeof(void) ? update.CreateDelegate<Action<LiteNetPeer, float>>() : null;
    }

    /// <summary>
    /// Keeps a connection request for a later pass, or turns away at once one that speaks another protocol. The transport
    /// raises it once for each address, with its data still in the whole receive buffer that it came in. That buffer is
    /// let go here: a crowd that waits would keep one each, and the collector would copy them all while the rooms wait.
    /// </summary>
    private void Queue(LiteConnectionRequest request)
    {
        (isBusy, hasArrivals) = (true, true);
        if (!request.Data.TryGetString(out string? protocol) || protocol != Udp.Protocol)
            request.RejectForce(OtherProtocol);
        else if (manager.ConnectedPeersCount + requests.Count < MaxPeers)
        {
            request.Data.SetSource([]);
            requests.Enqueue(request);
        }
        else
            request.RejectForce();
    }

    private void Depart(LiteNetPeer peer)
    {
        // Also raised while the service itself drops a peer, when it must not be re-entered.
        if (peer.Tag is Session { IsClosed: false })
            departed.Enqueue(peer);
    }

    private void Authenticate(string token, Action<string?> answer) => _ = LookUpAsync(token, answer);

    /// <summary>Finds the login on the pool, and queues the answer for the service's thread. It never fails.</summary>
    private async Task LookUpAsync(string token, Action<string?> answer)
    {
        // Not a step of it on the service's thread.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        string? login = null;
        try
        {
            // A flood of greetings takes a few threads, and leaves the rest of the machine to the rooms.
            await lookups.WaitAsync();
            try
            {
                login = await authenticate(token);
            }
            finally
            {
                lookups.Release();
            }
        }
        catch (Exception error)
        {
            onError?.Invoke(error);
        }
        answers.Enqueue((answer, login));
        answered.Set();
    }

    private void Run()
    {
        long lastPass = Stopwatch.GetTimestamp();
        while (!isStopping)
        {
            isBusy = false;
            Drain();
            while (answers.TryDequeue(out var answer))
                Settle(answer.Answer, answer.Login);
            while (requests.Count > 0 && admissions.TrySpend(1, clock.Elapsed.TotalSeconds))
            {
                isBusy = true;
                requests.Dequeue().Accept();
            }
            while (departed.TryDequeue(out var gone))
                Serve(gone, null);
            service.Tick();
            Flush();

            // A pass looks at every peer for its chores, and sends what waits; without a flush of its own peers, that is
            // the only way to send what arrived since the last.
            long now = Stopwatch.GetTimestamp();
            var sinceLast = Stopwatch.GetElapsedTime(lastPass, now);
            if ((isBusy && FlushPeer is null) || sinceLast.TotalMilliseconds >= choreMilliseconds)
            {
                manager.ManualUpdate((float)sinceLast.TotalMilliseconds);
                lastPass = now;
            }
            if (!isBusy)
                Rest();
        }
        manager.Stop();
    }

    /// <summary>
    /// Waits for a datagram, or for the rest to end. Woken by the clock alone, the thread would leave a datagram that came
    /// meanwhile to wait for the rest to end, which on a busy machine is often much longer than it asked. The answers of
    /// lookups wait for it; without the sockets, datagrams do too.
    /// </summary>
    private void Rest()
    {
        if (sockets.Count == 1)
        {
            sockets[0].Poll(RestMilliseconds * 1000, SelectMode.SelectRead);
            return;
        }
        if (sockets.Count == 0)
        {
            answered.WaitOne(RestMilliseconds);
            return;
        }
        readable.Clear();
        readable.AddRange(sockets);
        Socket.Select(readable, null, null, RestMilliseconds * 1000);
    }

    /// <summary>
    /// Reads what came until the socket is empty, for at most a while: a backlog is read before what it asks for is sent,
    /// so that the socket does not overflow while the thread is busy sending.
    /// </summary>
    private void Drain()
    {
        long from = Stopwatch.GetTimestamp();
        do
        {
            hasArrivals = false;
            manager.PollEvents();
        }
        while (hasArrivals && Stopwatch.GetElapsedTime(from).TotalMilliseconds < DrainMilliseconds);
    }

    /// <summary>
    /// Sends what waits for the peers that were sent anything or owe an acknowledgement since the last flush, and keeps
    /// those whose datagrams wait for acknowledgements.
    /// </summary>
    private void Flush()
    {
        int kept = 0;
        for (int n = 0; n < unflushed.Count; n++)
        {
            if (unflushed[n].Flush())
                unflushed[kept++] = unflushed[n];
        }
        unflushed.RemoveRange(kept, unflushed.Count - kept);
    }

    /// <param name="packet">Null once the peer has gone.</param>
    private void Serve(LiteNetPeer peer, ReadOnlyMemory<byte>? packet)
    {
        isBusy = true;
        peer.Tag ??= service.Open(new PeerLink(peer, unflushed));
        var session = (Session)peer.Tag;
        try
        {
            if (packet is null)
                service.Close(session);
            else
                service.Receive(session, packet.Value);
        }
        catch (Exception error)
        {
            onError?.Invoke(error);
            peer.Disconnect();
        }
    }

    private void Settle(Action<string?> answer, string? login)
    {
        isBusy = true;
        try
        {
            answer(login);
        }
        catch (Exception error)
        {
            // The service has closed that peer's session.
            onError?.Invoke(error);
        }
    }

    /// <param name="unflushed">The links that have something waiting to be sent, each once.</param>
    private sealed class PeerLink(LiteNetPeer peer, List<PeerLink> unflushed) : IPacketSink
    {
        private bool isUnflushed;

        public void Send(ReadOnlySpan<byte> packet)
        {
            if (peer.GetPacketsCountInReliableQueue(true) > MaxUnsentDatagrams)
                peer.Disconnect();
            else
                Queue(packet, DeliveryMethod.ReliableOrdered);
        }

        public void SendLatest(ReadOnlySpan<byte> packet)
        {
            if (Udp.FitsOneDatagram(peer, packet))
                Queue(packet, DeliveryMethod.Unreliable);
            else
                Send(packet);
        }

        public void MarkUnflushed()
        {
            if (FlushPeer is null || isUnflushed)
                return;
            isUnflushed = true;
            unflushed.Add(this);
        }

        /// <returns>
        /// Whether datagrams still wait for the peer to acknowledge those before them. The acknowledgements raise no event,
        /// so such a peer is flushed again at every round until they are all sent.
        /// </returns>
        public bool Flush()
        {
            FlushPeer!(peer, 0);
            isUnflushed = peer.GetPacketsCountInReliableQueue(true) > 0 && peer.ConnectionState == ConnectionState.Connected;
            return isUnflushed;
        }

        private void Queue(ReadOnlySpan<byte> packet, DeliveryMethod delivery)
        {
            peer.Send(packet, delivery);
            MarkUnflushed();
        }

        public void Dispose() => peer.Disconnect();
    }
}
