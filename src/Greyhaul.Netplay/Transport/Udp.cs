using LiteNetLib;

namespace Greyhaul.Netplay;

/// <summary>The settings that both ends of a UDP connection share.</summary>
internal static class Udp
{
    /// <summary>Names the protocol in the connection request. It is no secret; change it when the messages change.</summary>
    public const string Protocol = "greyhaul-2";

    // The library writes a console line for every stray datagram. What matters reaches us as results and events.
    static Udp() => NetDebug.Logger = new Silence();

    public static LiteNetManager CreateManager(EventBasedLiteNetListener listener) => new(listener)
    {
        AutoRecycle = true,
        DisconnectTimeout = 10_000,
        MaxFragmentsCount = 1024,
    };

    /// <summary>Whether a packet goes whole in one datagram, as one that is never sent again must.</summary>
    public static bool FitsOneDatagram(LiteNetPeer peer, ReadOnlySpan<byte> packet) =>
        packet.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);

    /// <summary>Swallows the library's log lines.</summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
