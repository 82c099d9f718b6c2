/*
 * Combines fixed tuning, set at initialization, with volumes and mute flags that change while the
 * game runs. LoadSettings fills the changeable half from the preferences and SaveSettings writes
 * it back under the same keys; setting a property alone stores nothing.
 */
namespace Greyhaul.Game.Core;

/// <summary>The sound manager's tuning, and the volumes that the player chose.</summary>
[AssetFolder("")]
public sealed class SoundManagerSettings : DataAsset
{
    private const string MusicVolumeKey = "SM_MusicVolume", SoundVolumeKey = "SM_SoundVolume";
    private const string MusicMuteKey = "SM_MusicMute", SoundMuteKey = "SM_SoundMute";

    /// <summary>Holds the pausable effects while game time is stopped.</summary>
    public bool AutoPause { get; init; } = true;

    public float MusicVolumeCorrection { get; init; } = 1;
    public float SoundVolumeCorrection { get; init; } = 1;
    public float MusicFadeTime { get; init; } = 2;

    public AudioMixerGroup? MusicAudioMixerGroup { get; init; }
    public AudioMixerGroup? SoundAudioMixerGroup { get; init; }

    /// <summary>Clips that play by name without a wait.</summary>
    public AudioClip[] PreloadedLoadedClips { get; init; } = [];

    internal float VolumeMusic { get; set; } = 1;
    internal float VolumeSound { get; set; } = 1;
    internal bool MutedMusic { get; set; }
    internal bool MutedSound { get; set; }

    /// <summary>
    /// The player's volume scaled by the tuning: 0.5 with a correction of 0.8 gives 0.4. MutedMusic
    /// is not part of the result, so a caller has to check it separately.
    /// </summary>
    public float GetMusicVolumeCorrected() => VolumeMusic * MusicVolumeCorrection;

    public float GetSoundVolumeCorrected() => VolumeSound * SoundVolumeCorrection;

    /// <summary>
    /// Replaces all four values. A missing volume becomes 1, and a flag counts as muted only if
    /// exactly 1 is stored.
    /// </summary>
    internal void LoadSettings(Preferences prefs)
    {
        (VolumeMusic, VolumeSound) = (prefs.GetFloat(MusicVolumeKey, 1), prefs.GetFloat(SoundVolumeKey, 1));
        (MutedMusic, MutedSound) = (prefs.GetInt(MusicMuteKey) == 1, prefs.GetInt(SoundMuteKey) == 1);
    }

    /// <summary>
    /// Stores the raw volumes, without the corrections; storing corrected ones would apply the
    /// correction again after each load.
    /// </summary>
    internal void SaveSettings(Preferences prefs)
    {
        prefs.SetFloat(MusicVolumeKey, VolumeMusic);
        prefs.SetFloat(SoundVolumeKey, VolumeSound);
        prefs.SetInt(MusicMuteKey, MutedMusic ? 1 : 0);
        prefs.SetInt(SoundMuteKey, MutedSound ? 1 : 0);
    }
}
