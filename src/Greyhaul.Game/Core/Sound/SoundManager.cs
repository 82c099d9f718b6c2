/*
 * Owns the sound settings, the access to the single manager and its frame loop. Awake settles
 * which copy stays, then loads the settings and the preloaded clips. The static setters go through
 * Change, which edits and saves the settings, and then apply the new value to sources that already
 * exist. Update retires finished effects, sets the automatic pause and advances the music fades.
 */
namespace Greyhaul.Game.Core;

/// <summary>The one player of music and sound effects. The game makes it where it starts, and it lives across scenes.</summary>
public sealed partial class SoundManager : Component
{
    /// <summary>
    /// A clock scale below this counts as stopped: 0.05 pauses the audio, 0.1 does not.
    /// </summary>
    private const float StoppedTimeScale = 0.1f;

    private SoundManagerSettings settings = new();

    /// <summary>Null once the game has ended; a read before the game made it throws.</summary>
    public static SoundManager? Instance
    {
        get
        {
            var world = World.Current;
            if (world.Find<SoundManager>() is { } manager) return manager;
            // Tells a manager that was not made yet, which is an error in the order of start-up,
            // from one that is already gone.
            if (!world.Service<Lifetime>().WasCreated)
                throw new MissingPieceException($"{nameof(SoundManager)}.{nameof(Instance)}", typeof(SoundManager));
            world.Log.Warning(
                $"[Singleton] Instance '{nameof(SoundManager)}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }
    }

    /// <summary>
    /// False only after a manager was made and has gone. Before that it is true, although Instance
    /// would throw.
    /// </summary>
    public static bool IsValid() => !World.Current.Service<Lifetime>().WasCreated
        || World.Current.Find<SoundManager>() is not null;

    /// <summary>
    /// With the manager gone, the getters answer as silence: volume 0 and muted.
    /// </summary>
    public static float GetMusicVolume() => Instance?.settings.VolumeMusic ?? 0;

    public static float GetSoundVolume() => Instance?.settings.VolumeSound ?? 0;

    public static bool GetMusicMuted() => Instance?.settings.MutedMusic ?? true;

    public static bool GetSoundMuted() => Instance?.settings.MutedSound ?? true;

    public static void SetMusicVolume(float volume) => Change(it => it.VolumeMusic = volume)?.ApplyMusicVolume();

    public static void SetSoundVolume(float volume) => Change(it => it.VolumeSound = volume)?.ApplySoundVolume();

    public static void SetMusicMuted(bool muted) => Change(it => it.MutedMusic = muted)?.music?.Source.Mute = muted;

    public static void SetSoundMuted(bool muted)
    {
        foreach (var sound in Change(it => it.MutedSound = muted)?.sounds ?? []) sound.Source!.Mute = muted;
    }

    /// <summary>Holds the pausable effects; only when the pause does not follow game time by itself.</summary>
    public static void Pause() => Instance?.SetPaused(true);

    public static void UnPause() => Instance?.SetPaused(false);

    public SoundManagerSettings GetSettings() => settings;

    /// <summary>Makes the world's one, which lives across scenes.</summary>
    internal static SoundManager Create() => new Node("SoundManager (singleton)").Add<SoundManager>();

    protected override void Awake()
    {
        // A later copy leaves before it touches the settings or the lifetime flag.
        if (World.Find<SoundManager>() != this)
        {
            Node.Destroy();
            return;
        }
        World.Service<Lifetime>().WasCreated = true;
        Node.KeepAcrossScenes();
        if (Assets.Find<SoundManagerSettings>(nameof(SoundManagerSettings)) is { } stored) settings = stored.Copy();
        else Log.Warning("SoundManagerSettings not founded resources. Using default settings");
        // Has to follow the choice of settings object, or what it loads would be lost with the
        // replaced one.
        settings.LoadSettings(Prefs);
        foreach (var clip in settings.PreloadedLoadedClips) preloadedClips[clip.Name] = clip;
    }

    protected override void Update()
    {
        RemoveOneFinished();
        // Written anew each frame, which is why SetPaused does nothing while AutoPause is on.
        if (settings.AutoPause) World.Audio.IsPaused = Clock.Scale < StoppedTimeScale;
        FadeMusic();
    }

    /// <summary>
    /// Returns the manager so that the caller can go on to update live sources, or null when it is
    /// gone and nothing was changed.
    /// </summary>
    private static SoundManager? Change(Action<SoundManagerSettings> change)
    {
        if (Instance is not { } manager) return null;
        change(manager.settings);
        manager.settings.SaveSettings(manager.Prefs);
        return manager;
    }

    private void SetPaused(bool isPaused)
    {
        if (!settings.AutoPause) World.Audio.IsPaused = isPaused;
    }

    /// <summary>
    /// Kept as a world service and not in the manager, so the flag can still be read after the
    /// manager is destroyed.
    /// </summary>
    private sealed class Lifetime
    {
        public bool WasCreated { get; set; }
    }
}
