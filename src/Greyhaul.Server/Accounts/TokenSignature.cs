using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Greyhaul.Server.Accounts;

/// <summary>
/// Whether a token bears our signature, told by one keyed hash and without garbage, so that a flood of forged tokens is
/// turned away before the full check parses a single one.
/// </summary>
internal static class TokenSignature
{
    private const int SignatureBytes = HMACSHA256.HashSizeInBytes;
    private const int StackBytes = 1024;

    /// <returns>
    /// True when the token has three parts and the last is the keyed hash of the others. That says nothing of what the
    /// token claims or of when it expires; false means that it is none of ours.
    /// </returns>
    public static bool IsOurs(ReadOnlySpan<byte> key, string token)
    {
        int last = token.LastIndexOf('.');
        if (last < 0 || token.AsSpan(0, last).Count('.') != 1)
            return false;
        // Decoding throws on what is not base64, which a stranger's token may well be.
        var signature = token.AsSpan(last + 1);
        if (!Base64Url.IsValid(signature, out int decodedLength) || decodedLength != SignatureBytes)
            return false;
        Span<byte> claimed = stackalloc byte[SignatureBytes];
        Base64Url.DecodeFromChars(signature, claimed);

        var signed = token.AsSpan(0, last);
        byte[]? rented = signed.Length > StackBytes ? ArrayPool<byte>.Shared.Rent(signed.Length) : null;
        try
        {
            Span<byte> text = rented ?? stackalloc byte[StackBytes];
            // What is signed is the text itself, which is all ASCII in a token of ours.
            if (Ascii.FromUtf16(signed, text, out int length) != OperationStatus.Done)
                return false;
            Span<byte> actual = stackalloc byte[SignatureBytes];
            HMACSHA256.HashData(key, text[..length], actual);
            return CryptographicOperations.FixedTimeEquals(actual, claimed);
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }
}
