namespace Greyhaul.Synth;

/// <summary>Pitched sources. Notes are MIDI numbers: 69 is the A at 440 Hz.</summary>
internal static class Tones
{
    public static double Hertz(double note) => 440 * Pow(2, (note - 69) / 12);

    /// <summary>A sum of harmonics, each weaker than the last by the brightness; 0 gives a sine.</summary>
    public static Clip Tone(double seconds, Func<double, double> hertz, double brightness = 0)
    {
        double phase = 0;
        return Clip.Of(seconds, t =>
        {
            double pitch = hertz(t), sum = 0, level = 1;
            phase += Tau * pitch / Clip.Rate;
            for (int n = 1; level > 0.002 && n * pitch < Clip.Rate * 0.45; n++, level *= brightness)
                sum += level * Sin(n * phase);
            return sum * (1 - brightness);
        });
    }

    /// <summary>One mode of a resonating body.</summary>
    public static Clip Ring(double hertz, double seconds, double attack = 0.0005) => Tone(seconds, _ => hertz).Decay(attack);

    /// <summary>A low blow, whose pitch drops onto the given one.</summary>
    public static Clip Thump(double hertz, double seconds) =>
        Tone(seconds, t => hertz * (1 + 1.5 * Exp(-t / 0.012))).Decay(0.001);

    /// <summary>A soft struck string: stretched partials that beat slowly, the high ones dying first.</summary>
    public static Clip Key(int note, double seconds) => Clip.Mix(Enumerable.Range(1, 6).Select(n =>
    {
        double hertz = Hertz(note) * n * Sqrt(1 + 0.0005 * n * n), length = seconds / Pow(n, 0.7);
        return (Ring(hertz, length, 0.005) + Ring(hertz * 1.0016, length, 0.008) * 0.4) * Pow(n, -1.9);
    }));

    /// <summary>Keys played one after another, a step of so many seconds apart.</summary>
    public static Clip Arpeggio(double step, double ring, params int[] notes) =>
        Clip.Mix(notes.Select((note, i) => Key(note, ring).At(i * step)));

    /// <summary>A held chord, each note with a quieter twin on either side of its pitch.</summary>
    public static Clip Pad(double seconds, double brightness, params int[] notes) => Clip.Mix(notes.Select(note =>
    {
        double hertz = Hertz(note);
        Clip Voice(double detune) => Tone(seconds, t => hertz * (detune + 0.0008 * Sin(t * 1.3 * detune + note)), brightness);
        return Voice(1) + (Voice(0.9971) + Voice(1.0037)) * 0.35;
    })) * (1.0 / notes.Length);

    /// <summary>A drop or bubble: a ring whose pitch rises as it closes.</summary>
    public static Clip Drop(double hertz, double seconds) => Tone(seconds, t => hertz * (1 + 1.2 * t / seconds)).Decay(0.001);
}
