/*
 * Defines the menu, item and raid signals as sums of clicks, noises and notes. Short ones are
 * mostly built on Click, while the large raid signals put a Pad or an Arpeggio, and sometimes
 * Boom, through a reverb. Notes are given by number and turned into a frequency by Hertz, whereas
 * Click takes hertz directly.
 */
using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>Soft clicks and short signals. The pitched ones keep to D minor, so that they sit well over the music.</summary>
internal static class Interface
{
    /// <summary>
    /// Offsets are tied to the lengths beside them. In ui_deny the second buzz starts at 0.11 s,
    /// 0.02 s after the first has ended; in raid_start the noise swells for 0.45 s, the moment at
    /// which the boom lands.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        new("btn_click", -32, s => Click(s, 720)),
        new("btn_click_calc", -33, s => Click(s, 1150) + Click(s, 1500).At(0.035) * 0.4),
        new("ui_open", -30, s => s.Slide(0.13, 450, 1100).LowPass(2200) * 0.4 + Click(s, 880).At(0.09)),
        new("ui_close", -31, s => s.Slide(0.11, 1000, 420).LowPass(2200) * 0.4 + Click(s, 520).At(0.08)),
        new("ui_deny", -26, _ => Buzz(53, 0.09) + Buzz(50, 0.16).At(0.11)),
        new("ui_buy", -25, s =>
            s.Knock(200, 0.07) * 0.6 + s.Scatter(5, 0.18, () => s.Metal(s.Between(2000, 2500), 0.2)) * 0.5
            + Arpeggio(0.07, 0.5, 81, 86).At(0.06) * 0.35),
        new("ui_reward", -22, _ => Arpeggio(0.075, 0.9, 72, 77, 81, 84).Reverb(0.9, 0.3)),
        new("pickup_item", -28, s => s.Rustle(0.17, 1700) * 0.7 + s.Knock(280, 0.06).At(0.11)),
        new("item_drop", -27, s => s.Knock(120, 0.14) + s.Rustle(0.12, 1200) * 0.25 + s.Knock(170, 0.07).At(0.09) * 0.3),
        new("item_equip", -27, s => s.Rustle(0.22, 1100) * 0.6 + (s.Latch(1300) * 0.6 + s.Knock(150, 0.1) * 0.7).At(0.16)),
        new("search_done", -28, s => Click(s, 900) * 0.5 + Arpeggio(0.06, 0.3, 76, 81)),
        new("countdown_tick", -27, s => Click(s, 1320) * 0.6 + Ring(Hertz(81), 0.16, 0.002)),
        new("raid_start", -18, s =>
            (s.Band(0.5, 150, 900).Fade(0.45, 0.05) * 0.3
            + (Boom(s) + Pad(1.8, 0.65, 38, 45, 50).Fade(0.08, 1.6)).At(0.45)).Reverb(1.4, 0.3)),
        new("raid_survived", -19, _ =>
            (Pad(2.4, 0.45, 41, 53, 60, 69).Swell() + Arpeggio(0.2, 2.2, 65, 69, 72, 77) * 0.4).Reverb(1.6, 0.35)),
        new("raid_died", -19, s =>
            (Boom(s) + Pad(2.6, 0.5, 38, 50, 51).Fade(0.3, 2.2) * 0.7 + Arpeggio(0.42, 2, 58, 57, 50).At(0.2) * 0.3)
            .Reverb(1.6, 0.35)),
        new("rank_up", -19, _ =>
            (Arpeggio(0.11, 0.7, 60, 65, 67) * 0.5 + Thump(87, 0.5).At(0.36) * 0.5
            + (Arpeggio(0.015, 1.8, 72, 77, 81) * 0.35 + Pad(1.4, 0.65, 53, 60, 69).Fade(0.04, 1.2)).At(0.36)).Reverb(1.3, 0.3)),
    ];

    /// <summary>
    /// The second ring is at 0.37 of the pitch, not a simple fraction, so the pair sounds like a
    /// struck object rather than a chord. A click at 720 has it at about 266, with noise up to
    /// 2880.
    /// </summary>
    private static Clip Click(Synth s, double hertz) =>
        Ring(hertz, 0.04, 0.001) * 0.6 + Ring(hertz * 0.37, 0.06, 0.001) * 0.4 + s.Burst(0.015, hertz, hertz * 4) * 0.5;

    /// <summary>
    /// The short fades at both ends keep the tone from starting or stopping with a click.
    /// </summary>
    private static Clip Buzz(int note, double seconds) => Tone(seconds, _ => Hertz(note), 0.6).Fade(0.006, 0.05);

    private static Clip Boom(Synth s) => Thump(55, 1.3) * 0.7 + s.Burst(1.2, 50, 400) * 0.6;
}
