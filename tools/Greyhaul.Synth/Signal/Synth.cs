using static Greyhaul.Synth.Tones;

namespace Greyhaul.Synth;

/// <summary>The sources that need chance: noise, and the materials made of it. The same seed gives the same sound.</summary>
internal sealed class Synth(int seed)
{
    private readonly Random random = new(seed);

    public double Between(double low, double high) => low + (high - low) * random.NextDouble();

    public Clip Noise(double seconds) => Clip.Of(seconds, _ => Between(-1, 1));

    public Clip Band(double seconds, double low, double high) => Noise(seconds).HighPass(low).LowPass(high).Normalised();

    public Clip Burst(double seconds, double low, double high) => Band(seconds, low, high).Decay().Normalised();

    /// <summary>A curve that drifts between 0 and 1, turning so many times a second, and repeats after the period.</summary>
    public Func<double, double> Wander(double rate, double period)
    {
        double[] points = [.. Enumerable.Range(0, (int)Ceiling(rate * period)).Select(_ => Between(0, 1))];
        return t =>
        {
            double at = t / period * points.Length;
            double from = points[(int)at % points.Length], to = points[((int)at + 1) % points.Length];
            return double.Lerp(from, to, 0.5 - Cos(at % 1 * PI) / 2);
        };
    }

    /// <summary>So many sounds, spread unevenly over a time, each at a level of its own.</summary>
    public Clip Scatter(int count, double seconds, Func<Clip> make) =>
        Clip.Mix(Enumerable.Range(0, count)
            .Select(i => (make() * Between(0.3, 1)).At((i + Between(0, 0.9)) * seconds / count)));

    /// <summary>Struck metal: a tick, and modes that stand in no harmony with each other.</summary>
    public Clip Metal(double hertz, double seconds)
    {
        var modes = Enumerable.Range(0, 11).Select(n =>
            Ring(hertz * (1 + n * 0.47 + Between(0, 0.3)), seconds * Between(0.6, 1) / (1 + n * 0.15)) * Between(-1, 1));
        return (Clip.Mix(modes).Normalised() + Burst(0.02, hertz, 9000) * 0.8).Normalised();
    }

    /// <summary>Something dull and solid, struck.</summary>
    public Clip Knock(double hertz, double seconds) =>
        (Thump(hertz, seconds) * 0.7 + Burst(seconds, hertz, hertz * 6)).Normalised();

    /// <summary>A machined piece going home: it touches, then seats.</summary>
    public Clip Latch(double hertz) =>
        Metal(hertz * 1.5, 0.04) * 0.45 + (Metal(hertz, 0.11) + Knock(hertz / 6, 0.08) * 0.6).At(0.016);

    /// <summary>Metal sliding on metal, from one pitch to another.</summary>
    public Clip Slide(double seconds, double from, double to)
    {
        var grain = Wander(220, seconds);
        Clip Mode(double ratio) => Noise(seconds).Filter(Pass.Band, t => ratio * double.Lerp(from, to, t / seconds), 5);
        return (Mode(1) + Mode(2.3) * 0.5).Shape(t => 0.3 + grain(t)).Swell().Normalised();
    }

    /// <summary>Cloth when low, paper or grit when high.</summary>
    public Clip Rustle(double seconds, double hertz)
    {
        var folds = Wander(110, seconds);
        return Band(seconds, hertz / 2, hertz * 2).Shape(t => 0.25 + Pow(folds(t), 3)).Swell().Normalised();
    }

    /// <summary>A dry hinge: it sticks and slips, and each slip rings the body.</summary>
    public Clip Creak(double seconds, double slips, double body)
    {
        var drag = Wander(9, seconds);
        var pulses = Tone(seconds, t => slips * (0.7 + 0.35 * drag(t) + 0.5 * t / seconds), 0.93);
        return (pulses.BandPass(body, 9) + pulses.BandPass(body * 2.4, 12)).Swell().Normalised();
    }
}
