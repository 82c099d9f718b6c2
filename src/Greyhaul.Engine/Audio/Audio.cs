namespace Greyhaul.Engine;

/// <summary>The sounds that are playing, as heard from the listener.</summary>
public sealed partial class Audio
{
    /// <summary>How many voices are heard at once. The rest keep their time in silence until there is room.</summary>
    public const int AudibleVoices = 32;

    private const float FullPanDistance = 12;

    private readonly World world;
    private readonly IAudioDevice? device;
    private readonly List<Voice> voices = [];
    private int lastVoice;

    internal Audio(World world, IAudioDevice? device) =>
        (this.world, this.device, byImportance) = (world, device, CompareImportance);

    /// <summary>Holds every source that does not ignore the pause.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The ear; without one, sounds are heard from the camera.</summary>
    public Node? Listener { get; set; }

    internal void Play(AudioSource source, AudioClip clip, bool loop)
    {
        lastVoice++;
        voices.Add(new(lastVoice, source, loop ? float.PositiveInfinity : clip.Length));
        source.Voices++;
        var mix = Mix(source);
        if (IsCrowdedOut(mix)) mix = mix with { Volume = 0 };
        device?.Play(lastVoice, clip, loop, mix);
    }

    internal void Stop(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0 && source.Voices > 0; i--)
            if (voices[i].Source == source) End(i);
    }

    internal void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].SecondsLeft <= 0) End(i);
        Rank();
        for (int i = 0; i < voices.Count; i++)
        {
            var mix = mixes[i];
            if (!mix.IsPaused) voices[i] = voices[i] with { SecondsLeft = voices[i].SecondsLeft - world.Clock.RealDelta * mix.Pitch };
            device?.Adjust(voices[i].Id, mix);
        }
    }

    private void End(int index)
    {
        voices[index].Source.Voices--;
        device?.Stop(voices[index].Id);
        voices.RemoveAt(index);
    }

    /// <summary>Linear roll-off: full volume at the listener, silence at the source's greatest distance.</summary>
    private VoiceMix Mix(AudioSource source)
    {
        float volume = source.Mute ? 0 : source.Volume * (source.Output?.Volume ?? 1), pan = 0;
        if (source.IsSpatial)
        {
            var ear = Listener is { IsAlive: true } ? Listener : Camera.Main?.Node;
            var offset = source.Node.Position - (ear?.Position ?? Vector2.Zero);
            volume *= Math.Clamp(1 - offset.Length() / source.MaxDistance, 0, 1);
            pan = Math.Clamp(offset.X / FullPanDistance, -1, 1);
        }
        return new(volume, source.Pitch, pan, IsPaused && !source.IgnoreListenerPause);
    }

    private readonly record struct Voice(int Id, AudioSource Source, float SecondsLeft);
}
