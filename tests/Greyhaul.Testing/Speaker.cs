namespace Greyhaul.Testing;

/// <summary>A sound card that notes what it is asked to play, and how loud.</summary>
public sealed class Speaker : IAudioDevice
{
    public Dictionary<int, (string Name, VoiceMix Mix)> Playing { get; } = [];
    public List<string> Started { get; } = [];

    /// <summary>Every sound begun, as it was heard at its start.</summary>
    public List<(string Name, VoiceMix Mix)> Begun { get; } = [];

    /// <summary>The greatest volume at which each clip has been heard.</summary>
    public Dictionary<string, float> Loudest { get; } = [];

    /// <summary>The one voice of that clip.</summary>
    public VoiceMix this[string name] => Playing.Values.Single(voice => voice.Name == name).Mix;

    public IEnumerable<VoiceMix> Voices(string name) =>
        Playing.Values.Where(voice => voice.Name == name).Select(voice => voice.Mix);

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        Playing.Add(voice, (clip.Name, mix));
        Started.Add(clip.Name);
        Begun.Add((clip.Name, mix));
        Note(clip.Name, mix);
    }

    public void Adjust(int voice, VoiceMix mix)
    {
        Playing[voice] = (Playing[voice].Name, mix);
        Note(Playing[voice].Name, mix);
    }

    public void Stop(int voice) => Playing.Remove(voice);

    private void Note(string name, VoiceMix mix) =>
        Loudest[name] = MathF.Max(Loudest.GetValueOrDefault(name), mix.IsPaused ? 0 : mix.Volume);
}
