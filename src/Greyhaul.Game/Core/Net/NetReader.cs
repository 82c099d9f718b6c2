using System.Runtime.CompilerServices;
using System.Text;
using Greyhaul.Netplay.Wire;
using MessagePack;

namespace Greyhaul.Game.Core;

/// <summary>Reads what a peer's <see cref="NetWriter"/> wrote. It never throws, and never yields a null text or a NaN.</summary>
internal struct NetReader(ReadOnlyMemory<byte> bytes)
{
    private const int LongestComparedText = 256;

    private ReadOnlyMemory<byte> rest = bytes;
    private bool isBad;

    /// <summary>Every value read was sound, and none is left over.</summary>
    public readonly bool IsWhole => !isBad && rest.IsEmpty;

    /// <summary>The next value; from the first unsound one on, <paramref name="current"/>.</summary>
    public T Read<T>(T current = default!)
    {
        if (isBad) return current;
        var reader = new MessagePackReader(rest);
        T value = current;
        try
        {
            if (typeof(T) == typeof(bool)) Unsafe.As<T, bool>(ref value) = reader.ReadBoolean();
            else if (typeof(T) == typeof(int)) Unsafe.As<T, int>(ref value) = reader.ReadInt32();
            else if (typeof(T) == typeof(float)) Unsafe.As<T, float>(ref value) = Number(ref reader);
            else if (typeof(T) == typeof(Vector2)) Unsafe.As<T, Vector2>(ref value) = new(Number(ref reader), Number(ref reader));
            else if (typeof(T) == typeof(string)) Unsafe.As<T, string>(ref value) = Text(ref reader, current as string);
            else isBad = true;
        }
        catch (Exception error) when (Packet.IsMalformed(error))
        {
            isBad = true;
        }
        if (isBad) return current;
        rest = rest[(int)reader.Consumed..];
        return value;
    }

    private float Number(ref MessagePackReader reader)
    {
        float number = reader.ReadSingle();
        isBad |= !float.IsFinite(number);
        return number;
    }

    // A streamed name is read ten times a second; while it stays the same it costs no new string.
    private string Text(ref MessagePackReader reader, string? current)
    {
        isBad |= !reader.TryReadStringSpan(out var utf8);
        Span<char> letters = stackalloc char[LongestComparedText];
        bool isSame = Encoding.UTF8.TryGetChars(utf8, letters, out int count) && letters[..count].SequenceEqual(current);
        return isSame ? current ?? "" : Encoding.UTF8.GetString(utf8);
    }
}
