/*
 * Makes four backgrounds that repeat every 20 seconds without a seam. Each recipe layers
 * continuous noise, cut to the loop by Crossfaded, with steady tones and with events whose echoes
 * go through Wrapped. Loops: true matters, because Recipe.Render then skips the trimming that
 * could change a clip's length. Wind is the shared bed of the two outdoor places, Depot and
 * Village.
 */
using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>The air of each place: a bed of noise, hums with a whole number of cycles to the loop, and rare events.</summary>
internal static class Ambience
{
    /// <summary>
    /// Noise is made 2 s longer than the loop, which leaves Crossfaded an overlap to blend at the
    /// seam.
    /// </summary>
    private const double Loop = 20, Bed = Loop + 2;

    public static IEnumerable<Recipe> All =>
    [
        new("ambience_depot", -29, Depot, Loops: true),
        new("ambience_village", -30, Village, Loops: true),
        new("ambience_works", -30, Works, Loops: true),
        new("ambience_shelter", -31, Shelter, Loops: true),
    ];

    private static Clip Depot(Synth s)
    {
        var metal = s.Metal(190, 2.5).At(3) + s.Metal(205, 2).At(3.7) * 0.5 + s.Creak(1.8, 70, 480).At(9) * 0.35
            + s.Scatter(4, 1.2, () => s.Metal(520, 0.5)).At(14.5) * 0.5;
        return Wind(s, 380) + metal.LowPass(1700).Reverb(3, 0.9).Wrapped(Loop) * 0.8;
    }

    private static Clip Village(Synth s)
    {
        var (waves, breeze, stalks) = (s.Wander(0.9, Loop), s.Wander(0.35, Loop), s.Wander(24, Loop));
        var water = s.Band(Bed, 220, 950).Shape(t => 0.2 + Pow(waves(t), 2)).Crossfaded(Loop) * 0.5
            + s.Scatter(130, Loop, () => Drop(s.Between(350, 1100), s.Between(0.04, 0.1))).Wrapped(Loop) * 0.1;
        var reeds = s.Band(Bed, 2200, 5500).Shape(t => (0.15 + Pow(breeze(t), 2)) * (0.6 + 0.4 * stalks(t))).Crossfaded(Loop);
        var crows = Caws(s, 3, 520).At(4) + Caws(s, 2, 450).At(13.2) * 0.55;
        return Wind(s, 260) * 0.4 + water + reeds * 0.14 + crows.LowPass(2600).Reverb(1.6, 0.5).Wrapped(Loop) * 0.8;
    }

    private static Clip Works(Synth s)
    {
        // Any new hum must also fit the loop: 50 Hz gives 1000 cycles in 20 s and 100.25 Hz gives
        // 2005. The odd quarter hertz makes the second tone drift against twice the first, once
        // every 4 s.
        var hum = Tone(Loop, _ => 50, 0.55) + Tone(Loop, _ => 100.25, 0.4) * 0.3;
        var drips = s.Scatter(15, Loop, () => Drop(s.Between(800, 1900), 0.07)) + s.Creak(2.2, 40, 240).At(11) * 0.25;
        return hum * 0.15 + s.Band(Bed, 45, 240).Crossfaded(Loop) * 0.4 + drips.Reverb(2.6, 0.7).Wrapped(Loop) * 0.6;
    }

    private static Clip Shelter(Synth s)
    {
        // Pulses 12.5 times a second, first peaking at t = 0.04; the even power keeps it from 0 to
        // 1 and narrows the peaks. That is 250 pulses to the loop, and the 62.5 Hz tone has five
        // cycles to each.
        static double Firing(double t) => Pow(Sin(PI * 12.5 * t), 4);
        var generator = Tone(Loop, _ => 62.5, 0.6).Shape(t => 0.5 + 0.5 * Firing(t)) * 0.45
            + s.Band(Bed, 90, 480).Shape(Firing).Crossfaded(Loop) * 0.6;
        var fan = s.Band(Bed, 300, 1700).Shape(t => 1 + 0.15 * Sin(Tau * 3.2 * t)).Crossfaded(Loop) * 0.2
            + Tone(Loop, t => 294 + Sin(Tau * 0.15 * t), 0.3) * 0.015;
        return generator + fan + s.Scatter(4, Loop, () => s.Metal(700, 0.15)).Reverb(0.7, 0.5).Wrapped(Loop) * 0.1;
    }

    /// <summary>Wind grows louder and higher together, and whistles at the top of a gust.</summary>
    private static Clip Wind(Synth s, double hertz)
    {
        // One gust curve drives cutoff, whistle pitch and level, which keeps them in step. The
        // whistle's level is squared, so at a gust of 0.5 it has only a quarter of its strength.
        var gust = s.Wander(0.4, Loop);
        var rush = s.Noise(Bed).Filter(Pass.Low, t => hertz * (0.6 + 1.4 * gust(t))).HighPass(60).Normalised();
        var whistle = s.Noise(Bed).Filter(Pass.Band, t => hertz * (1.2 + gust(t)), 28).Normalised().Shape(t => Pow(gust(t), 2));
        return (rush.Shape(t => 0.45 + 0.55 * gust(t)) + whistle * 0.3).Crossfaded(Loop);
    }

    /// <summary>
    /// Calls start 0.5 s apart, each 2% of the base pitch lower than the last: 10.4 Hz at 520.
    /// </summary>
    private static Clip Caws(Synth s, int count, double hertz) => Clip.Mix(Enumerable.Range(0, count).Select(n =>
    {
        var rasp = s.Wander(500, 0.3);
        var voice = Tone(0.3, t => hertz * (0.8 + 0.2 * Sin(0.7 + t * 8) + 0.2 * rasp(t) - 0.02 * n), 0.8)
            .Shape(t => 1 + 0.7 * Sin(Tau * 72 * t));
        return (voice.BandPass(1250, 3) + voice.BandPass(1850, 4)).Fade(0.03, 0.14).Normalised().At(n * 0.5);
    }));
}
