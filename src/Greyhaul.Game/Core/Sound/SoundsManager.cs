namespace Greyhaul.Game.Core;

/// <summary>Plays one clip once on a node, apart from the <see cref="SoundManager"/>, and then removes itself.</summary>
public sealed class SoundsManager(AudioSource source) : Component
{
    private const string SharedName = "[SOUND]";

    /// <summary>Without a target, the sound plays on a node that such sounds share.</summary>
    public static SoundsManager CreateSounds(Node? target, AudioClip clip, float volume, float pitch)
    {
        target ??= World.Current.Tagged(SharedName).FirstOrDefault() ?? new Node(SharedName) { Tag = SharedName };
        var source = target.Add(new AudioSource { Clip = clip, Volume = volume, Pitch = pitch });
        source.Play();
        return target.Add(new SoundsManager(source));
    }

    public void OffSounds()
    {
        source.Destroy();
        Destroy();
    }

    protected override void Update()
    {
        if (source.IsPlaying) return;
        Log.Warning("DESTROY");
        OffSounds();
    }
}
