/*
 * Keeps drawn pictures as raw pixel files, so that a later request for the same source and size is
 * read back instead of drawn. A lookup that finds no file, or fails to read it, draws the picture
 * and tries to store it; pruning is a separate call.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Greyhaul.Desktop;

/// <summary>Rasterised pictures on disk, named by their source's content. Trouble with the disk only makes it a miss.</summary>
internal sealed class PictureCache(string folder)
{
    private const long Budget = 256 << 20;

    public Pixels GetOrAdd(byte[] source, Int2 size, Func<Pixels> draw)
    {
        // Only the source and size make the key, so what is drawn must depend on nothing else.
        string path = Path.Combine(folder, $"{Convert.ToHexStringLower(SHA256.HashData(source), 0, 12)}-{size.X}x{size.Y}.rgba");
        Pixels? pixels = null;
        if (File.Exists(path)) Attempt(() => pixels = Read(path, size));
        if (pixels is not null) return pixels;
        pixels = draw();
        Attempt(() => Write(path, pixels));
        return pixels;
    }

    /// <summary>Deletes the oldest files beyond the budget.</summary>
    public void Prune() => Attempt(() =>
    {
        long total = 0;
        // Newest first: with files of 100 MiB each, the third brings the total to 300 and goes, as
        // do the older ones.
        foreach (var file in Directory.CreateDirectory(folder).EnumerateFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            total += file.Length;
            if (total > Budget) file.Delete();
        }
    });

    private static Pixels Read(string path, Int2 size)
    {
        var pixels = Pixels.Unfilled(size);
        try
        {
            using var file = File.OpenRead(path);
            // A file that is too short throws an EndOfStreamException, which is an IOException and
            // so becomes a miss.
            file.ReadExactly(MemoryMarshal.AsBytes(pixels.Data));
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    private void Write(string path, Pixels pixels)
    {
        string draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(draft, MemoryMarshal.AsBytes(pixels.Data));
        // The final name appears only once the draft is fully written, so a reader does not meet
        // half a picture.
        File.Move(draft, path, overwrite: true);
    }

    private static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // The picture is drawn again next time.
        }
    }
}
