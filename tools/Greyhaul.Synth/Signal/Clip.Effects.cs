namespace Greyhaul.Synth;

internal sealed partial class Clip
{
    /// <summary>Multiplies by an envelope, a function of time.</summary>
    public Clip Shape(Func<double, double> envelope) => Build(Length, i => this[i] * envelope((double)i / Rate));

    /// <summary>Rises quickly and dies away by 60 dB over the clip's length, like something struck.</summary>
    public Clip Decay(double attack = 0.0005) => Shape(t => Exp(-6.9 * t / Seconds)).Fade(attack, Seconds / 10);

    public Clip Fade(double rise, double fall) => Shape(t => Ease(t / rise) * Ease((Seconds - t) / fall));

    public Clip Swell() => Fade(Seconds * 0.4, Seconds * 0.6);

    /// <summary>Rounds off the peaks; more drive is denser and rougher.</summary>
    public Clip Saturate(double drive)
    {
        double gain = drive / Peak;
        return Build(Length, i => Tanh(this[i] * gain));
    }

    public Clip LowPass(double hertz) => Filter(Pass.Low, _ => hertz);

    public Clip HighPass(double hertz) => Filter(Pass.High, _ => hertz);

    public Clip BandPass(double hertz, double q) => Filter(Pass.Band, _ => hertz, q);

    /// <summary>Filters at a frequency that may move with time.</summary>
    public Clip Filter(Pass pass, Func<double, double> hertz, double q = 0.707)
    {
        var filter = new Biquad(pass, q);
        return Build(Length, i => filter.Next(this[i], hertz((double)i / Rate)));
    }

    /// <summary>Adds a room that rings for so many seconds, its highs dying sooner than its lows.</summary>
    public Clip Reverb(double seconds, double wet)
    {
        // Delay lines of prime lengths, each fed back into all the others through a reflection that keeps their energy.
        int[] lengths = [601, 773, 967, 1153, 1381, 1627, 1907, 2213, 2551, 2903];
        double[][] lines = [.. lengths.Select(length => new double[length])];
        double[] gains = [.. lengths.Select(length => Pow(0.001, length / (seconds * Rate)))];
        var damped = new double[lines.Length];
        var input = Diffused(113).Diffused(337).Diffused(521);
        return Build(Length + Count(seconds * 1.2), i =>
        {
            double sum = 0, heard = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                damped[n] += 0.7 * (lines[n][i % lengths[n]] * gains[n] - damped[n]);
                sum += damped[n];
                heard += n % 2 == 0 ? damped[n] : -damped[n];
            }
            for (int n = 0; n < lines.Length; n++)
                lines[n][i % lengths[n]] = input[i] + damped[n] - sum * 2 / lines.Length;
            return this[i] + heard * wet / Sqrt(lines.Length);
        });
    }

    /// <summary>An all-pass filter, which smears a sharp sound so that its reverberation does not flutter.</summary>
    private Clip Diffused(int delay)
    {
        var line = new double[delay];
        return Build(Length + delay * 14, i =>
        {
            double delayed = line[i % delay];
            line[i % delay] = this[i] + 0.6 * delayed;
            return delayed - 0.6 * line[i % delay];
        });
    }

    private static double Ease(double x) => x >= 1 ? 1 : 0.5 - 0.5 * Cos(PI * x);
}
