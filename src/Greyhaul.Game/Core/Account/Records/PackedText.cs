using System.IO.Compression;
using System.Text;

namespace Greyhaul.Game.Core;

/// <summary>How long texts travel: UTF-16LE, compressed with GZip, as Base64.</summary>
public static class PackedText
{
    /// <summary>Far above the largest stash, and far below what would exhaust memory.</summary>
    public const int MaxUnpackedBytes = 16 << 20;

    public static string Pack(string text)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal)) zip.Write(Encoding.Unicode.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="FormatException">It is no packed text, or it unpacks to too much.</exception>
    public static string Unpack(string packed)
    {
        using var zip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[8192];
        try
        {
            for (int count; (count = zip.Read(chunk)) > 0;)
            {
                plain.Write(chunk[..count]);
                if (plain.Length > MaxUnpackedBytes) throw new FormatException("A packed text is too long.");
            }
        }
        catch (InvalidDataException error)
        {
            throw new FormatException("A packed text is damaged.", error);
        }
        return Encoding.Unicode.GetString(plain.GetBuffer(), 0, (int)plain.Length);
    }
}
