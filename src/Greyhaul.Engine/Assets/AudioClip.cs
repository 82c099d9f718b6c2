/*
 * Works out how long a WAV file plays by walking its chunks, without decoding any samples.
 */
namespace Greyhaul.Engine;

/// <summary>A sound file. The engine knows only its length; the audio device reads the samples.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, string path, float length) => (Name, FilePath, Length) = (name, path, length);

    public string Name { get; }
    public string FilePath { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;

    internal static AudioClip Read(string name, string path)
    {
        using var wave = new BinaryReader(File.OpenRead(path));
        var stream = wave.BaseStream;
        int bytesPerSecond = 0;
        // Starts behind the 12-byte RIFF header; 20 bytes cover the furthest read below.
        for (long chunk = 12; chunk + 20 <= stream.Length;)
        {
            stream.Position = chunk;
            ReadOnlySpan<byte> id = wave.ReadBytes(4);
            uint size = wave.ReadUInt32();
            // Needs the byte rate from an earlier chunk: 176400 bytes at 88200 a second last 2
            // seconds.
            if (id.SequenceEqual("data"u8) && bytesPerSecond > 0) return new(name, path, (float)size / bytesPerSecond);
            stream.Position += 8;
            if (id.SequenceEqual("fmt "u8)) bytesPerSecond = wave.ReadInt32();
            // Chunks are padded to even length, so a size of 5 moves on by 14.
            chunk += 8L + size + size % 2;
        }
        throw new DataException($"{name}.wav", "this is not a WAV file");
    }
}
