namespace Greyhaul.Engine;

/// <summary>Behaviour on a node. An exception ends the one callback that threw it, and is logged.</summary>
public abstract class Component : Entity
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Alive, enabled and on an active node: only then do the per-frame callbacks run.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Called inside <see cref="Node.Add{T}(T)"/>, also on an inactive node.</summary>
    protected virtual void Awake() { }

    /// <summary>Called once, before the first update or physics step.</summary>
    protected virtual void Start() { }

    /// <summary>Called every <see cref="Clock.FixedDelta"/> seconds of game time.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Called after every update and routine of the frame.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void Attach(Node owner)
    {
        node = owner;
        World.Index(this);
        World.Callbacks.Add(this);
        World.Guard(this, static component => component.Awake());
        if (!owner.IsAlive) Destroy();
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool running = IsAlive && Enabled && node is { ActiveInHierarchy: true };
        if (running == IsRunning) return;
        IsRunning = running;
        World.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal override void Die()
    {
        base.Die();
        RefreshRunning();
    }

    private protected override void TakeApart()
    {
        World.Guard(this, static component => component.OnDestroy());
        node?.Detach(this);
    }
}
