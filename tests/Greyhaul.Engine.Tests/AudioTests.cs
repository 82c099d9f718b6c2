namespace Greyhaul.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Speaker speaker = new();
    private readonly Headless game;
    private readonly AudioClip shot;
    private readonly Dictionary<AudioSource, int> voiceOf = [];

    public AudioTests()
    {
        game = new(new() { AudioDevice = speaker });
        shot = game.World.Assets.Sound("Guns/assault_fire_1");
        game.World.Audio.Listener = new Node();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(15, 0.75)]
    [InlineData(45, 0.25)]
    [InlineData(60, 0)]
    [InlineData(90, 0)]
    public void A_positional_sound_fades_evenly_to_silence_at_its_greatest_distance(float distance, float heard)
    {
        var source = Play(new() { IsSpatial = true, MaxDistance = 60, Volume = 0.8f }, new(0, distance));
        // Single also holds at distances 60 and 90: a silent sound keeps its voice, at volume 0.
        Assert.Equal(0.8f * heard, speaker.Playing.Values.Single().Mix.Volume, 0.001f);

        source.Node.Position = new(distance / 2, 0);
        game.Step();
        // Needs no lower bound, as half of the greatest distance, 45, is still within 60. That
        // case goes from silence to 0.8 * 0.25 = 0.2.
        Assert.Equal(0.8f * (1 - distance / 2 / 60), speaker.Playing.Values.Single().Mix.Volume, 0.001f);
    }

    [Fact]
    public void A_source_plays_at_its_own_volume_times_that_of_its_mixer_group()
    {
        var quiet = new AudioMixerGroup { Volume = 0.5f };
        Play(new() { Volume = 0.6f, Output = quiet }, Vector2.Zero);
        Assert.Equal(0.3f, speaker.Playing.Values.Single().Mix.Volume, 0.001f);
    }

    [Fact]
    public void Beyond_the_audible_voices_the_least_important_and_then_the_quietest_fall_silent()
    {
        var music = Play(new() { Priority = AudioSource.HighestPriority, Loop = true }, Vector2.Zero);
        // With music and far this makes two sources more than can be heard, so far and one of
        // these must fall silent.
        var near = Enumerable.Range(0, Audio.AudibleVoices).Select(i => Play(new() { Volume = 0.9f }, Vector2.Zero)).ToList();
        var far = Play(new() { Volume = 0.1f }, Vector2.Zero);
        game.Step();

        var heard = speaker.Playing.Values.Count(voice => voice.Mix.Volume > 0);
        Assert.Equal(Audio.AudibleVoices, heard);
        Assert.True(music.IsPlaying && far.IsPlaying);
        Assert.Equal([1f, 0f], new[] { music, far }.Select(VolumeOf));
        Assert.Single(near, source => VolumeOf(source) == 0);

        near.ForEach(source => source.Stop());
        game.Step();
        Assert.Equal(0.1f, VolumeOf(far), 0.001f);
    }

    private float VolumeOf(AudioSource source) => speaker.Playing[voiceOf[source]].Mix.Volume;

    private AudioSource Play(AudioSource source, Vector2 at)
    {
        new Node { LocalPosition = at }.Add(source);
        source.Clip = shot;
        source.Play();
        // Relies on the device giving each new voice a higher key than those before, so the voice
        // must be noted before another source starts.
        voiceOf[source] = speaker.Playing.Keys.Max();
        return source;
    }
}
