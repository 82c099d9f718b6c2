using System.Buffers;
using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>Turns messages into bytes and back.</summary>
public static class Packet
{
    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static void Write(IBufferWriter<byte> buffer, Message message) =>
        MessagePackSerializer.Serialize(buffer, message, Options);

    /// <summary>Adds the packet's messages to the queue; false at the first thing that is not a message.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> packet, Queue<Message> messages)
    {
        var reader = new MessagePackReader(packet);
        try
        {
            while (!reader.End)
            {
                if (MessagePackSerializer.Deserialize<Message?>(ref reader, Options) is not { } message)
                    return false;
                messages.Enqueue(message);
            }
            return true;
        }
        catch (MessagePackSerializationException)
        {
            return false;
        }
    }

    /// <summary>Whether an exception is one of those that a <see cref="MessagePackReader"/> throws at bad bytes.</summary>
    public static bool IsMalformed(Exception error) =>
        error is MessagePackSerializationException or EndOfStreamException or OverflowException;
}
