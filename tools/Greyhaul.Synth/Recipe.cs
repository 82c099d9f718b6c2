namespace Greyhaul.Synth;

/// <summary>One sound file: its name, how loud its loudest moment is (dB below full scale), and how it is made.</summary>
internal sealed record Recipe(string Name, double Loudness, Func<Synth, Clip> Make, bool Loops = false)
{
    private const double Ceiling = 0.89;

    public Clip Render()
    {
        // Seeded by name, so that changing one recipe leaves every other file as it was.
        var made = Make(new Synth(Name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter))));
        var clip = Loops ? made.Centred().FromZero() : made.HighPass(25).Trimmed();
        return clip * Min(Pow(10, (Loudness - clip.Loudness) / 20), Ceiling / clip.Peak);
    }
}
