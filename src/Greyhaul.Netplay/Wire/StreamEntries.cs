using System.Buffers;
using MessagePack;

namespace Greyhaul.Netplay.Wire;

/// <summary>
/// A run of numbered byte strings, each written as number, length, bytes, where the number is its difference from the one
/// before it in the run (the first from zero), since neighbours' numbers are close and a small difference takes one byte.
/// Reading it allocates nothing.
/// </summary>
public struct StreamEntries(ReadOnlyMemory<byte> bytes)
{
    private ReadOnlyMemory<byte> rest = bytes;
    private int previous;

    /// <summary>False while bytes remain; after the last <see cref="TryRead"/>, that means they were malformed.</summary>
    public readonly bool IsAtEnd => rest.IsEmpty;

    /// <param name="previous">The number of the entry written before this one in the run; zero for the first.</param>
    public static void Write(IBufferWriter<byte> buffer, int number, ReadOnlySpan<byte> payload, int previous = 0)
    {
        var writer = new MessagePackWriter(buffer);
        writer.Write(unchecked(number - previous));
        writer.Write(payload.Length);
        writer.WriteRaw(payload);
        writer.Flush();
    }

    public bool TryRead(out int number, out ReadOnlyMemory<byte> payload)
    {
        (number, payload) = (0, default);
        if (IsAtEnd)
            return false;
        try
        {
            var reader = new MessagePackReader(rest);
            number = unchecked(previous + reader.ReadInt32());
            int length = reader.ReadInt32();
            var body = rest[(int)reader.Consumed..];
            if (length < 0 || length > body.Length)
                return false;
            previous = number;
            payload = body[..length];
            rest = body[length..];
            return true;
        }
        catch (Exception error) when (Packet.IsMalformed(error))
        {
            return false;
        }
    }
}
