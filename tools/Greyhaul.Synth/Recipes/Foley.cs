/*
 * Builds the sounds of steps, impacts, doors, containers and treatment by adding short noises and
 * knocks, each moved to its moment with At. The factors inside a recipe only balance its layers,
 * since Recipe.Render scales the finished clip to the stated loudness. Variants that share a
 * method still differ, because the Synth they draw from is seeded by the recipe's name.
 */
using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>Bodies and things in a raid.</summary>
internal static class Foley
{
    /// <summary>
    /// The four steps differ by their seed alone, while the body hits also rise in pitch: 88, 106
    /// and 124 Hz.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Enumerable.Range(1, 4).Select(n => new Recipe($"step_{n}", -31, Step)),
        .. Enumerable.Range(1, 3).Select(n => new Recipe($"hit_body_{n}", -21, s => HitBody(s, 70 + 18 * n))),
        new("hit_concrete", -25, s =>
            (s.Burst(0.06, 1200, 9000) + s.Knock(240, 0.08) * 0.7).Saturate(2) + Grit(s, 12, 0.3).Shape(t => Exp(-6 * t)) * 0.3),
        new("hit_ricochet", -25, s => (s.Metal(1700, 0.16) + Whine(s).At(0.01) * 0.6).Reverb(0.4, 0.15)),
        new("use_medical", -27, s =>
            s.Rustle(0.22, 2800) * 0.5 + Tear(s).At(0.2) + s.Rustle(0.35, 1100).At(0.55) * 0.6
            + s.Rustle(0.32, 1400).At(0.85) * 0.5 + s.Knock(190, 0.07).At(1.15) * 0.4),
        new("door_open", -23, s =>
            (s.Latch(750) + s.Creak(0.65, 150, 780).At(0.12) * 0.4 + s.Knock(85, 0.22).At(0.72) * 0.5).Reverb(0.5, 0.2)),
        new("container_open", -24, s =>
            (s.Latch(1150) * 0.8 + s.Latch(1000).At(0.12) + s.Creak(0.28, 90, 560).At(0.22) * 0.35
            + (s.Knock(125, 0.16) + s.Metal(280, 0.3) * 0.3).At(0.48) * 0.7).Reverb(0.3, 0.15)),
        new("body_fall", -21, s =>
            s.Rustle(0.4, 900) * 0.25 + s.Knock(95, 0.16).At(0.1) * 0.5 + s.Knock(58, 0.38).At(0.29)
            + (s.Scatter(4, 0.22, () => s.Metal(s.Between(800, 1500), 0.08)) * 0.2).At(0.3) + s.Knock(110, 0.12).At(0.48) * 0.3),
    ];

    /// <summary>Heel, then sole, on gritty ground.</summary>
    private static Clip Step(Synth s) =>
        s.Knock(s.Between(85, 115), 0.1).Fade(0.004, 0.01) + Grit(s, 9, 0.12) * 0.13
        + s.Rustle(0.15, s.Between(1100, 1700)) * 0.16
        + s.Knock(s.Between(140, 180), 0.07).At(s.Between(0.045, 0.07)) * 0.4;

    /// <summary>
    /// The noise layers follow the thump's pitch, so one number moves the whole hit: at 88 Hz the
    /// burst reaches up to 3080 and the rustle sits at 792.
    /// </summary>
    private static Clip HitBody(Synth s, double hertz) =>
        (s.Knock(hertz, 0.2) + s.Burst(0.05, 700, hertz * 35) * 0.8).Saturate(2) + s.Rustle(0.12, hertz * 9).At(0.015) * 0.2;

    private static Clip Grit(Synth s, int grains, double seconds) =>
        s.Scatter(grains, seconds, () => s.Burst(0.015, s.Between(1200, 3000), 6000));

    /// <summary>
    /// Tone and filtered noise share one pitch curve and so glide together, from 3900 Hz towards
    /// 1300, with a fast waver of 70 Hz either way. After 0.2 s the glide is near 2260.
    /// </summary>
    private static Clip Whine(Synth s)
    {
        static double Pitch(double t) => 1300 + 2600 * Exp(-5 * t) + 70 * Sin(Tau * 65 * t);
        return (Tone(0.8, Pitch, 0.15) * 0.5 + s.Noise(0.8).Filter(Pass.Band, Pitch, 14).Normalised()).Decay(0.025);
    }

    /// <summary>
    /// The growing phase speeds up the rips, from 60 a second at the start to about 150 at the end,
    /// some 29 in all.
    /// </summary>
    private static Clip Tear(Synth s) =>
        s.Band(0.28, 1300, 5500).Shape(t => 0.2 + Pow(Sin(PI * t * (60 + 160 * t)), 6)).Fade(0.05, 0.04);
}
