namespace Greyhaul.Game.Core;

/// <summary>The handle of one sound effect. Its operations do nothing once it is no longer valid.</summary>
public sealed class SMSound
{
    private readonly SoundManager? manager;

    internal SMSound(SoundManager? manager = null, string name = "", AudioSource? source = null) =>
        (this.manager, Name, Source, IsValid) = (manager, name, source, source is not null);

    public string Name { get; }
    public AudioSource? Source { get; }

    /// <summary>False for a refused request, and after the effect has ended.</summary>
    public bool IsValid { get; internal set; }

    public bool IsLoading => Loading is { IsRunning: true };

    /// <summary>Its own factor on the effects volume.</summary>
    public float SelfVolume { get; private set; } = 1;

    /// <summary>The node that it follows.</summary>
    public Node? Attach { get; private set; }

    internal Routine? Loading { get; set; }

    public float GetVolume() => SelfVolume;

    public SMSound SetVolume(float volume) => Change(source =>
        (SelfVolume, source.Volume) = (volume, manager!.GetSettings().GetSoundVolumeCorrected() * volume));

    /// <summary>A sound that is already playing starts again.</summary>
    public SMSound SetLooped(bool looped = true) => Change(source =>
    {
        bool restart = source.IsPlaying && source.Loop != looped;
        source.Loop = looped;
        if (restart) source.Play();
    });

    public SMSound SetPausable(bool pausable) => Change(source => source.IgnoreListenerPause = !pausable);

    public SMSound Set3D(bool is3D = true) => Change(source => source.IsSpatial = is3D);

    public SMSound AttachToObject(Node target) => Change(source => (Attach, source.Node.Position) = (target, target.Position));

    public SMSound SetPosition(Vector2 position) => Change(source => source.Node.Position = position);

    public SMSound Stop() => Change(_ => manager!.Stop(this));

    private SMSound Change(Action<AudioSource> change)
    {
        if (IsValid && Source is { IsAlive: true }) change(Source);
        return this;
    }
}
