/*
 * Keeps a list of components for each per-frame callback and calls them in the order they were
 * added. Reflection decides once per type which lists its components join. The HasStarted flag
 * links the passes: until Start has dealt with a component, the other callbacks skip it. Dead
 * components leave a list only after a pass over it, so indexes don't shift during the loop.
 */
using System.Reflection;

namespace Greyhaul.Engine;

/// <summary>Who gets which per-frame callback. A component is listed only for the ones it overrides.</summary>
internal sealed class Callbacks
{
    private readonly Dictionary<Type, List<Component>[]> listsByType = [];
    private readonly List<Component> starts = [], fixedUpdates = [], updates = [], lateUpdates = [];

    public void Add(Component component)
    {
        var type = component.GetType();
        var lists = listsByType.GetOrAdd(type, ListsFor);
        // A component without a Start of its own counts as started at once; otherwise Call would
        // skip it forever.
        component.HasStarted = !lists.Contains(starts);
        foreach (var list in lists) list.Add(component);
    }

    public void Start()
    {
        // Count is read anew each time, so a component added by another's Start is reached in this
        // same pass. One that isn't running stays listed for a later pass.
        for (int i = 0; i < starts.Count; i++)
        {
            if (starts[i] is not { IsRunning: true, HasStarted: false } component) continue;
            // Set before the call, so that a Start that throws is not run again.
            component.HasStarted = true;
            component.World.Guard(component, static component => component.CallStart());
        }
        starts.RemoveAll(static component => component.HasStarted || !component.IsAlive);
    }

    public void FixedUpdate() => Call(fixedUpdates, static component => component.CallFixedUpdate());

    public void Update() => Call(updates, static component => component.CallUpdate());

    public void LateUpdate() => Call(lateUpdates, static component => component.CallLateUpdate());

    private static void Call(List<Component> components, Action<Component> callback)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { IsRunning: true, HasStarted: true } component) component.World.Guard(component, callback);
        components.RemoveAll(static component => !component.IsAlive);
    }

    private List<Component>[] ListsFor(Type type)
    {
        (string Method, List<Component> List)[] all =
            [(nameof(Start), starts), (nameof(FixedUpdate), fixedUpdates), (nameof(Update), updates),
                (nameof(LateUpdate), lateUpdates)];
        return [.. all.Where(entry => Overrides(type, entry.Method)).Select(entry => entry.List)];
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
