using System.Collections.Concurrent;

namespace Greyhaul.Engine;

/// <summary>
/// One running game, and the owner of all its state. Several worlds can live in one process and share nothing;
/// static accessors reach the one being stepped through <see cref="Current"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly ConcurrentQueue<Action> posted = new();

    public World(WorldOptions options)
    {
        Log = options.Log;
        Prefs = options.Prefs;
        Random = options.Seed is { } seed ? new(seed) : new();
        Clock = new(options.Calendar);
        Assets = new(this, options.DataFolder);
        Audio = new(this, options.AudioDevice);
        Typeface = options.Typeface;
        Scenes = new(this);
        Screen = new(this);
    }

    /// <summary>The world that this thread is stepping.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is entered on this thread.");

    public Log Log { get; }
    public Preferences Prefs { get; }
    public Random Random { get; }
    public Clock Clock { get; }
    public Assets Assets { get; }
    public Audio Audio { get; }
    public ITypeface Typeface { get; }
    public Scenes Scenes { get; }
    public Screen Screen { get; }
    public Templates Templates { get; } = new();
    public Input Input { get; } = new();
    public Display Display { get; } = new();

    /// <summary>The game asked to end; the program closes the window when it sees this.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised once when the window is closing. The world is still stepped afterwards, so sends can finish.</summary>
    public event Action? Closing;

    public bool IsClosing { get; private set; }

    public void Quit() => IsQuitRequested = true;

    public void BeginClosing()
    {
        if (IsClosing) return;
        IsClosing = true;
        using var scope = Enter();
        Notify(Closing);
    }

    /// <summary>Makes this the current world until the scope is disposed; for code that runs outside a step.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs an action at the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Calls every handler; one that throws is logged and does not stop the others.</summary>
    public void Notify(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, static action => action());
    }

    /// <inheritdoc cref="Notify(Action?)"/>
    public void Notify<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(argument, handler);
    }

    public void Dispose()
    {
        using var scope = Enter();
        Scenes.DestroyAll();
        foreach (var service in services.Values.OfType<IDisposable>().Reverse().ToList())
            Guard(service, static service => service.Dispose());
        services.Clear();
        Prefs.Save();
    }

    internal void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Restores the previous current world when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? previous;

        internal Scope(World world) => (previous, current) = (current, world);

        public void Dispose() => current = previous;
    }
}
