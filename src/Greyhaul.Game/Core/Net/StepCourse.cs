namespace Greyhaul.Game.Core;

/// <summary>
/// One coordinate of a moving object, counted in steps, sent in one byte while it moves as it was moving. The byte holds the
/// count modulo <see cref="Modulus"/>, and a copy finds the count that it stands for nearest to where it expected the object
/// to be by the last counts it had and their times, however many ticks were lost between. Any other number is the whole
/// count, which the owner sends when a copy that lost nothing would expect wrongly, and every few ticks for those that did;
/// two in a row give the speed exactly. The owner keeps the same expectation as such a copy, by reading what it sends.
/// </summary>
internal struct StepCourse(int period = 0)
{
    /// <summary>A divisor of the steps of a whole turn, so that a turn more or less writes the same byte.</summary>
    public const int Modulus = 120;

    /// <summary>How far a count may stray from the expectation and still go as a byte, leaving a margin for lost ticks.</summary>
    public const int MostSurprise = Modulus / 4;

    private int known, lastCode;
    private double knownAt, speed;
    private bool hasKnown;

    /// <summary>Whether a copy that received everything sent before would find this count, at this time, from its byte.</summary>
    public readonly bool IsExpected(int steps, double time) =>
        hasKnown && Math.Abs(Around(steps - Expected(time))) <= MostSurprise;

    public readonly bool IsStill(int steps) => hasKnown && steps == known;

    /// <summary>On the owner: the number to send for this tick's count.</summary>
    public int Write(int steps, double time, bool whole)
    {
        int code = whole ? (steps >= 0 ? -1 - steps : Modulus - 1 - steps) : Remainder(steps, Modulus);
        TryRead(code, time, out _);
        return code;
    }

    /// <summary>The count that a number stands for, at the owner's time; false until a whole count has come.</summary>
    public bool TryRead(int code, double time, out int steps)
    {
        steps = known;
        bool isWhole = IsWhole(code);
        if (!isWhole && !hasKnown) return false;
        // A value that hasn't changed is read again at every tick, and still means the count it meant.
        if (hasKnown && code == lastCode) return true;

        int expected = hasKnown ? Expected(time) : 0;
        if (isWhole)
        {
            steps = code < 0 ? -1 - code : Modulus - 1 - code;
        }
        else
        {
            int off = Remainder(code - expected, Modulus);
            steps = Canonical(expected + (off >= Modulus / 2 ? off - Modulus : off));
        }
        // A whole count far from the expectation is a jump, or mends a wrong guess: either way the speed is unknown until the
        // next whole one, unless the last one was whole too.
        double seconds = time - knownAt;
        bool isSteady = !isWhole || IsWhole(lastCode) || Math.Abs(Around(steps - expected)) <= MostSurprise;
        speed = hasKnown && seconds > 0 && isSteady ? Around(steps - known) / seconds : 0;
        (known, knownAt, hasKnown, lastCode) = (steps, time, true, code);
        return true;
    }

    /// <summary>Forgets what it knew, as another owner counts anew.</summary>
    public void Forget() => hasKnown = false;

    /// <summary>The count of a whole turn or more brought within half a turn either way of zero.</summary>
    public readonly int Canonical(int steps) => period == 0 ? steps : Remainder(steps + (period / 2), period) - (period / 2);

    private readonly int Expected(double time) => Canonical(known + (int)Math.Round(speed * Math.Max(time - knownAt, 0)));

    private readonly int Around(int difference) => Canonical(difference);

    private static bool IsWhole(int code) => code is < 0 or >= Modulus;

    private static int Remainder(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
