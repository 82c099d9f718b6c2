namespace Greyhaul.Game.Core;

/// <summary>
/// The toast: a short message that slides up in the corner, stays for a second and slides away. A kept message, which tells
/// of a fault, stays up until it is dropped or the scene changes. It has a card of its own at the foot of the screen, lifted
/// clear of the lobby's status and of the raid's buttons, since the corner holds the lobby's Go button.
/// </summary>
public sealed class PanelSmallInfo : Widget
{
    /// <summary>Canvas units a second.</summary>
    private const float speed = 700;

    private const float RaisedY = 25, HoldSeconds = 1, WidestText = 1100;

    /// <summary>The kept card's height above the foot, and its widest text: what fits between the raid's buttons there.</summary>
    private const float KeptY = 128, WidestKeptText = 720;

    private static readonly Vector2 Rest = new(-25, -105);

    private readonly Widget panel, keptPanel;
    private readonly Label keptText = Ui.Value().Wrapped().At(Anchor.Left);
    private readonly List<string> kept = [];
    private Routine? show;

    public PanelSmallInfo()
    {
        BlocksRaycasts = false;
        TextInfo = Ui.Value().Wrapped().At(Anchor.Left);
        panel = AddChild(Card(TextInfo).At(Anchor.BottomRight));
        keptPanel = AddChild(Card(keptText).At(Anchor.Bottom, 0, KeptY));
        keptPanel.Active = false;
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
    public static void Keep(string key)
    {
        if (Instance is not { } toast || toast.kept.Contains(key)) return;
        toast.kept.Add(key);
        toast.ShowKept();
    }

    public static void Drop(string key)
    {
        if (Instance is { } toast && toast.kept.Remove(key)) toast.ShowKept();
    }

    /// <summary>Whether a key's message is kept up now.</summary>
    public static bool IsKept(string key) => Instance?.kept.Contains(key) == true;

    public void Show(string text, Color color)
    {
        if (show is { IsRunning: true }) GoToRest();
        SetText(text, color);
        show = Run(Slide());
    }

    private void ShowKept()
    {
        keptPanel.Active = kept.Count > 0;
        if (kept.Count > 0) Fit(keptText, LocalizationManager.Localize(kept[^1]), Color.White, WidestKeptText);
    }

    private static Widget Card(Label text)
    {
        var stripe = new Widget { Background = new(Theme.Amber, CornerRadius: 2), Width = 4 };
        var card = Ui.Row(stripe, text).Spaced(16).Pad(new(16, 16, 32, 16));
        card.Background = Theme.Card with { Border = Theme.Steel };
        return card;
    }

    private void SetText(string text, Color color) => Fit(TextInfo, text, color, WidestText);

    private static void Fit(Label label, string text, Color color, float widest)
    {
        (label.Text, label.Color, label.Width) = (text, color, null);
        label.Width = label.Measure(widest).X;
    }

    private void OnSceneLoaded(Scene scene)
    {
        kept.Clear();
        ShowKept();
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
