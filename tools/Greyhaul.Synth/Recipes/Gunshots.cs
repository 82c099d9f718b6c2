using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>Shots in layers: the crack, the blast, a low body, the action cycling, and the land answering.</summary>
internal static class Gunshots
{
    public static IEnumerable<Recipe> All =>
    [
        .. Class("pistol", -17, new(150, 0.17, 1500, 0.8, 0.05, 0.7), new(112, 0.24, 850, 0.6, 0.065, 0.9)),
        .. Class("smg", -18, new(165, 0.13, 1150, 0.5, 0.035, 0.55), new(195, 0.11, 2100, 0.8, 0.028, 0.5)),
        .. Class("assault", -15.5, new(92, 0.26, 750, 0.8, 0.06, 1.0), new(122, 0.2, 1700, 1.2, 0.045, 0.9)),
        .. Class("carbine", -15, new(110, 0.27, 1300, 1.1, 0.07, 1.2), new(86, 0.32, 950, 0.8, 0.085, 1.3)),
        .. Class("machinegun", -14.5, new(70, 0.3, 560, 0.7, 0.065, 1.1), new(88, 0.23, 1050, 1.0, 0.04, 1.0)),
        .. Class("marksman", -13.5, new(78, 0.38, 1100, 1.3, 0.08, 1.6), new(94, 0.34, 1900, 1.5, 0.065, 1.5)),
        .. Class("sniper", -12, new(64, 0.5, 1250, 1.6, null, 2.1), new(50, 0.65, 650, 1.3, null, 2.4)),
        .. Class("shotgun", -12.5, new(60, 0.5, 420, 0.45, null, 1.4), new(74, 0.4, 680, 0.6, 0.1, 1.2)),
    ];

    private static Recipe[] Class(string name, double loudness, Gun first, Gun second) =>
    [
        new($"Guns/{name}_fire_1", loudness, first.Fire),
        new($"Guns/{name}_fire_2", loudness, second.Fire),
        new($"Guns/{name}_silenced", loudness - 8, first.Silenced),
    ];

    /// <summary>A gun's voice.</summary>
    /// <param name="Body">The pitch of the thump, in hertz.</param>
    /// <param name="Blast">How long the blast lasts, in seconds.</param>
    /// <param name="Bark">The pitch at which the barrel colours the blast.</param>
    /// <param name="Crack">The level of the bullet's crack.</param>
    /// <param name="Cycle">When the action closes again; none if it is worked by hand.</param>
    /// <param name="Tail">How long the echo rolls.</param>
    private sealed record Gun(double Body, double Blast, double Bark, double Crack, double? Cycle, double Tail)
    {
        public Clip Fire(Synth s)
        {
            var blast = s.Noise(Blast * 1.4).Filter(Pass.Low, t => Bark * (0.7 + 6 * Exp(-t * 9 / Blast))).Normalised().Decay();
            var bark = s.Noise(Blast).BandPass(Bark, 2.5).Normalised().Decay();
            var body = Thump(Body, Blast) * 0.55 + s.Burst(Blast * 1.3, Body, Body * 4) * 0.6;
            var shot = (s.Burst(0.035, 2200, 12000) * Crack + blast * 1.3 + bark * 0.8 + body).Saturate(3);
            var echo = shot.LowPass(1100).HighPass(150);
            var tail = Roll(s) * 0.38 + echo.At(Tail * 0.11) * 0.08 + echo.At(Tail * 0.2) * 0.035;
            return (shot + Action(s) * 0.3 + tail).Reverb(Tail * 0.8, 0.18);
        }

        public Clip Silenced(Synth s)
        {
            var puff = s.Burst(Blast * 0.6, Bark * 0.3, Bark * 1.4) + Thump(Body * 1.2, Blast * 0.45) * 0.55;
            var gas = s.Band(Blast * 0.9, 2500, 6500).Decay(0.006) * (0.25 * Crack);
            return (puff.Saturate(1.5) + gas + Action(s) * 0.4).Reverb(Tail * 0.3, 0.1);
        }

        private Clip Action(Synth s)
        {
            var striker = s.Metal(Body * 14, 0.06);
            return Cycle is { } closes ? striker + s.Latch(600 + Body * 6).At(closes) : striker;
        }

        private Clip Roll(Synth s)
        {
            var ground = s.Wander(16, Tail);
            return s.Noise(Tail).Filter(Pass.Low, t => 300 + Bark * 1.6 * Exp(-t * 4 / Tail)).HighPass(60).Normalised()
                .Shape(t => 0.6 + ground(t)).Decay(0.03);
        }
    }
}
