namespace Greyhaul.Game.Core;

/// <summary>The two volumes of the settings panels: stored, and handed to the sound manager.</summary>
public static class VolumeSettings
{
    private const string MusicKey = "MusicVolume", SoundKey = "SoundVolume";
    private const float Default = 0.5f;

    public static float Music
    {
        get => Prefs.GetFloat(MusicKey, Default);
        set
        {
            Prefs.SetFloat(MusicKey, value);
            SoundManager.SetMusicVolume(value);
        }
    }

    public static float Sound
    {
        get => Prefs.GetFloat(SoundKey, Default);
        set
        {
            Prefs.SetFloat(SoundKey, value);
            SoundManager.SetSoundVolume(value);
        }
    }

    private static Preferences Prefs => World.Current.Prefs;

    /// <summary>Stores the default for a missing volume, and applies both.</summary>
    public static void Apply() => (Music, Sound) = (Music, Sound);
}
