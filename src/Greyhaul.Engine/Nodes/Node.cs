using System.Buffers;

namespace Greyhaul.Engine;

/// <summary>A thing in a scene: a place in the tree, a transform, and the components that give it behaviour.</summary>
public partial class Node : Entity
{
    private readonly List<Node> children = [];
    private Scene? rootOf;
    private string tag = "";

    /// <summary>A node without a parent goes into the scene being built, or else the active one.</summary>
    public Node(string name = "", Node? parent = null)
    {
        Name = name;
        Link(parent, parent is null ? World.Scenes.Home : null);
        World.Index(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public Scene Scene => rootOf ?? Parent!.Scene;

    /// <summary>The physics layer, from 0 to 31.</summary>
    public int Layer { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            World.Retag(this, tag, value);
            tag = value;
        }
    }

    /// <summary>An inactive node and everything below it is neither updated nor drawn. Its routines go on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActive();
            Parent?.OnChildrenChanged();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Drawn by a canvas, not by the camera.</summary>
    internal virtual bool IsInterface => false;

    /// <summary>Puts a node last below this one, keeping its local transform.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        var pose = Matrix;
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPose) SetWorldPose(pose);
    }

    /// <summary>Makes this a root that no scene load destroys.</summary>
    public void KeepAcrossScenes() => Link(null, World.Scenes.Persistent);

    /// <summary>Moves this among its siblings; a later widget is drawn over an earlier one.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.RemoveLast(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.OnChildrenChanged();
    }

    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first living child of that name.</summary>
    public Node? Child(string name)
    {
        foreach (var child in children)
            if (child.IsAlive && child.Name == name) return child;
        return null;
    }

    /// <summary>This node and every living one below it, parents first.</summary>
    public IEnumerable<Node> Tree() => children.Where(child => child.IsAlive).SelectMany(child => child.Tree()).Prepend(this);

    public void DestroyChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    public override string ToString() => $"{Parent}/{(Name == "" ? GetType().Name : Name)}";

    internal override void Die()
    {
        base.Die();
        ActiveInHierarchy = false;
        for (int i = 0; i < components.Count; i++) components[i].Die();
        foreach (var child in children.ToArray()) child.Die();
        Parent?.OnChildrenChanged();
    }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged() { }

    private protected override void TakeApart()
    {
        // From copies, since a component's last words may move or destroy other things.
        DestroyCopyOf(components, newestFirst: false);
        DestroyCopyOf(children, newestFirst: true);
        World.Retag(this, tag, "");
        (Parent?.children ?? rootOf!.Roots).RemoveLast(this);
    }

    /// <remarks>Nodes go by the dozen in a fight, so the copy is lent by the shared pool rather than made.</remarks>
    private static void DestroyCopyOf<T>(List<T> entities, bool newestFirst) where T : Entity
    {
        int count = entities.Count;
        if (count == 0) return;
        var copy = ArrayPool<T>.Shared.Rent(count);
        entities.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++) copy[newestFirst ? count - 1 - i : i].DestroyNow();
        }
        finally
        {
            ArrayPool<T>.Shared.Return(copy, clearArray: true);
        }
    }

    private void Link(Node? parent, Scene? scene)
    {
        (Parent?.children ?? rootOf?.Roots)?.RemoveLast(this);
        Parent?.OnChildrenChanged();
        (Parent, rootOf) = (parent, scene);
        (parent?.children ?? scene!.Roots).Add(this);
        parent?.OnChildrenChanged();
        if (parent is { IsAlive: false }) Destroy();
        Moved();
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool active = IsAlive && Active && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        for (int i = 0; i < components.Count; i++) components[i].RefreshRunning();
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
    }
}
