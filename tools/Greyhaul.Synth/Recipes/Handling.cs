/*
 * Generates the reload, bolt and draw sounds for three weights of gun, plus a few single ones with
 * fixed settings. Weight derives its four recipes from one pitch and one stroke time, so changing
 * either moves all the layers of that weight together.
 */
namespace Greyhaul.Synth;

/// <summary>Working a gun by hand. A heavier gun is lower, slower and louder.</summary>
internal static class Handling
{
    public static IEnumerable<Recipe> All =>
    [
        .. Weight("light", -28, pitch: 1500, stroke: 0.09),
        .. Weight("rifle", -26.5, pitch: 1020, stroke: 0.14),
        .. Weight("heavy", -25, pitch: 660, stroke: 0.2),
        new("Guns/shell_in", -28, s => s.Slide(0.09, 900, 1500) * 0.3 + (s.Knock(260, 0.08) + s.Latch(1700) * 0.5).At(0.08)),
        new("Guns/pump", -23, s =>
            s.Slide(0.1, 1300, 750) * 0.5 + s.Latch(720).At(0.08) * 0.8
            + s.Slide(0.09, 800, 1500).At(0.2) * 0.5 + (s.Latch(900) + s.Knock(140, 0.12) * 0.6).At(0.27)),
        new("Guns/empty", -32, s => s.Metal(1900, 0.05) + s.Knock(420, 0.03) * 0.5 + s.Metal(2600, 0.03).At(0.045) * 0.2),
    ];

    /// <summary>
    /// Times are multiples of the stroke, which keeps the order of events at any speed: the bolt's
    /// last latch falls at 0.216 s for light and 0.48 s for heavy, just before the returning slide
    /// ends at 2.5 strokes. Loudness is shifted per action, so a light bolt is at -26 dB and a
    /// light draw at -30.
    /// </summary>
    private static Recipe[] Weight(string name, double loudness, double pitch, double stroke) =>
    [
        new($"Guns/{name}_bolt", loudness + 2, s =>
            s.Metal(pitch * 1.4, 0.04) * 0.3 + s.Slide(stroke, pitch, pitch * 1.7) * 0.35 + s.Latch(pitch * 1.2).At(stroke) * 0.55
            + s.Slide(stroke / 2, pitch * 1.8, pitch).At(stroke * 2) * 0.4 + s.Latch(pitch * 0.85).At(stroke * 2.4)),
        new($"Guns/{name}_clip_in", loudness + 1, s =>
            s.Knock(pitch / 4, 0.04) * 0.3 + s.Slide(stroke, pitch * 0.8, pitch * 1.2) * 0.3
            + (s.Latch(pitch) + s.Knock(pitch / 8, 0.13) * 0.7).At(stroke * 1.1)),
        new($"Guns/{name}_clip_out", loudness - 1, s =>
            s.Latch(pitch * 1.4) * 0.7 + s.Slide(stroke * 1.4, pitch * 1.3, pitch * 0.7).At(0.04) * 0.4
            + s.Rustle(stroke * 1.5, 1200).At(stroke) * 0.15),
        new($"Guns/{name}_draw", loudness - 2, s =>
            s.Rustle(stroke * 2.4, pitch) * 0.5 + s.Scatter(3, stroke * 2, () => s.Metal(pitch * 2, 0.06)) * 0.2
            + (s.Knock(pitch / 7, 0.09) * 0.6 + s.Latch(pitch * 1.3) * 0.4).At(stroke * 2)),
    ];
}
