using System.Diagnostics.CodeAnalysis;

namespace Greyhaul.Netplay;

/// <summary>One machine's cable to a <see cref="LocalService"/>: it can be metered, slowed and pulled out.</summary>
public sealed class LocalEndpoint(LocalService host) : IEndpoint
{
    private readonly List<Link> links = [];

    /// <summary>While false, new links fail.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>Seconds that a packet takes to reach this machine. Changing it makes jitter; the order holds.</summary>
    public double Delay { get; set; }

    public long BytesReceived { get; private set; }

    public ILink Open()
    {
        links.RemoveAll(link => link.IsClosed);
        var link = new Link(host, this);
        links.Add(link);
        if (!IsReachable)
            link.Dispose();
        return link;
    }

    /// <summary>Breaks every open link, as a lost connection does.</summary>
    public void Cut() => links.ForEach(link => link.Dispose());

    private sealed class Link : ILink
    {
        private readonly LocalService host;
        private readonly Downlink down;
        private readonly Session session;
        private bool hungUp;

        public Link(LocalService host, LocalEndpoint endpoint)
        {
            this.host = host;
            down = new Downlink(host, endpoint);
            session = host.Service.Open(down);
        }

        public bool IsClosed => session.IsClosed;

        public bool IsEndedByService => session.IsClosed && !hungUp;

        public void Send(ReadOnlySpan<byte> packet) => host.Service.Receive(session, packet.ToArray());

        public bool TryReceive([NotNullWhen(true)] out byte[]? packet)
        {
            host.Service.Tick();
            packet = down.Packets.TryPeek(out var next) && next.Due <= host.Now ? down.Packets.Dequeue().Bytes : null;
            return packet is not null;
        }

        public void Dispose()
        {
            hungUp = true;
            host.Service.Close(session);
        }
    }

    private sealed class Downlink(LocalService host, LocalEndpoint endpoint) : IPacketSink
    {
        public Queue<(double Due, byte[] Bytes)> Packets { get; } = new();

        public void Send(ReadOnlySpan<byte> packet)
        {
            endpoint.BytesReceived += packet.Length;
            Packets.Enqueue((host.Now + endpoint.Delay, packet.ToArray()));
        }

        public void Dispose()
        {
            // The session's own closed flag tells the client.
        }
    }
}
