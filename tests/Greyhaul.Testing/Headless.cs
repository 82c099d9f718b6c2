using System.Runtime.CompilerServices;

namespace Greyhaul.Testing;

/// <summary>
/// A world without a window, on a virtual clock, played through the same input path as the real one.
/// It is the current world from its creation on, and an exception in its log fails the step that caused it.
/// </summary>
public partial class Headless : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private int entriesChecked;

    public Headless(WorldOptions? options = null)
    {
        World = new(options ?? new() { Seed = 1 });
        World.Log.Written += Log.Add;
        // No scope is kept to restore the world before: it could be a crashed player's, which it would keep alive.
        World.Enter();
    }

    public World World { get; private set; }
    public List<LogEntry> Log { get; } = [];

    /// <summary>Advances one frame. Several players of one game replace it, so that their time passes together.</summary>
    public Action? Tick { get; set; }

    /// <summary>Runs one frame of this world alone.</summary>
    public void StepAlone(DrawList? drawing = null, float seconds = FrameSeconds)
    {
        World.Step(seconds, drawing);
        FailOnExceptions();
    }

    public Headless Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            if (Tick is null) StepAlone();
            else Tick();
        return this;
    }

    public Headless Pass(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until a condition holds, and fails if it does not within so much virtual time.</summary>
    public Headless Until(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = World.Clock.RealNow + seconds; !Ask(condition); Step())
            if (World.Clock.RealNow > end) throw new TimeoutException($"Never came true: {what}\n{Situation()}");
        return this;
    }

    /// <summary>Reads from this world, whichever is current.</summary>
    public T Ask<T>(Func<T> question)
    {
        using var entered = World.Enter();
        return question();
    }

    public Headless Do(Action action)
    {
        using var entered = World.Enter();
        action();
        FailOnExceptions();
        return this;
    }

    /// <summary>Runs a frame and returns what it drew.</summary>
    public DrawCommand[] Draw()
    {
        var drawing = new DrawList();
        StepAlone(drawing);
        return drawing.Commands.ToArray();
    }

    public void ClearLog()
    {
        Log.Clear();
        entriesChecked = 0;
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the world and makes a fresh one current in its place.</summary>
    protected void Replace(WorldOptions options)
    {
        World.Dispose();
        World = new(options);
        World.Log.Written += Log.Add;
        World.Enter();
    }

    private void FailOnExceptions()
    {
        while (entriesChecked < Log.Count)
            if (Log[entriesChecked++] is { Kind: LogKind.Exception } entry) throw new InvalidOperationException(entry.StackTrace);
    }

    private string Situation() =>
        $"Scene: {World.Scenes.Active.Name}\nOn screen: {string.Join(" | ", Texts.Take(40))}\n"
        + string.Join('\n', Log.TakeLast(8).Select(entry => $"{entry.Kind}: {entry.Message}"));
}
