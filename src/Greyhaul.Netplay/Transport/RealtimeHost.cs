using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Greyhaul.Netplay;

/// <summary>
/// Serves rooms and chat over UDP from the moment it is made. All rules run on one thread of its own, and nothing that waits
/// runs there: tokens are looked up on the pool, and their answers join the queue of packets.
/// </summary>
public sealed class RealtimeHost : IDisposable
{
    private const int MaxPeers = 10_000;
    private const int MaxWaitingPackets = 16_384;

    /// <summary>A peer that leaves this many datagrams unacknowledged is not reading, and would eat the memory.</summary>
    private const int MaxUnsentDatagrams = 4096;

    private const int ExpiryMilliseconds = 500;

    private readonly BlockingCollection<Arrival> arrivals = new(MaxWaitingPackets);
    private readonly Queue<LiteNetPeer> stalled = new();
    private readonly RealtimeService service;
    private readonly LiteNetManager manager;
    private readonly Func<string, Task<string?>> authenticate;
    private readonly SemaphoreSlim lookups = new(Math.Max(2, Environment.ProcessorCount / 4));
    private readonly Action<Exception>? onError;
    private readonly Thread thread;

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
    {
        (this.authenticate, this.onError) = (authenticate, onError);
        var clock = Stopwatch.StartNew();
        service = new RealtimeService(Authenticate, () => clock.Elapsed.TotalSeconds, seatSeconds);

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Answer;
        listener.NetworkReceiveEvent += (peer, reader, _) => arrivals.Add(new(peer, reader.GetRemainingBytes()));
        listener.PeerDisconnectedEvent += (peer, _) => Depart(peer);
        manager = Udp.CreateManager(listener);
        manager.UnsyncedEvents = true;
        if (!TryListen(address, port))
            throw new IOException($"UDP port {port} on {address} cannot be opened.");

        thread = new Thread(Run) { Name = "Realtime service", IsBackground = true };
        thread.Start();
    }

    public int Port => manager.LocalPort;

    public void Dispose()
    {
        manager.Stop();
        arrivals.CompleteAdding();
        thread.Join();
    }

    private bool TryListen(IPAddress address, int port)
    {
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !manager.IPv6Enabled ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        return manager.Start(v4, manager.IPv6Enabled ? address : IPAddress.IPv6Loopback, port);
    }

    private void Answer(LiteConnectionRequest request)
    {
        if (manager.ConnectedPeersCount < MaxPeers)
            request.AcceptIfKey(Udp.Protocol);
        else
            request.RejectForce();
    }

    private void Depart(LiteNetPeer peer)
    {
        // The service's own thread gets here by dropping a peer, and must never wait on its own queue.
        if (Thread.CurrentThread != thread)
            arrivals.Add(new(peer, null));
        else if (peer.Tag is Session { IsClosed: false })
            stalled.Enqueue(peer);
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
        try
        {
            arrivals.Add(new(null, null, answer, login));
        }
        catch (InvalidOperationException)
        {
            // The host has stopped, and the peer with it.
        }
    }

    private void Run()
    {
        while (!arrivals.IsCompleted)
        {
            // Kept seats run out also while nothing arrives.
            if (arrivals.TryTake(out var arrival, ExpiryMilliseconds))
            {
                if (arrival.Peer is { } peer)
                    Serve(peer, arrival.Packet);
                else
                    Settle(arrival.Answer!, arrival.Login);
            }
            while (stalled.TryDequeue(out var slow))
                Serve(slow, null);
            service.Tick();
            manager.TriggerUpdate();
        }
    }

    private void Serve(LiteNetPeer peer, byte[]? packet)
    {
        peer.Tag ??= service.Open(new PeerLink(peer));
        var session = (Session)peer.Tag;
        try
        {
            if (packet is null)
                service.Close(session);
            else
                service.Receive(session, packet);
        }
        catch (Exception error)
        {
            onError?.Invoke(error);
            peer.Disconnect();
        }
    }

    private void Settle(Action<string?> answer, string? login)
    {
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

    /// <summary>A packet from a peer, a peer's departure when the packet is null, or the login that answers a greeting.</summary>
    private readonly record struct Arrival(
        LiteNetPeer? Peer, byte[]? Packet, Action<string?>? Answer = null, string? Login = null);

    private sealed class PeerLink(LiteNetPeer peer) : IPacketSink
    {
        public void Send(ReadOnlySpan<byte> packet)
        {
            if (peer.GetPacketsCountInReliableQueue(true) > MaxUnsentDatagrams)
                peer.Disconnect();
            else
                peer.Send(packet, DeliveryMethod.ReliableOrdered);
        }

        public void SendLatest(ReadOnlySpan<byte> packet)
        {
            if (Udp.FitsOneDatagram(peer, packet))
                peer.Send(packet, DeliveryMethod.Unreliable);
            else
                Send(packet);
        }

        public void Dispose() => peer.Disconnect();
    }
}
