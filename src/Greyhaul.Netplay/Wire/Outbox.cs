using System.Buffers;

namespace Greyhaul.Netplay.Wire;

/// <summary>Gathers messages so that many share one packet.</summary>
internal sealed class Outbox(IPacketSink sink)
{
    private const int FullAt = 16 * 1024;

    private readonly ArrayBufferWriter<byte> buffer = new();

    public bool IsEmpty => buffer.WrittenCount == 0;

    public void Add(Message message)
    {
        Packet.Write(buffer, message);
        if (buffer.WrittenCount >= FullAt)
            Flush();
    }

    public void Flush()
    {
        if (IsEmpty)
            return;
        sink.Send(buffer.WrittenSpan);
        buffer.ResetWrittenCount();
    }
}
