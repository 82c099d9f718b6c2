namespace Greyhaul.Engine;

/// <summary>The world's running routines, oldest first.</summary>
internal sealed class Routines
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> due = [];

    public Routine Start(Entity owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        routine.Advance(onlyIfDue: false);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        // Chosen beforehand, so that a routine started or woken in this pass is not stepped twice.
        foreach (var routine in running)
            if (routine.WaitsForEndOfFrame == endOfFrame) due.Add(routine);
        foreach (var routine in due) routine.Resume();
        due.Clear();
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    public void StopAllOf(Entity owner)
    {
        foreach (var routine in running)
            if (routine.Owner == owner) routine.Stop();
    }
}
