namespace Greyhaul.Game.Core;

/// <summary>
/// The toast: a short message that slides up in the corner, stays for a second and slides away. A kept message, which tells
/// of a fault, stays up until it is dropped or the scene changes, and comes back after any toast shown in front of it.
/// </summary>
public sealed class PanelSmallInfo : Widget
{
    /// <summary>Canvas units a second.</summary>
    private const float speed = 700;

    private const float RaisedY = 25, HoldSeconds = 1, WidestText = 1100;
    private static readonly Vector2 Rest = new(-25, -105);

    private readonly Widget panel;
    private readonly List<string> kept = [];
    private Routine? show;

    public PanelSmallInfo()
    {
        BlocksRaycasts = false;
        TextInfo = Ui.Value().Wrapped().At(Anchor.Left);
        var stripe = new Widget { Background = new(Theme.Amber, CornerRadius: 2), Width = 4 };
        panel = AddChild(Ui.Row(stripe, TextInfo).Spaced(16).Pad(new(16, 16, 32, 16)).At(Anchor.BottomRight));
        panel.Background = Theme.Card with { Border = Theme.Steel };
        GoToRest();
        World.Scenes.Loaded += OnSceneLoaded;
        WhenDestroyed(() => World.Scenes.Loaded -= OnSceneLoaded);
    }

    /// <summary>
    /// Null in a world that is being taken apart or has no scene-spanning canvas; a toast said then goes unseen, and
    /// nothing depends on it.
    /// </summary>
    public static PanelSmallInfo? Instance => World.Current.Find<PanelSmallInfo>();

    public Label TextInfo { get; }

    /// <summary>Shows a text that is already translated, in place of the toast on screen.</summary>
    public static void ShowInfo(string text, Color color) => Instance?.Show(text, color);

    /// <summary>The usual toast: the text of a localization key, in white.</summary>
    public static void Say(string key, params object[] args) =>
        ShowInfo(args.Length == 0 ? LocalizationManager.Localize(key) : LocalizationManager.Localize(key, args), Color.White);

    /// <summary>Keeps the text of a localization key up until <see cref="Drop"/>; the last kept is shown.</summary>
    public static void Keep(string key) => Instance?.KeepShown(key);

    public static void Drop(string key) => Instance?.kept.Remove(key);

    /// <summary>Whether a key's message is kept up now.</summary>
    public static bool IsKept(string key) => Instance?.kept.Contains(key) == true;

    public void Show(string text, Color color)
    {
        if (show is { IsRunning: true }) GoToRest();
        SetText(text, color);
        show = Run(Slide());
    }

    private void SetText(string text, Color color)
    {
        (TextInfo.Text, TextInfo.Color, TextInfo.Width) = (text, color, null);
        TextInfo.Width = TextInfo.Measure(WidestText).X;
    }

    private void KeepShown(string key)
    {
        if (kept.Contains(key)) return;
        kept.Add(key);
        if (show is not { IsRunning: true }) Show(LocalizationManager.Localize(key), Color.White);
    }

    private void OnSceneLoaded(Scene scene)
    {
        kept.Clear();
        GoToRest();
    }

    private void GoToRest()
    {
        show?.Stop();
        (panel.AnchoredPosition, panel.Alpha) = (Rest, 0);
    }

    private IEnumerator<Wait> Slide()
    {
        panel.Alpha = 1;
        while (panel.AnchoredPosition.Y < RaisedY) yield return Move(1);
        yield return Wait.Seconds(HoldSeconds);
        while (kept.Count > 0)
        {
            string text = LocalizationManager.Localize(kept[^1]);
            if (TextInfo.Text != text) SetText(text, Color.White);
            yield return Wait.EndOfFrame;
        }
        while (panel.AnchoredPosition.Y > Rest.Y) yield return Move(-1);
        panel.Alpha = 0;
    }

    private Wait Move(int direction)
    {
        panel.AnchoredPosition =
            Motion.MoveTowards(panel.AnchoredPosition, direction > 0 ? Rest with { Y = RaisedY } : Rest, speed * Clock.Delta);
        return Wait.EndOfFrame;
    }
}
