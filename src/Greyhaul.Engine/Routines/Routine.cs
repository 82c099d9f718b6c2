/*
 * Drives an iterator that yields waits, so that one method's work can stretch over many frames.
 * Advance runs the iterator until it yields a wait that isn't over, and Resume calls Advance again
 * in later passes. A routine that ends inside Advance wakes its waiter at once.
 */
namespace Greyhaul.Engine;

/// <summary>
/// Work that is spread over frames. It ends by itself, by <see cref="Stop"/>, by an exception or with its owner.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double dueAt;
    private long pausedInFrame;
    private bool isOver;
    private bool isStepping;
    private Routine? waiter;

    internal Routine(Entity owner, IEnumerator<Wait> steps) => (Owner, this.steps) = (owner, steps);

    public bool IsRunning => !isOver && Owner.IsAlive;

    internal Entity Owner { get; }
    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    private Clock Clock => Owner.World.Clock;

    /// <summary>
    /// Only sets the flag. After a stop from outside the routine's own step, a waiter learns of it
    /// through IsDue in its next Resume.
    /// </summary>
    public void Stop() => isOver = true;

    /// <summary>Takes the next step if the wait is over.</summary>
    internal void Resume()
    {
        if (IsRunning && (WaitsForEndOfFrame || pausedInFrame < Clock.Frame)) Advance(onlyIfDue: true);
    }

    internal void Advance(bool onlyIfDue)
    {
        if (isStepping) return;
        isStepping = true;
        try
        {
            if (!onlyIfDue || IsDue()) StepToNextWait();
        }
        catch (Exception exception)
        {
            isOver = true;
            Owner.World.Log.Exception(exception);
        }
        isStepping = false;
        if (isOver && waiter?.wait.Subject == this) waiter.Advance(onlyIfDue: false);
    }

    private void StepToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                isOver = true;
                return;
            }
            wait = steps.Current;
            // After a pause in frame 7, Resume declines until frame 8; an end-of-frame wait is
            // exempt and can end in frame 7's later pass.
            pausedInFrame = Clock.Frame;
            dueAt = (wait.Kind == WaitKind.Seconds ? Clock.Now : Clock.RealNow) + wait.Duration;
            if (wait.Subject is Routine awaited) awaited.waiter = this;
            // A plain or timed wait pauses even at zero seconds, while a condition or routine that
            // is already over lets the loop go on.
            if (wait.Subject is null || !IsDue()) return;
        }
    }

    private bool IsDue() => wait.Kind switch
    {
        WaitKind.Seconds => Clock.Now >= dueAt,
        WaitKind.RealSeconds => Clock.RealNow >= dueAt,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        _ => true,
    };
}
