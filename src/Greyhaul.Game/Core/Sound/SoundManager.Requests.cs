namespace Greyhaul.Game.Core;

// The effects that can be asked for. Those for the interface go on while game time is stopped.
public sealed partial class SoundManager
{
    public static SMSound PlaySound(AudioClip? clip) => Play(clip, new());

    public static SMSound PlaySoundUI(AudioClip? clip) => Play(clip, new() { IgnoreListenerPause = true });

    public static SMSound PlaySoundOffsetPitch(AudioClip? clip, float offset) => Play(clip, new() { Pitch = 1 + offset });

    /// <summary>Heard from where an object is now. It does not follow the object, and ends with the scene.</summary>
    public static SMSound PlaySoundInPosition(AudioClip? clip, Node parent, float MaxDistance) =>
        PlaySoundInPositionOffsetPitch(clip, 0, parent, MaxDistance);

    /// <inheritdoc cref="PlaySoundInPosition"/>
    public static SMSound PlaySoundInPositionOffsetPitch(AudioClip? clip, float offsetPitch, Node parent, float MaxDistance) =>
        Play(clip, Spatial(offsetPitch, MaxDistance), parent.Position, endsWithScene: true);

    public static SMSound PlaySoundInPositionOffsetPitch(
        AudioClip? clip, float offsetPitch, Vector2 position, float MaxDistance) =>
        Play(clip, Spatial(offsetPitch, MaxDistance), position);

    public static SMSound PlaySound(string name) => Play(name, new());

    public static SMSound PlaySoundUI(string name) => Play(name, new() { IgnoreListenerPause = true });

    public static SMSound PlaySoundLoop(string name) => Play(name, new() { Loop = true });

    public static SMSound PlaySoundOffsetPitch(string name, float offset) => Play(name, new() { Pitch = 1 + offset });

    /// <summary>At exactly this volume, whatever the player chose.</summary>
    public static SMSound PlaySoundVolume(string name, float Volume) => Play(name, new(), Volume);

    public static void PlaySoundWithDelay(string name, float delay, bool pausable = true) => Instance?.After(
        pausable ? Wait.Seconds(delay) : Wait.RealSeconds(delay),
        () => Play(name, new() { IgnoreListenerPause = !pausable }));

    /// <summary>Keeps a named sound at hand, so that it plays without a wait.</summary>
    public static void LoadSound(string name)
    {
        if (World.Current.Assets.FindSound(name) is { } clip) Instance?.preloadedClips.TryAdd(name, clip);
    }

    /// <summary>Loads are not counted, so one unload undoes them all.</summary>
    public static void UnloadSound(string name) => Instance?.preloadedClips.Remove(name);

    /// <summary>Stops the oldest effect of that name.</summary>
    public static void StopSound(string name) => Instance?.sounds.Find(sound => sound.Name == name)?.Stop();

    public static void StopAllPausableSounds()
    {
        foreach (var sound in Instance?.sounds ?? [])
            if (!sound.Source!.IgnoreListenerPause) sound.Stop();
    }

    /// <summary>Gives a node a positional source of its own, with the effects volume of this moment.</summary>
    public static AudioSource AddSource(Node node) =>
        node.Add(Instance?.AsEffect(Spatial(0, 10)) ?? new() { Mute = true });

    private static AudioSource Spatial(float offsetPitch, float maxDistance) =>
        new() { Pitch = 1 + offsetPitch, IsSpatial = true, MaxDistance = maxDistance };
}
