using Greyhaul.Game.Core;

namespace Greyhaul.Testing;

public partial class Headless
{
    /// <summary>The texts of all labels that are shown.</summary>
    public IEnumerable<string> Texts => Shown<Label>().Select(label => label.Text).Where(text => text != "");

    /// <summary>Shown labels whose text does not fit.</summary>
    public IEnumerable<string> ClippedTexts =>
        Shown<Label>().Where(label => label.Text != "" && label.With(it => it.UpdateLayout()).IsClipped)
            .Select(label => label.Text);

    public IEnumerable<T> Shown<T>() where T : Widget => World.All<T>().Where(widget => widget.IsShown);

    /// <summary>Whether the text of a localization key is shown.</summary>
    public bool Sees(string key) => Texts.Contains(Ask(() => LocalizationManager.Localize(key)));

    /// <summary>
    /// Clicks the widget of that name that the pointer can reach. The kit names a button after its key or icon.
    /// </summary>
    public Headless Click(string name) =>
        Click(Shown<Widget>().Where(widget => widget.Name == name).OrderBy(widget => widget is Label).FirstOrDefault(Reach)
            ?? throw new InvalidOperationException($"Nothing named {name} can be clicked.\n{Situation()}"));

    public Headless Click(Widget widget) => Reach(widget)
        ? ClickAt(widget.ScreenRect.Center)
        : throw new InvalidOperationException(
            $"{widget} is hidden, or covered by {World.Screen.HitTest(widget.ScreenRect.Center)}.");

    public Headless ClickAt(Vector2 pixel) => MoveTo(pixel).Press(Key.MouseLeft);

    public Headless MoveTo(Vector2 pixel)
    {
        World.Input.FeedPointer(pixel);
        return Step();
    }

    /// <summary>Presses at one window pixel, moves to another, does something meanwhile if asked, and lets go.</summary>
    public Headless Drag(Vector2 from, Vector2 to, Action? meanwhile = null)
    {
        MoveTo(from).Hold(Key.MouseLeft).MoveTo(from + new Vector2(8, 0)).MoveTo(to);
        meanwhile?.Invoke();
        return Release(Key.MouseLeft);
    }

    public Headless Press(Key key) => Hold(key).Release(key);

    public Headless Hold(Key key) => Feed(key, isDown: true);

    public Headless Release(Key key) => Feed(key, isDown: false);

    public Headless Type(string text)
    {
        World.Input.FeedText(text);
        return Step();
    }

    public Headless TurnWheel(float notches)
    {
        World.Input.FeedWheel(notches);
        return Step();
    }

    /// <summary>Scrolls a widget into view if need be, and says whether the pointer gets to it.</summary>
    public bool Reach(Widget widget)
    {
        widget.UpdateLayout();
        if (widget.Parent?.GetInParents<ScrollView>() is { } list && !list.Covers(widget.ScreenRect.Center)) list.SnapTo(widget);
        for (Node? hit = World.Screen.HitTest(widget.ScreenRect.Center); hit is not null; hit = hit.Parent)
            if (hit == widget) return true;
        return false;
    }

    private Headless Feed(Key key, bool isDown)
    {
        World.Input.FeedKey(key, isDown);
        return Step();
    }
}
