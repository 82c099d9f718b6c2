namespace Greyhaul.Engine;

/// <summary>A component that answers named messages such as "Show" and "Hide".</summary>
public interface IMessageReceiver
{
    void Receive(string message);
}

public partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    // Drawing asks every node for these two in every frame.
    internal Renderer? Renderer { get; set; }
    internal SortingGroup? SortingGroup { get; set; }

    /// <summary>Attaches a component and wakes it at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first living component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component.IsAlive && component is T found) return found;
        return null;
    }

    /// <summary>The nearest node or component of a class or interface, from this node upwards.</summary>
    public T? GetInParents<T>() where T : class => this as T ?? Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every node and component of a class or interface, from this node downwards.</summary>
    public IEnumerable<T> GetInChildren<T>() where T : class =>
        Tree().SelectMany(node => node.components.Prepend<Entity>(node)).Where(entity => entity.IsAlive).OfType<T>();

    public void Send(string message)
    {
        for (int i = 0; i < components.Count; i++) (components[i] as IMessageReceiver)?.Receive(message);
    }

    internal void Detach(Component component) => components.RemoveLast(component);
}
