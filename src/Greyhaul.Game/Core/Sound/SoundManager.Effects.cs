/*
 * Plays sound effects and keeps the list of those under way. Both Play overloads enlist a source
 * on a node of its own and hand back an SMSound; a clip at hand starts at once, while a named
 * sound that is not preloaded goes through a loading routine first. LateUpdate moves attached
 * sounds, and RemoveOneFinished, called from Update, retires ended ones.
 */
namespace Greyhaul.Game.Core;

public sealed partial class SoundManager
{
    private readonly List<SMSound> sounds = [];
    private readonly Dictionary<string, AudioClip> preloadedClips = [];
    private readonly Dictionary<string, string> nodeNames = [];

    /// <summary>The named sound that holds the one loading slot, for as long as it is loading.</summary>
    private SMSound? loadingInProgress;

    /// <summary>
    /// Leaves the list alone, so StopAllPausableSounds can call it while walking that list;
    /// RemoveOneFinished drops the sound later.
    /// </summary>
    public void Stop(SMSound sound)
    {
        sound.Loading?.Stop();
        sound.Source?.Stop();
    }

    protected override void LateUpdate()
    {
        // When the target dies, the sound stays where it last was.
        foreach (var sound in sounds)
            if (sound.Attach is { IsAlive: true } target) sound.Source!.Node.Position = target.Position;
    }

    private static SMSound Play(AudioClip? clip, AudioSource source, Vector2 position = default, bool endsWithScene = false)
    {
        // This empty handle has no source and so is not valid, which lets callers chain calls on
        // it without a null check.
        if (clip is null || Instance is not { } manager) return new();
        var sound = manager.Enlist(clip.Name, source, endsWithScene ? null : manager.Node);
        (source.Node.Position, source.Clip) = (position, clip);
        source.Play();
        return sound;
    }

    private static SMSound Play(string name, AudioSource source, float? volume = null)
    {
        if (name == "")
        {
            source.World.Log.Info("Sound null or empty");
            return new();
        }
        if (Instance is not { } manager) return new();
        var sound = manager.Enlist(name, source, manager.Node);
        // Must follow Enlist, which sets the source to the effects volume and would overwrite the
        // requested one.
        source.Volume = volume ?? source.Volume;
        source.Clip = manager.preloadedClips.GetValueOrDefault(name);
        if (source.Clip is null) sound.Loading = manager.Run(manager.LoadAndPlay(sound, source));
        else source.Play();
        return sound;
    }

    private SMSound Enlist(string name, AudioSource source, Node? parent)
    {
        var sound = new SMSound(this, name, new Node(NodeName(name), parent).Add(AsEffect(source)));
        sounds.Add(sound);
        return sound;
    }

    // Effects come many to a second in a fight, and their names are few.
    private string NodeName(string sound)
    {
        if (!nodeNames.TryGetValue(sound, out string? name)) nodeNames[sound] = name = $"Sound: {sound}";
        return name;
    }

    /// <summary>Routes a source to the effects, at their volume and mute of this moment.</summary>
    private AudioSource AsEffect(AudioSource source)
    {
        (source.Volume, source.Mute, source.Output) =
            (settings.GetSoundVolumeCorrected(), settings.MutedSound, settings.SoundAudioMixerGroup);
        return source;
    }

    private IEnumerator<Wait> LoadAndPlay(SMSound sound, AudioSource source)
    {
        while (loadingInProgress is { IsLoading: true }) yield return Wait.Frame;
        // Nothing has to free the slot: IsLoading turns false when this routine ends or is
        // stopped, and the next waiting sound goes on.
        loadingInProgress = sound;
        yield return Wait.Frame;
        source.Clip = Assets.FindSound(sound.Name);
        if (source.Clip is null) Log.Info($"Sound not loaded: {sound.Name}");
        source.Play();
    }

    private void ApplySoundVolume()
    {
        foreach (var sound in sounds) sound.SetVolume(sound.SelfVolume);
    }

    // A source that ended with its scene no longer plays, so it leaves the list like any other.
    private void RemoveOneFinished()
    {
        // Takes at most one sound a frame, the oldest that qualifies. A loading sound is spared,
        // since its source is not playing yet.
        if (sounds.Find(static sound => !sound.IsLoading && !sound.Source!.IsPlaying) is not { } finished) return;
        finished.IsValid = false;
        finished.Source!.Node.Destroy();
        sounds.Remove(finished);
    }
}
