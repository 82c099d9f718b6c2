/*
 * Gathers error and exception entries of the log into one growing buffer and copies the whole of
 * it to a label after each. It listens only while enabled, so entries written while it is disabled
 * are neither shown nor counted.
 */
using System.Text;

namespace Greyhaul.Game.Core;

/// <summary>Shows the errors and exceptions of the log on a label, for developers.</summary>
public sealed class GameConsoleWithScrollView(Label text) : Component
{
    private readonly StringBuilder strb = new("CONSOLE:\n");

    /// <summary>The console.</summary>
    public static GameConsoleWithScrollView? I => World.Current.Find<GameConsoleWithScrollView>();

    public bool show_output { get; set; } = true;
    public bool show_stack { get; set; }
    public int error_count { get; private set; }

    protected override void Awake() => (text.IsRich, text.Text) = (false, strb.ToString());

    protected override void OnEnable() => Log.Written += Collect;

    protected override void OnDisable() => Log.Written -= Collect;

    private void Collect(LogEntry entry)
    {
        if (entry.Kind is not (LogKind.Error or LogKind.Exception)) return;
        // The count rises even with both switches off, when the entry adds no text.
        error_count++;
        if (show_output) strb.Append(entry.Message).Append('\n');
        if (show_output || show_stack) strb.Append(entry.StackTrace).Append('\n');
        text.Text = strb.ToString();
    }
}
