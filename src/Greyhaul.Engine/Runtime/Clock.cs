namespace Greyhaul.Engine;

/// <summary>The world's time. Game time follows <see cref="Scale"/>; real time does not.</summary>
public sealed class Clock(TimeProvider calendar)
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedDelta = 0.02f;

    // After a stall the game slows down for a moment instead of jumping ahead.
    private const float LongestFrame = 1 / 3f;

    private double unstepped;

    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    /// <summary>Seconds of game time in this frame.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>Seconds of game time since the world began.</summary>
    public double Now { get; private set; }

    public double RealNow { get; private set; }
    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    internal float StepShare => (float)(unstepped / FixedDelta);

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestFrame) * Scale;
        RealNow += RealDelta;
        Now += Delta;
        unstepped += Delta;
    }

    internal bool TakePhysicsStep()
    {
        if (unstepped < FixedDelta) return false;
        unstepped -= FixedDelta;
        return true;
    }
}
