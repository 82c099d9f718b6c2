/*
 * Plays sounds through SoundManager's static methods into a Speaker, which stands in for the audio
 * device and records what started, what is playing and how loud. The constructor hands the speaker
 * to the game first and then adds the manager to a node, as the static calls need one. Time moves
 * only when a test steps or passes it, so fades can be measured partway.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Speaker speaker = new();
    private readonly Headless game;

    public SoundManagerTests()
    {
        game = new(new() { AudioDevice = speaker });
        new Node().Add<SoundManager>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Music_fades_in_and_out_in_real_time_and_is_not_restarted()
    {
        // With game time stopped, the fades below can advance only by real time.
        game.World.Clock.Scale = 0;
        SoundManager.PlayMusic(Sounds.MenuMusic);
        game.Pass(1);
        SoundManager.PlayMusic(Sounds.MenuMusic);
        float full = SoundManager.Instance!.GetSettings().MusicVolumeCorrection;
        // A fade takes 2 seconds, so 1 second in the volume is half. Had the second PlayMusic
        // begun the music again, the fade would not be at this point.
        Assert.Equal(0.5f * full, speaker[Sounds.MenuMusic].Volume, 0.02f);
        Assert.Contains(game.Log, entry => entry.Message == "Music already playing: fon_2");

        SoundManager.SetMusicVolume(0.8f);
        SoundManager.StopMusic();
        game.Pass(1);
        // Halfway through the fade out: 0.8 of the set volume times 0.5 is 0.4. The next wait
        // brings the fade to 2.1 seconds, just past its end.
        Assert.Equal(0.4f * full, speaker[Sounds.MenuMusic].Volume, 0.02f);
        game.Pass(1.1f);
        Assert.Empty(speaker.Playing);
    }

    [Fact]
    public void Music_stays_audible_under_a_crowd_of_effects()
    {
        SoundManager.PlayMusic(Sounds.MenuMusic);
        game.Pass(2.5f);
        var click = game.World.Assets.Sound(Sounds.Click);
        // Together with the music this is one voice more than can be heard, so one click has to
        // fall silent, and not the music.
        for (int i = 0; i < Audio.AudibleVoices; i++) SoundManager.PlaySound(click);
        game.Step();

        Assert.Equal(SoundManager.Instance!.GetSettings().GetMusicVolumeCorrected(), speaker[Sounds.MenuMusic].Volume, 0.001f);
        Assert.Single(speaker.Voices(Sounds.Click), voice => voice.Volume == 0);
    }

    [Fact]
    public void Named_sounds_load_in_turn_and_one_stopped_meanwhile_never_plays()
    {
        foreach (string name in (string[])[Sounds.RaidStart, "no_such_sound", Sounds.RankUp, Sounds.Click])
            SoundManager.PlaySound(name);
        SoundManager.StopSound(Sounds.RaidStart);
        // Click starts at once, without a step, though it was asked for last. The others wait for
        // their loading, which leaves time to stop RaidStart before it has begun.
        Assert.Equal([Sounds.Click], speaker.Started);

        game.Step(4);
        Assert.Equal([Sounds.Click, Sounds.RankUp], speaker.Started);
        Assert.Contains(game.Log, entry => entry.Message == "Sound not loaded: no_such_sound");
    }

    [Fact]
    public void Stopped_game_time_holds_effects_but_not_interface_sounds()
    {
        game.World.Clock.Scale = 0;
        var (effect, chime) = (SoundManager.PlaySound(Sounds.PickUpItem), SoundManager.PlaySoundUI(Sounds.Click));
        game.Pass(3);
        // The held effect is still valid, since it is paused and not over; the chime has played to
        // its end.
        Assert.Equal((true, false, true), (effect.IsValid, chime.IsValid, speaker[Sounds.PickUpItem].IsPaused));
    }

    [Fact]
    public void An_effect_at_an_object_fades_with_distance_and_leaves_the_list_with_its_scene()
    {
        game.World.Scenes.Register("Next", () => { });
        var sound = SoundManager.PlaySoundInPosition(
            game.World.Assets.Sound(Sounds.RaidStart), new Node { LocalPosition = new(3, 0) }, 4);
        // At distance 3 with a range of 4, what is left is 1 - 3 / 4 = 0.25 of the corrected
        // volume.
        Assert.Equal(
            0.25f * SoundManager.Instance!.GetSettings().GetSoundVolumeCorrected(), speaker[Sounds.RaidStart].Volume, 0.001f);

        game.World.Scenes.Load("Next");
        game.Step(2);
        Assert.False(sound.IsValid);
        Assert.Empty(speaker.Playing);
    }
}
