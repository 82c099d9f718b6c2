using System.Buffers;
using System.Reflection;
using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>Turns messages into bytes and back.</summary>
public static class Packet
{
    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>The number that tells a stream batch among the messages.</summary>
    private static readonly int BatchKey = typeof(Message).GetCustomAttributes<UnionAttribute>()
        .Single(union => union.SubType == typeof(StreamBatch)).Key;

    public static void Write(IBufferWriter<byte> buffer, Message message) =>
        MessagePackSerializer.Serialize(buffer, message, Options);

    /// <summary>Writes a stream batch byte for byte as <see cref="Write"/> writes the message, without making one.</summary>
    internal static void WriteBatch(IBufferWriter<byte> buffer, int time, ReadOnlySpan<byte> entries, int sender)
    {
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(2);
        writer.Write(BatchKey);
        writer.WriteArrayHeader(3);
        writer.Write(time);
        writer.Write(entries);
        writer.Write(sender);
        writer.Flush();
    }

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

    /// <summary>
    /// Reads as <see cref="TryRead(ReadOnlyMemory{byte}, Queue{Message})"/> does, but leaves each stream batch in the packet's
    /// bytes, which then must outlive the batch's use. A batch written otherwise than <see cref="Write"/> writes one is read
    /// as a message, by the same rules as ever.
    /// </summary>
    internal static bool TryRead(ReadOnlyMemory<byte> packet, Queue<Incoming> messages)
    {
        var reader = new MessagePackReader(packet);
        try
        {
            while (!reader.End)
            {
                var ahead = reader.CreatePeekReader();
                if (TryReadBatch(ref ahead, packet, out var batch))
                {
                    messages.Enqueue(new(batch));
                    reader = ahead;
                }
                else if (MessagePackSerializer.Deserialize<Message?>(ref reader, Options) is { } message)
                    messages.Enqueue(new(message));
                else
                    return false;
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

    /// <summary>Reads a stream batch in the form that <see cref="Write"/> gives it: false for anything else.</summary>
    private static bool TryReadBatch(ref MessagePackReader reader, ReadOnlyMemory<byte> packet, out BatchInPlace batch)
    {
        batch = default;
        try
        {
            if (reader.NextMessagePackType != MessagePackType.Array || reader.ReadArrayHeader() != 2
                || reader.NextMessagePackType != MessagePackType.Integer || reader.ReadInt32() != BatchKey
                || reader.NextMessagePackType != MessagePackType.Array || reader.ReadArrayHeader() != 3
                || reader.NextMessagePackType != MessagePackType.Integer)
                return false;
            int time = reader.ReadInt32();
            if (reader.NextMessagePackType != MessagePackType.Binary || reader.ReadBytes() is not { } entries
                || reader.NextMessagePackType != MessagePackType.Integer)
                return false;
            int end = (int)reader.Consumed, length = (int)entries.Length;
            batch = new(time, packet.Slice(end - length, length), reader.ReadInt32());
            return true;
        }
        catch (Exception error) when (IsMalformed(error))
        {
            return false;
        }
    }
}
