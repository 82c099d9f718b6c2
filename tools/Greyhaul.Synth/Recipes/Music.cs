using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>The theme: eight slow bars in D minor, for a pad, a bass and a few keys in a very large room.</summary>
internal static class Music
{
    private const double Beat = 0.95, BarSeconds = 8 * Beat;

    public static Recipe Theme => new("fon_2", -10, Play, Loops: true);

    private static Bar[] Score =>
    [
        new(38, [53, 57, 64], [(2, 69), (3, 74), (4, 76), (5.5, 77)]), // Dm9
        new(34, [53, 57, 62], [(0, 74), (4, 69)]),                     // B flat maj7
        new(41, [53, 57, 60], [(1, 72), (3, 77), (4, 76), (6, 72)]),   // F
        new(36, [52, 55, 62], [(0, 67)]),                              // C add9
        new(43, [53, 58, 62], [(1, 70), (2, 74), (3, 81), (5.5, 79)]), // Gm7
        new(41, [50, 57, 62], [(0, 77), (3, 76), (4, 74)]),            // Dm over F
        new(40, [55, 58, 62], [(1, 70), (3, 74), (5, 67)]),            // E half-diminished
        new(33, [52, 57, 61], [(0, 69), (4, 73)]),                     // A, which leads back to the start
    ];

    private static Clip Play(Synth s)
    {
        double length = Score.Length * BarSeconds;
        var gust = s.Wander(0.2, length);
        var air = s.Band(length + 2, 400, 1800).Shape(t => 0.3 + gust(t)).Crossfaded(length);
        var notes = Clip.Mix(Score.Select((bar, n) => bar.Play(s).At(n * BarSeconds)));
        return notes.Reverb(6, 0.45).HighPass(35).Wrapped(length) + air * 0.015;
    }

    private sealed record Bar(int Bass, int[] Chord, (double Beat, int Note)[] Melody)
    {
        public Clip Play(Synth s)
        {
            const double Overlap = 2;
            var held = Pad(BarSeconds + Overlap, 0.5, Chord) * 0.42 + Tone(BarSeconds + Overlap, _ => Hertz(Bass), 0.35) * 0.16;
            var tune = Clip.Mix(Melody.Select(key => Key(key.Note, 5.5).At(key.Beat * Beat) * s.Between(0.75, 1)));
            var keys = tune + tune.LowPass(1200).At(1.5 * Beat) * 0.2 + Arpeggio(Beat / 2, 6, Bass + 12, Chord[1]) * 0.4;

            // The keys enter when the last chord has mostly given way to this one.
            return held.Fade(Overlap, Overlap) + keys.At(Overlap * 0.7) * 0.33;
        }
    }
}
