/*
 * Connects the game's voice calls to a raylib audio stream, which pulls its frames from the mixer
 * through a callback. The constructor starts Open on a worker task, so Play, Adjust and Stop can
 * come before the device is ready; their voices then wait in the mixer until the stream first asks
 * for frames. Decoded clips are shared by path between that task and Play.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Greyhaul.Desktop;

/// <summary>
/// Plays a world's sounds through the <see cref="Mixer"/>. It opens in the background; with no card, all stays silent.
/// </summary>
internal sealed unsafe class SoundCard : IAudioDevice, IDisposable
{
    private readonly Mixer mixer = new();
    private readonly ConcurrentDictionary<string, Samples> decoded = [];
    /// <summary>
    /// Held in a field because native code keeps only a function pointer, which doesn't stop the
    /// delegate from being collected.
    /// </summary>
    private readonly Filler filler;
    private readonly Task<AudioStream?> opening;

    public SoundCard(string dataFolder, Log log)
    {
        filler = (buffer, frames) => mixer.Fill(new(buffer, (int)frames));
        opening = Task.Run(() => Open(dataFolder, log));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Filler(void* buffer, uint frames);

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        // Refuses only once opening has ended without a card, as nothing would then drain the
        // mixer. A clip that isn't decoded yet is decoded here, on the caller's thread.
        if (opening is not { IsCompleted: true, Result: null })
            mixer.Play(voice, decoded.GetOrAdd(clip.FilePath, Decode), loop, mix);
    }

    public void Adjust(int voice, VoiceMix mix) => mixer.Adjust(voice, mix);

    public void Stop(int voice) => mixer.Stop(voice);

    public void Dispose()
    {
        // Waits for Open to finish, the decoding of every clip included.
        if (opening.Result is not { } stream) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    internal static Samples Decode(string path)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", File.ReadAllBytes(path));
        // Empty data makes the voice end at its first fill.
        if (wave.Data is null) return new([], Mixer.Rate);
        if (wave.Channels != 1) Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 16, 1);
        var samples = new Samples(new Span<short>(wave.Data, (int)wave.SampleCount).ToArray(), (int)wave.SampleRate);
        Raylib.UnloadWave(wave);
        return samples;
    }

    /// <summary>ALSA prints a screenful to the terminal when it finds no card.</summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            ((delegate* unmanaged<void*, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler"))(
                (delegate* unmanaged<void>)&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private AudioStream? Open(string dataFolder, Log log)
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("There is no sound card, so the game is silent.");
            return null;
        }
        // 32-bit stereo makes each frame two floats, the layout of the Vector2 that the mixer
        // fills.
        var stream = Raylib.LoadAudioStream(Mixer.Rate, 32, 2);
        Raylib.SetAudioStreamCallback(stream,
            (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(filler));
        Raylib.PlayAudioStream(stream);
        // Decoded after the stream starts, so sound needn't wait for it. Play finds these only if
        // its clip has the same path string.
        foreach (string path in Directory.EnumerateFiles(dataFolder, "*.wav", SearchOption.AllDirectories))
            decoded.GetOrAdd(path, Decode);
        return stream;
    }
}
