/*
 * Carries packets between a client and the service over one LiteNetLib connection. Opening it only
 * starts the address lookup; the connection is begun and its events are delivered inside Pump,
 * which runs when TryReceive finds no packet waiting. So the caller must keep calling TryReceive,
 * even with nothing to expect, or the link never connects. The listener's handlers fill the queue
 * and set the peer and the closed flags that the other methods read.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Greyhaul.Netplay;

/// <summary>A client's UDP connection: reliable and ordered, but for the packets sent as the latest.</summary>
internal sealed class UdpLink : ILink
{
    private static readonly TimeSpan Linger = TimeSpan.FromMilliseconds(300);

    private readonly UdpEndpoint endpoint;
    private readonly LiteNetManager manager;
    private readonly Queue<byte[]> received = new();
    /// <summary>
    /// Packets sent before there is a peer, in order; Pump sends them as soon as the connection
    /// stands.
    /// </summary>
    private readonly Queue<byte[]> early = new();
    private Task<IPAddress[]>? lookup;
    private LiteNetPeer? peer;
    private long lastUpdate = Stopwatch.GetTimestamp();

    public UdpLink(UdpEndpoint endpoint)
    {
        this.endpoint = endpoint;
        var listener = new EventBasedLiteNetListener();
        listener.PeerConnectedEvent += connected => peer = connected;
        // A failed connection attempt ends here too, but only a close by the other end counts as
        // ended by the service.
        listener.PeerDisconnectedEvent += (_, info) =>
            (IsClosed, IsEndedByService) = (true, info.Reason == DisconnectReason.RemoteConnectionClose);
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.NetworkReceiveEvent += (_, reader, _) => received.Enqueue(reader.GetRemainingBytes());
        manager = Udp.CreateManager(listener);
        // A literal address needs no lookup, yet goes through a completed task so that Pump has
        // one path for both.
        lookup = IPAddress.TryParse(endpoint.Host, out var address)
            ? Task.FromResult<IPAddress[]>([address])
            : Task.Run(() => Dns.GetHostAddressesAsync(endpoint.Host));
    }

    public bool IsClosed { get; private set; }

    public bool IsEndedByService { get; private set; }

    public TimeSpan Silence => TimeSpan.FromMilliseconds(peer?.TimeSinceLastPacket ?? 0);

    public void Send(ReadOnlySpan<byte> packet)
    {
        if (peer is null)
        {
            early.Enqueue(packet.ToArray());
            return;
        }
        peer.Send(packet, DeliveryMethod.ReliableOrdered);
        if (endpoint.OwnThreads)
            manager.TriggerUpdate();
        else
            UpdateByHand();
    }

    public void SendLatest(ReadOnlySpan<byte> packet)
    {
        // Before the connection stands, or when too large for one datagram, the packet goes
        // reliably and in order instead.
        if (peer is null || !Udp.FitsOneDatagram(peer, packet))
        {
            Send(packet);
            return;
        }
        peer.Send(packet, DeliveryMethod.Unreliable);
        if (endpoint.OwnThreads)
            manager.TriggerUpdate();
        else
            UpdateByHand();
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? packet)
    {
        // Packets that arrived before the link closed can still be taken after it.
        if (received.Count == 0 && !IsClosed)
            Pump();
        return received.TryDequeue(out packet);
    }

    public void Dispose()
    {
        IsClosed = true;
        lookup = null;
        if (!endpoint.OwnThreads)
        {
            manager.Stop();
            return;
        }

        // Stopping joins threads, which would cost a frame. A foreground thread also says goodbye when the program is quitting.
        new Thread(() =>
        {
            // Waits until the reliable packets are sent and acknowledged, but at most 300 ms,
            // since stopping drops what is left.
            SpinWait.SpinUntil(() => (peer?.GetPacketsCountInReliableQueue(true) ?? 0) == 0, Linger);
            manager.Stop();
        }).Start();
    }

    private void Pump()
    {
        if (lookup is { IsCompleted: true } done)
        {
            lookup = null;
            // A failed lookup closes the link without reading Result, which would throw.
            IsClosed = !done.IsCompletedSuccessfully || !TryConnect(done.Result);
        }
        if (!manager.IsRunning)
            return;
        manager.PollEvents();
        // Polling may just have set the peer, so early packets leave before the caller can send
        // newer ones.
        while (peer is not null && early.TryDequeue(out byte[]? packet))
            Send(packet);
        if (!endpoint.OwnThreads)
            UpdateByHand();
    }

    private bool TryConnect(IPAddress[] addresses)
    {
        // False sorts before true, so an IPv4 address wins over IPv6 ones listed earlier; an empty
        // list gives null.
        if (addresses.MinBy(each => each.AddressFamily != AddressFamily.InterNetwork) is not { } address)
            return false;
        bool isLocal = IPAddress.IsLoopback(address);
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var (v4, v6) = isLocal ? (IPAddress.Loopback, IPAddress.IPv6Loopback) : (IPAddress.Any, IPAddress.IPv6Any);
        return manager.Start(v4, v6, 0, manualMode: !endpoint.OwnThreads)
            && manager.Connect(new IPEndPoint(address, endpoint.Port), Udp.Protocol) is not null;
    }

    private void UpdateByHand()
    {
        long now = Stopwatch.GetTimestamp();
        manager.ManualUpdate((float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds);
        lastUpdate = now;
    }
}
