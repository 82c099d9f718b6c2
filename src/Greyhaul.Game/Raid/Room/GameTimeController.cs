using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>The raid clock of this client: it kills the own avatar when it runs out. It also announces the map's exits.</summary>
public sealed class GameTimeController(MapData map) : Component
{
    private const float ShowDuration = 6, TranslateSpeed = 900, ShownDepth = 112;

    private readonly Label GameTimer = Ui.Value().Font(Theme.HeadingSize).Bold().Wide(88).Centered();
    private readonly Stack OutInfo = Ui.Column(Ui.Caption("PanelTimer.Exits"));
    private Routine? show;

    public int minutes { get; set; } = map.Minutes;
    public int seconds { get; set; } = map.Seconds;

    /// <summary>Slides the names of the exits in, and after a while out again.</summary>
    public void ShowOutInfo()
    {
        if (show is not { IsRunning: true }) show = Run(SlideExits());
    }

    protected override void Awake()
    {
        foreach (var exit in map.Exits) OutInfo.AddChild(Ui.Row(Ui.Icon("exit", 28, Theme.Good), Ui.Text(exit.Name)).Spaced(12));
        var plate = Ui.Row(Ui.Icon("clock", 24, Theme.Muted), GameTimer).Pad(new(16, 8)).At(Anchor.Top, 0, 32);
        (plate.Background, OutInfo.Background) = (Theme.Panel, Theme.Panel);
        Node.AddChild(new Canvas(CanvasOrder.Scene, OutInfo.Pad(new(24, 16)).At(Anchor.Top).Hidden(), plate));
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

    private IEnumerator<Wait> SlideExits()
    {
        Vector2 above = new(0, OutInfo.GetHeight());
        OutInfo.AnchoredPosition = above;
        OutInfo.Alpha = 1;
        yield return Run(SlideTo(new(0, -ShownDepth)));
        yield return Wait.Seconds(ShowDuration);
        yield return Run(SlideTo(above));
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
