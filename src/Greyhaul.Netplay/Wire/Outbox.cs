using System.Buffers;

namespace Greyhaul.Netplay.Wire;

/// <summary>Gathers messages so that many share one packet.</summary>
/// <param name="isLatest">The messages are such that the next ones make stale, and go as packets that may be lost.</param>
internal sealed class Outbox(IPacketSink sink, bool isLatest = false)
{
    // Packets that may be lost go whole in one datagram, and only one that is larger goes reliably.
    private readonly int fullAt = isLatest ? 1024 : 16 * 1024;

    private readonly ArrayBufferWriter<byte> buffer = new();

    public bool IsEmpty => buffer.WrittenCount == 0;

    public void Add(Message message)
    {
        Packet.Write(buffer, message);
        FlushIfFull();
    }

    /// <summary>Adds a message that is written already.</summary>
    public void Add(ReadOnlySpan<byte> message)
    {
        buffer.Write(message);
        FlushIfFull();
    }

    public void Flush()
    {
        if (IsEmpty)
            return;
        if (isLatest)
            sink.SendLatest(buffer.WrittenSpan);
        else
            sink.Send(buffer.WrittenSpan);
        buffer.ResetWrittenCount();
    }

    private void FlushIfFull()
    {
        if (buffer.WrittenCount >= fullAt)
            Flush();
    }
}
