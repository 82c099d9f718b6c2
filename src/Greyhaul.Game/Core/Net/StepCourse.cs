namespace Greyhaul.Game.Core;

/// <summary>
/// One coordinate of a moving object, counted in steps, sent in one byte while it moves as it was moving. The byte holds the
/// count modulo <see cref="Modulus"/>, and a copy finds the count that it stands for nearest to where it expected the object
/// to be from its last two counts, however many ticks were lost between. Any other number is the whole count, sent when the
/// object stands still, when it does what a copy wouldn't expect, and every few ticks in case a copy expected wrongly.
/// </summary>
internal struct StepCourse(int period = 0)
{
    /// <summary>A divisor of the steps of a whole turn, so that a turn more or less writes the same byte.</summary>
    public const int Modulus = 120;

    /// <summary>How far a count may stray from the owner's own expectation and still go as a byte.</summary>
    public const int MostSurprise = Modulus / 4;

    // The owner's last two counts.
    private int last, beforeLast;
    private bool hasLast;

    // A copy's last count, its time and the speed, in steps a second, that led to it.
    private int known;
    private double knownAt, speed;
    private bool hasKnown;
    private int lastCode;

    /// <summary>Whether a copy, knowing the last two counts, would find this one from its byte.</summary>
    public readonly bool IsExpected(int steps) =>
        hasLast && Math.Abs(Around(steps - last - Around(last - beforeLast))) <= MostSurprise;

    public readonly bool IsStill(int steps) => hasLast && steps == last;

    /// <summary>On the owner: the number to send for this tick's count.</summary>
    public int Write(int steps, bool whole)
    {
        (beforeLast, last, hasLast) = (hasLast ? last : steps, steps, true);
        return whole ? (steps >= 0 ? -1 - steps : Modulus - 1 - steps) : Remainder(steps, Modulus);
    }

    /// <summary>On a copy: the count that a number stands for, at the owner's time; false until a whole count has come.</summary>
    public bool TryRead(int code, double time, out int steps)
    {
        steps = known;
        bool isWhole = code is < 0 or >= Modulus;
        if (!isWhole && !hasKnown) return false;
        // A value that hasn't changed is read again at every tick, and still means the count it meant.
        if (hasKnown && code == lastCode) return true;

        double seconds = hasKnown ? time - knownAt : 0;
        if (isWhole)
        {
            steps = code < 0 ? -1 - code : Modulus - 1 - code;
        }
        else
        {
            int expected = known + (int)Math.Round(speed * Math.Max(seconds, 0));
            int off = Remainder(code - expected, Modulus);
            steps = Canonical(expected + (off >= Modulus / 2 ? off - Modulus : off));
        }
        speed = hasKnown && seconds > 0 ? Around(steps - known) / seconds : 0;
        (known, knownAt, hasKnown, lastCode) = (steps, time, true, code);
        return true;
    }

    /// <summary>Forgets what a copy knew, as another owner counts anew.</summary>
    public void Forget() => (hasKnown, hasLast) = (false, false);

    /// <summary>The count of a whole turn or more brought within half a turn either way of zero.</summary>
    public readonly int Canonical(int steps) => period == 0 ? steps : Remainder(steps + (period / 2), period) - (period / 2);

    private readonly int Around(int difference) => Canonical(difference);

    private static int Remainder(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
