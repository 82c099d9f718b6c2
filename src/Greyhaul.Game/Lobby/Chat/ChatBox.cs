using Greyhaul.Game.Core;

namespace Greyhaul.Game.Lobby;

/// <summary>A conversation over a line to type in. It follows new messages unless the player has scrolled back.</summary>
public sealed class ChatBox : Widget
{
    public const string Placeholder = "Chat.Placeholder", SendKey = "Chat.Send";

    /// <summary>Older lines go, so that a lobby left open all day stays as quick as a fresh one.</summary>
    private const int LinesKept = 200;

    private readonly Queue<string> lines = [];
    private readonly ScrollView view;
    private bool isScrollDue;

    public ChatBox(Action send)
    {
        view = Ui.Scroll(AreaText);
        InputField.Submitted += _ => send();
        AddChild(Ui.Column(
            Ui.Well(view).Pad(new(20, 16, 8, 16)).Grow(),
            Ui.Row(InputField.Grow(), Ui.Button(SendKey, send, "send"))).Spaced(16));
    }

    public InputField InputField { get; } = Ui.Field(Placeholder);
    public Label AreaText { get; } = Ui.Value().Wrapped();

    /// <summary>Another player's text, made unable to carry tags or to pose as a line of its own.</summary>
    public static string Plain(string text) => RichText.Escape(text.ReplaceLineEndings(" "));

    public void Append(string line)
    {
        lines.Enqueue(line + "\n");
        if (lines.Count > LinesKept) lines.Dequeue();
        AreaText.Text = string.Concat(lines);
        if (isScrollDue || view.Offset < view.Range - 1) return;
        isScrollDue = true;
        After(Wait.Until(() => IsShown), ScrollToEnd);
    }

    public void Clear()
    {
        lines.Clear();
        AreaText.Text = InputField.Text = "";
    }

    private void ScrollToEnd()
    {
        view.UpdateLayout();
        (view.Offset, isScrollDue) = (view.Range, false);
    }
}
