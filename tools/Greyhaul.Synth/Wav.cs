/*
 * Lays down a fixed 44-byte header, then streams the clip's samples after it.
 */
namespace Greyhaul.Synth;

/// <summary>Writes a clip as a mono 16-bit PCM file.</summary>
internal static class Wav
{
    public static void Write(string path, Clip clip)
    {
        const short Pcm = 1, Channels = 1, SampleBytes = 2;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts what follows this field: 36 header bytes, then two per sample.
        file.Write(36 + clip.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Clip.Rate);
        file.Write(Clip.Rate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(8 * SampleBytes));
        file.Write("data"u8);
        file.Write(clip.Length * SampleBytes);
        // Full scale 1.0 becomes 32767; a sample rounding outside the 16-bit range throws instead
        // of wrapping round.
        for (int i = 0; i < clip.Length; i++)
            file.Write(checked((short)Round(clip[i] * short.MaxValue)));
    }
}
