namespace Greyhaul.Engine;

/// <summary>What nodes and components share: a world, a lifetime, and routines that end with it.</summary>
public abstract class Entity
{
    private Action? destroyed;
    private bool isGone;
    private bool hasRunRoutines;

    private protected Entity() => Id = World.NextId();

    public World World { get; } = World.Current;

    /// <summary>Unique within the world, and rising with age.</summary>
    public int Id { get; }

    /// <summary>False from the call of <see cref="Destroy"/> on; the fields stay readable.</summary>
    public bool IsAlive { get; private set; } = true;

    protected Clock Clock => World.Clock;
    protected Log Log => World.Log;
    protected Preferences Prefs => World.Prefs;
    protected Assets Assets => World.Assets;

    /// <summary>
    /// A piece that this cannot work without, such as a service or a window that lives across scenes. Ask for it where
    /// this starts and keep it in a field: a world put together without it then fails there, loudly, naming both.
    /// </summary>
    protected T Require<T>() where T : class => World.Require<T>(GetType().Name);

    /// <summary>Starts a routine. Its first step runs at once; yield the result to wait for its end.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        hasRunRoutines = true;
        return World.Routines.Start(this, steps);
    }

    /// <summary>Runs an action once after a wait, unless this has ended by then.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines()
    {
        if (hasRunRoutines) World.Routines.StopAllOf(this);
    }

    /// <summary>Runs an action when this is destroyed; the place to undo a subscription.</summary>
    public void WhenDestroyed(Action action) => destroyed += action;

    /// <summary>
    /// Ends this: it gets no more callbacks and is not drawn or found, and is taken apart at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        Die();
        World.Doom(this);
    }

    internal virtual void Die() => IsAlive = false;

    internal void DestroyNow()
    {
        if (isGone) return;
        isGone = true;
        if (IsAlive) Die();
        World.Notify(destroyed);
        TakeApart();
        World.Unindex(this);
    }

    private protected abstract void TakeApart();
}
