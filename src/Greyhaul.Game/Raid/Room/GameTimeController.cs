using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>
/// The raid clock of this client: it kills the own avatar when it runs out. It also lists the map's exits, with the way to
/// each and how far it is, at the start and whenever the player asks.
/// </summary>
public sealed class GameTimeController(MapData map) : Component
{
    public const float ShowDuration = 15;
    /// <summary>The list slides in from the left edge under the health bars, clear of the clock and of the view ahead.</summary>
    private const float TranslateSpeed = 1400, EdgeGap = 32, ShownDepth = 264;

    /// <summary>Arrows for the eight points of the compass, anticlockwise from east; north is up on every map.</summary>
    private const string Arrows = "→↗↑↖←↙↓↘";

    private readonly Label GameTimer = Ui.Value().Font(Theme.HeadingSize).Bold().Wide(88).Centered();
    private readonly Stack OutInfo = Ui.Column(Ui.Caption("PanelTimer.Exits"));
    private readonly List<(MapExit Exit, Label Way, Label Distance)> ways = [];
    private Routine? show;
    private double hideAt;

    public int minutes { get; set; } = map.Minutes;
    public int seconds { get; set; } = map.Seconds;

    public bool IsShowingExits => OutInfo.Alpha > 0;

    /// <summary>Slides the exits in, and after a while out again; asked again while shown, it stays longer.</summary>
    public void ShowOutInfo()
    {
        hideAt = Clock.Now + ShowDuration;
        ShowWays();
        if (show is not { IsRunning: true }) show = Run(SlideExits());
    }

    /// <summary>The arrow that points from one place of the map to another.</summary>
    public static char ArrowTowards(Vector2 way) =>
        Arrows[(int)MathF.Round(MathF.Atan2(way.Y, way.X) / (MathF.PI / 4) + 8) % 8];

    protected override void Awake()
    {
        foreach (var exit in map.Exits)
        {
            var way = Ui.Value().Font(24).Bold().Tinted(Theme.Good).Wide(28).Centered();
            var distance = Ui.Value().Wide(80).Aligned(Anchor.Right);
            ways.Add((exit, way, distance));
            OutInfo.AddChild(Ui.Row(Ui.Icon("exit", 22, Theme.Good), Ui.Text(exit.Name).Grow(), way, distance).Spaced(8));
        }
        var plate = Ui.Row(Ui.Icon("clock", 24, Theme.Muted), GameTimer).Pad(new(16, 8)).At(Anchor.Top, 0, 32);
        (plate.Background, OutInfo.Background) = (Theme.Panel, Theme.Panel);
        Node.AddChild(new Canvas(CanvasOrder.Scene, OutInfo.Pad(new(16, 10)).At(Anchor.TopLeft).Hidden(), plate));
        ShowTime();
        Run(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        for (double due = Clock.Now + 1; ; due++)
        {
            yield return Wait.Seconds((float)(due - Clock.Now));
            if (CharacterManager.Own is not { IsInPlay: true } character) continue;
            if (minutes <= 0 && seconds <= 0)
            {
                character.KilledBy = $"{KillerCodes.RaidClock}";
                character.Dead();
                continue;
            }
            // The new minute loses its first second at once, so it lasts 59 ticks.
            if (seconds <= 0) (minutes, seconds) = (minutes - 1, 59);
            if (minutes <= 0) GameTimer.Color = Color.Red;
            seconds--;
            ShowTime();
        }
    }

    private void ShowTime() => GameTimer.Text = $"{minutes:d2}:{seconds:d2}";

    protected override void Update()
    {
        if (IsShowingExits) ShowWays();
    }

    private void ShowWays()
    {
        if (CharacterManager.Own is not { } own) return;
        foreach (var (exit, way, distance) in ways)
        {
            var towards = exit.At - own.Feet;
            way.Text = $"{ArrowTowards(towards)}";
            distance.Text = LocalizationManager.Localize("Hud.ExitDistance", (int)MathF.Round(towards.Length()));
        }
    }

    private IEnumerator<Wait> SlideExits()
    {
        OutInfo.UpdateLayout();
        Vector2 aside = new(-OutInfo.Size.X, -ShownDepth);
        OutInfo.AnchoredPosition = aside;
        OutInfo.Alpha = 1;
        yield return Run(SlideTo(new(EdgeGap, -ShownDepth)));
        while (Clock.Now < hideAt) yield return Wait.Seconds((float)(hideAt - Clock.Now));
        yield return Run(SlideTo(aside));
        OutInfo.Alpha = 0;
    }

    private IEnumerator<Wait> SlideTo(Vector2 goal)
    {
        while (true)
        {
            OutInfo.AnchoredPosition = Motion.MoveTowards(OutInfo.AnchoredPosition, goal, TranslateSpeed * Clock.Delta);
            if (OutInfo.AnchoredPosition == goal) yield break;
            yield return Wait.Frame;
        }
    }
}
