/*
 * Feeds a steady tone to a Mixer and counts or compares the frames it gives back, so that timing,
 * looping, fading and loudness can be checked without a sound device. The last test decodes a real
 * music file instead.
 */
namespace Greyhaul.Desktop.Tests;

public class SoundTests
{
    private static readonly VoiceMix Plain = new(Volume: 1, Pitch: 1, Pan: 0, IsPaused: false);
    /// <summary>
    /// A constant level at the mixer's own rate: at pitch 1 it lasts 1000 frames, and any gap shows
    /// as a different value.
    /// </summary>
    private static readonly Samples Hum = new([.. Enumerable.Repeat<short>(20_000, 1000)], Mixer.Rate);

    private readonly Mixer mixer = new();

    [Fact]
    public void A_loop_has_no_gap_and_pitch_shortens_a_sound()
    {
        // Pitch 2 leaves 1000 / 2 = 500 frames, and panning to one side makes Y exceed X just
        // while the voice sounds.
        mixer.Play(1, Hum, loop: false, Plain with { Pitch = 2, Pan = 1 });
        var once = Listen(2000);
        Assert.Equal(500, once.Count(frame => frame.Y > frame.X));

        mixer.Play(2, Hum, loop: true, Plain with { Pitch = 1.37f });
        Assert.True(Assert.Single(Listen(5000).Distinct()).X > 0);
    }

    [Fact]
    public void A_paused_voice_keeps_its_place_and_a_stopped_one_fades_out()
    {
        mixer.Play(1, Hum, loop: false, Plain with { IsPaused = true });
        Assert.Equal([Vector2.Zero], Listen(5000).Distinct());
        mixer.Adjust(1, Plain);
        Assert.Equal(1000, Listen(5000).Count(frame => frame.X > 0));

        mixer.Play(2, Hum, loop: true, Plain);
        mixer.Stop(2);
        var fade = Listen(5000);
        Assert.True(fade[0].X > 0.4f && fade[^1].X == 0);
    }

    [Fact]
    public void A_silenced_voice_goes_on_in_time_and_is_heard_from_there_when_it_is_loud_again()
    {
        mixer.Play(1, Hum, loop: false, Plain with { Volume = 0 });
        Assert.Equal([Vector2.Zero], Listen(600).Distinct());
        // Of the 1000 frames, 600 went by in silence, which leaves 400 to hear.
        mixer.Adjust(1, Plain);
        Assert.Equal(400, Listen(2000).Count(frame => frame.X > 0));
    }

    [Fact]
    public void Many_voices_at_once_never_clip()
    {
        // Each voice is at about 0.61 of full scale (20,000 / 32,768), so a plain sum would go far
        // beyond 1.
        for (int voice = 0; voice < 30; voice++) mixer.Play(voice, Hum, loop: true, Plain);
        Assert.All(Listen(3000), frame => Assert.InRange(frame.X, 0.9f, 1.0001f));
    }

    [Fact]
    public void A_sound_file_decodes_to_the_length_that_the_engine_expects()
    {
        using var world = new World(new());
        var music = world.Assets.FindMusic(Game.Core.Sounds.MenuMusic)!;
        var samples = SoundCard.Decode(music.FilePath);
        Assert.Equal(music.Length, (float)samples.Data.Length / samples.Rate, 0.001f);
    }

    /// <summary>
    /// Takes the next frames from the mixer, so each call carries on where the last one ended.
    /// </summary>
    private Vector2[] Listen(int frames)
    {
        var heard = new Vector2[frames];
        mixer.Fill(heard);
        return heard;
    }
}
