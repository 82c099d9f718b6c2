using System.Buffers;
using System.Runtime.CompilerServices;
using Greyhaul.Netplay.Wire;
using MessagePack;

namespace Greyhaul.Game.Core;

/// <summary>A reusable buffer for the values that may travel: bool, int, float, string and <see cref="Vector2"/>.</summary>
internal sealed class NetWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public NetWriter Reset()
    {
        buffer.ResetWrittenCount();
        return this;
    }

    public NetWriter Write<T>(T value)
    {
        var writer = new MessagePackWriter(buffer);
        if (typeof(T) == typeof(bool)) writer.Write(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(int)) writer.Write(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(float)) writer.Write(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(string)) writer.Write(Unsafe.As<T, string?>(ref value) ?? "");
        else if (typeof(T) == typeof(Vector2)) WriteVector(ref writer, Unsafe.As<T, Vector2>(ref value));
        else throw new NotSupportedException($"A {typeof(T).Name} cannot be sent.");
        writer.Flush();
        return this;
    }

    /// <param name="previous">The number of the entry before it in the run; zero for the first.</param>
    public void WriteEntry(int number, ReadOnlySpan<byte> payload, int previous) =>
        StreamEntries.Write(buffer, number, payload, previous);

    public void WriteRaw(ReadOnlySpan<byte> bytes) => buffer.Write(bytes);

    private static void WriteVector(ref MessagePackWriter writer, Vector2 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
    }
}
