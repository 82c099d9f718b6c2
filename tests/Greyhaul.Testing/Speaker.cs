namespace Greyhaul.Testing;

/// <summary>A sound card that notes what it is asked to play, and how that is heard.</summary>
public sealed class Speaker : IAudioDevice
{
    public Dictionary<int, (string Name, VoiceMix Mix)> Playing { get; } = [];

    /// <summary>Every sound begun, as it was heard at its start.</summary>
    public List<(string Name, VoiceMix Mix)> Begun { get; } = [];

    public IEnumerable<string> Started => Begun.Select(sound => sound.Name);

    public VoiceMix this[string name] => Playing.Values.Single(voice => voice.Name == name).Mix;

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        Playing.Add(voice, (clip.Name, mix));
        Begun.Add((clip.Name, mix));
    }

    public void Adjust(int voice, VoiceMix mix) => Playing[voice] = (Playing[voice].Name, mix);

    public void Stop(int voice) => Playing.Remove(voice);
}
