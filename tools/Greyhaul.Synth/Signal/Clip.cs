namespace Greyhaul.Synth;

/// <summary>A stretch of mono sound. Every operation gives a new clip: <c>+</c> mixes and <c>*</c> sets the level.</summary>
internal sealed partial class Clip(double[] samples)
{
    public const int Rate = 32_000;

    public int Length => samples.Length;
    public double Seconds => (double)Length / Rate;
    public double Peak => samples.Max(Abs);

    /// <summary>The level of the loudest tenth of a second, in dB below full scale.</summary>
    public double Loudness
    {
        get
        {
            const int Window = Rate / 10;
            double energy = 0, most = 0;
            for (int i = 0; i < Length; i++)
                most = Max(most, energy += this[i] * this[i] - this[i - Window] * this[i - Window]);
            return Decibels(Sqrt(most / Window));
        }
    }

    /// <summary>A sample; there is silence before the start and after the end.</summary>
    public double this[int index] => (uint)index < (uint)samples.Length ? samples[index] : 0;

    public static double Decibels(double level) => 20 * Log10(level);

    /// <summary>Samples a function of time, calling it in order so that it may keep state.</summary>
    public static Clip Of(double seconds, Func<double, double> wave) => Build(Count(seconds), i => wave((double)i / Rate));

    public static Clip Mix(IEnumerable<Clip> clips) => clips.Aggregate((a, b) => a + b);

    public static Clip operator +(Clip a, Clip b) => Build(Max(a.Length, b.Length), i => a[i] + b[i]);

    public static Clip operator *(Clip clip, double gain) => Build(clip.Length, i => clip[i] * gain);

    /// <summary>The same sound, starting later.</summary>
    public Clip At(double seconds) => new([.. new double[Count(seconds)], .. samples]);

    public Clip Normalised() => this * (1 / Peak);

    public Clip Centred()
    {
        double mean = samples.Average();
        return Build(Length, i => this[i] - mean);
    }

    /// <summary>Makes a loop of separate events: whatever rings past the end is heard at the start.</summary>
    public Clip Wrapped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (int i = 0; i < Length; i++)
            loop[i % loop.Length] += this[i];
        return new(loop);
    }

    /// <summary>Makes a loop of steady noise: what lies past the end fades into the start at equal power.</summary>
    public Clip Crossfaded(double seconds)
    {
        int length = Count(seconds), overlap = Length - length;
        return Build(length, i =>
        {
            double turn = Min(1, (double)i / overlap) * PI / 2;
            return this[i] * Sin(turn) + this[length + i] * Cos(turn);
        });
    }

    /// <summary>Turns a loop to begin where it first crosses zero, so that starting it does not click.</summary>
    public Clip FromZero()
    {
        int start = Enumerable.Range(1, Length).First(i => this[i - 1] * this[i] <= 0);
        return new([.. samples[start..], .. samples[..start]]);
    }

    /// <summary>Drops the inaudible tail and brings both ends to zero.</summary>
    public Clip Trimmed()
    {
        double floor = Peak * 0.002;
        return new Clip(samples[..(Array.FindLastIndex(samples, x => Abs(x) > floor) + 1)]).Fade(0.0003, 0.015);
    }

    private static int Count(double seconds) => (int)Round(seconds * Rate);

    private static Clip Build(int length, Func<int, double> sample)
    {
        var built = new double[length];
        for (int i = 0; i < length; i++)
            built[i] = sample(i);
        return new(built);
    }
}
