using System.Diagnostics.CodeAnalysis;

namespace Greyhaul.Netplay;

/// <summary>Where the realtime service is: at a <see cref="UdpEndpoint"/>, or in this process.</summary>
public interface IEndpoint
{
    /// <summary>Starts connecting and returns at once. Packets sent meanwhile wait; a failure closes the link.</summary>
    ILink Open();
}

/// <summary>Takes packets and delivers them whole and in order, until it is disposed.</summary>
public interface IPacketSink : IDisposable
{
    void Send(ReadOnlySpan<byte> packet);

    /// <summary>
    /// Sends a packet that the next ones make stale: it may be lost or overtaken, so that a loss holds up nothing behind it.
    /// </summary>
    void SendLatest(ReadOnlySpan<byte> packet) => Send(packet);
}

/// <summary>A client's end of a connection.</summary>
public interface ILink : IPacketSink
{
    /// <summary>The connection failed or ended. Packets that arrived before can still be received.</summary>
    bool IsClosed { get; }

    /// <summary>How long nothing has come over the link, not even the transport's own keep-alive.</summary>
    TimeSpan Silence => TimeSpan.Zero;

    /// <summary>The service ended the connection itself, as it does to a greeting whose token it won't take.</summary>
    bool IsEndedByService => false;

    bool TryReceive([NotNullWhen(true)] out byte[]? packet);
}
