/*
 * Forwards each call straight to the static SoundManager and keeps no state of its own, so a
 * control supplies a clip name or a volume, and nothing for the mute toggles.
 */
namespace Greyhaul.Game.Core;

/// <summary>The sound manager's operations in the shapes that controls can be bound to.</summary>
public static class SoundManagerComponent
{
    public static void PlaySound(string name) => SoundManager.PlaySound(name);

    public static void PlaySoundNotPausable(string name) => SoundManager.PlaySoundUI(name);

    public static void ChangeSoundVolume(float volume) => SoundManager.SetSoundVolume(volume);

    public static void ChangeMusicVolume(float volume) => SoundManager.SetMusicVolume(volume);

    /// <summary>
    /// Reads the current flag and sets its opposite, so a second call undoes the first.
    /// </summary>
    public static void ToggleMusicMuted() => SoundManager.SetMusicMuted(!SoundManager.GetMusicMuted());

    public static void ToggleSoundMuted() => SoundManager.SetSoundMuted(!SoundManager.GetSoundMuted());
}
