namespace Greyhaul.Engine;

/// <summary>Keeps short-lived objects such as bullets for reuse. It and its objects end with their scene.</summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<int, (Action<Node> Build, Stack<PoolObject> Free)> kinds = [];

    public void Register(int id, Action<Node> build) => kinds[id] = (build, []);

    /// <summary>A free object of that id, or a new one, placed and then switched on.</summary>
    public Node Take(int id, Vector2 position, float rotation)
    {
        var (build, free) = kinds[id];
        PoolObject? handle;
        while (free.TryPop(out handle) && !handle.IsAlive) { }
        if (handle is null)
        {
            handle = new Node($"Pooled {id}", Node) { Active = false }.Add(new PoolObject(this, free));
            build(handle.Node);
        }
        handle.IsFree = false;
        (handle.Node.Position, handle.Node.Rotation) = (position, rotation);
        handle.Node.Active = true;
        return handle.Node;
    }
}

/// <summary>A pooled object's way back into its pool.</summary>
public sealed class PoolObject : Component
{
    private readonly ObjectPool pool;
    private readonly Stack<PoolObject> free;

    internal PoolObject(ObjectPool pool, Stack<PoolObject> free) => (this.pool, this.free) = (pool, free);

    internal bool IsFree { get; set; }

    /// <summary>Switches the object off and stops its components' routines.</summary>
    public void Return()
    {
        if (IsFree || !IsAlive) return;
        IsFree = true;
        for (int i = 0; i < Node.Components.Count; i++) Node.Components[i].StopAllRoutines();
        Node.Active = false;
        if (Node.Parent != pool.Node) Node.SetParent(pool.Node);
        free.Push(this);
    }
}
