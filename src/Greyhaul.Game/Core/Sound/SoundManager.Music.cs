/*
 * Plays one piece of music at a time and cross-fades between pieces. StartMusic moves the current
 * piece to the list of those fading out and fades the new one in from silence. FadeMusic, called
 * from Update, advances the fades in real time, so they go on while game time is stopped.
 */
namespace Greyhaul.Game.Core;

public sealed partial class SoundManager
{
    private readonly List<SMMusic> musicFadingsOut = [];
    private SMMusic? music;
    private string currentMusicName = "";

    /// <summary>Fades from the music that is playing to a piece of the music folder.</summary>
    public static void PlayMusic(string name) => Instance?.StartMusic(name);

    public static void StopMusic() => Instance?.FadeOutMusic();

    private void StartMusic(string name)
    {
        if (name == "" || name == currentMusicName)
        {
            Log.Warning(name == "" ? "Music empty or null" : $"Music already playing: {name}");
            return;
        }
        // Has to come before the name is stored, because it clears currentMusicName.
        FadeOutMusic();
        currentMusicName = name;
        var source = new Node($"Music: {name}", Node).Add(new AudioSource
        {
            Clip = Assets.FindMusic(name),
            Output = settings.MusicAudioMixerGroup,
            Priority = AudioSource.HighestPriority,
            Loop = true,
            Volume = 0,
            Mute = settings.MutedMusic,
            IgnoreListenerPause = true,
        });
        source.Play();
        music = new(source, settings.GetMusicVolumeCorrected(), settings.MusicFadeTime);
    }

    private void FadeOutMusic()
    {
        // The new fade starts from the present volume, so a piece cut off at 0.4 on its way to 0.8
        // falls from 0.4 without a jump.
        if (music is not null) musicFadingsOut.Add(new(music.Source, 0, settings.MusicFadeTime));
        (music, currentMusicName) = (null, "");
    }

    private void ApplyMusicVolume()
    {
        if (music is null) return;
        // A fading time of zero makes Fade(0) set the target at once, which also ends a fade-in
        // that was under way.
        music = new(music.Source, settings.GetMusicVolumeCorrected(), 0);
        music.Fade(0);
    }

    private void FadeMusic()
    {
        music?.Fade(Clock.RealDelta);
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = musicFadingsOut.Count - 1; i >= 0; i--)
        {
            if (!musicFadingsOut[i].Fade(Clock.RealDelta)) continue;
            musicFadingsOut[i].Source.Node.Destroy();
            musicFadingsOut.RemoveAt(i);
        }
    }

    /// <summary>A piece of music on its way from its present volume to another.</summary>
    private sealed class SMMusic(AudioSource source, float targetVolume, float fadingTime)
    {
        private readonly float startVolume = source.Volume;
        private float timer;

        public AudioSource Source => source;

        /// <returns>Whether the fade is over.</returns>
        public bool Fade(float seconds)
        {
            timer += seconds;
            // The comparison comes first, so a fading time of zero never reaches the division.
            source.Volume = timer >= fadingTime ? targetVolume : float.Lerp(startVolume, targetVolume, timer / fadingTime);
            return timer >= fadingTime;
        }
    }
}
