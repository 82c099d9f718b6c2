namespace Greyhaul.Netplay;

/// <summary>A <see cref="RealtimeHost"/> at a host name or address.</summary>
public sealed record UdpEndpoint(string Host, int Port) : IEndpoint
{
    /// <summary>
    /// A link's own threads keep it alive through a long frame. Without them it works only while it is polled,
    /// which lets one process run a thousand clients.
    /// </summary>
    public bool OwnThreads { get; init; } = true;

    public ILink Open() => new UdpLink(this);
}
