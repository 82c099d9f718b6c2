namespace Greyhaul.Game.Core;

/// <summary>An event that a component listens to while it lives. A listener that throws does not stop the others.</summary>
public sealed class Signal<T>
{
    private Action<T>? listeners;

    public void Listen(Entity owner, Action<T> handler)
    {
        Action<T> listener = value =>
        {
            if (owner.IsAlive) handler(value);
        };
        listeners += listener;
        owner.WhenDestroyed(() => listeners -= listener);
    }

    // Without listeners it needs no world, so that plain types can raise it anywhere.
    internal void Raise(T value)
    {
        if (listeners is not null) World.Current.Notify(listeners, value);
    }
}

/// <inheritdoc cref="Signal{T}"/>
public sealed class Signal
{
    private readonly Signal<ValueTuple> inner = new();

    public void Listen(Entity owner, Action handler) => inner.Listen(owner, _ => handler());

    internal void Raise() => inner.Raise(default);
}
