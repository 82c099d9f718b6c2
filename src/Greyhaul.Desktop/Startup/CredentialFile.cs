/*
 * Keeps the store's values as JSON in one encrypted file, read once by the constructor and
 * rewritten whole by each Save. The file is a 12-byte nonce, a 16-byte tag and then the
 * ciphertext, so 100 bytes of JSON make a file of 128.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Greyhaul.Game.Core;

namespace Greyhaul.Desktop;

/// <summary>
/// The credential store on disk, sealed with AES-GCM. Its key is a second file of the profile, so that a profile can be moved;
/// what keeps other users out is that only the owner can read either.
/// </summary>
internal sealed class CredentialFile : CredentialStore
{
    private const int KeyBytes = 32, NonceBytes = 12, TagBytes = 16, HeaderBytes = NonceBytes + TagBytes;

    private readonly string path;
    private readonly Log log;
    private readonly byte[] key;

    public CredentialFile(string path, Log log)
    {
        (this.path, this.log) = (path, log);
        // Comes before the store is read, since Unseal needs the key.
        key = ReadOrMakeKey(path + ".key");
        if (!File.Exists(path)) return;
        try
        {
            Values = JsonSerializer.Deserialize<Dictionary<string, string>>(Unseal(File.ReadAllBytes(path))) ?? [];
        }
        catch (Exception damage) when (damage is CryptographicException or JsonException)
        {
            // A key that doesn't match ends here too, because the tag then fails to verify.
            log.Error($"The credentials were damaged and are kept as {AtomicFile.SetAside(path)}");
        }
    }

    protected override void Save()
    {
        try
        {
            AtomicFile.Write(path, Seal(JsonSerializer.SerializeToUtf8Bytes(Values)));
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory, so a later Save writes them again.
            log.Error($"The credentials could not be written: {trouble.Message}");
        }
    }

    private static byte[] ReadOrMakeKey(string keyPath)
    {
        if (File.Exists(keyPath))
        {
            // A key of any other length is set aside and replaced, after which a store sealed with
            // the old one no longer opens.
            if (File.ReadAllBytes(keyPath) is { Length: KeyBytes } stored) return stored;
            AtomicFile.SetAside(keyPath);
        }
        byte[] fresh = RandomNumberGenerator.GetBytes(KeyBytes);
        AtomicFile.Write(keyPath, fresh);
        return fresh;
    }

    private byte[] Seal(byte[] plain)
    {
        byte[] file = new byte[HeaderBytes + plain.Length];
        // GCM must not use a nonce twice with one key, so each save draws a new one.
        RandomNumberGenerator.Fill(file.AsSpan(0, NonceBytes));
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(file.AsSpan(0, NonceBytes), plain, file.AsSpan(HeaderBytes), file.AsSpan(NonceBytes, TagBytes));
        return file;
    }

    private byte[] Unseal(byte[] file)
    {
        // Too short to hold nonce and tag; thrown as this type so that the constructor treats it
        // as damage.
        if (file.Length < HeaderBytes) throw new CryptographicException();
        byte[] plain = new byte[file.Length - HeaderBytes];
        using var aes = new AesGcm(key, TagBytes);
        // Throws a CryptographicException if the nonce, tag or ciphertext was altered.
        aes.Decrypt(file.AsSpan(0, NonceBytes), file.AsSpan(HeaderBytes), file.AsSpan(NonceBytes, TagBytes), plain);
        return plain;
    }
}
