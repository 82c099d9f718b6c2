namespace Greyhaul.Engine;

/// <summary>Plays sounds from its node, and falls silent with it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The most important <see cref="Priority"/>, kept audible before all others.</summary>
    public const int HighestPriority = 0;

    public const int DefaultPriority = 128;

    public AudioClip? Clip { get; set; }

    /// <summary>The bus it plays into; without one its volume is its own.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>When more voices play than can be heard, those with the highest number here are silenced first.</summary>
    public int Priority { get; set; } = DefaultPriority;

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Mute { get; set; }
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Heard from its place, fading evenly to silence at <see cref="MaxDistance"/>.</summary>
    public bool IsSpatial { get; set; }

    public float MaxDistance { get; set; } = 500;

    /// <summary>True also while the listener's pause holds it, and while more important voices crowd it out.</summary>
    public bool IsPlaying => Voices > 0;

    internal int Voices { get; set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning) World.Audio.Play(this, Clip, Loop);
    }

    /// <summary>Plays a clip once, on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsRunning) World.Audio.Play(this, clip, loop: false);
    }

    public void Stop() => World.Audio.Stop(this);

    protected override void OnDisable() => Stop();
}
