using Greyhaul.Game.Core;

namespace Greyhaul.Game.Raid;

/// <summary>Covers the map until everybody has come and its pictures are ready, and then shows the start countdown.</summary>
internal sealed class StartPanel : Widget
{
    private const int TickingSeconds = 3;

    /// <summary>What turns up in a raid without being part of the map. The countdown gives it time to get ready.</summary>
    private static readonly string[] CarriedArt =
        ["Figures/", "Gear/", "Guns/", "Magazines/", "Sights/", "Muzzles/", "Grips/", "Raid/"];

    private readonly Widget loader, textWait;
    private readonly Label timerText = Ui.Value().Font(56).Bold().Tinted(Theme.Amber).Wide(288)
        .With(label => label.Overflow = TextOverflow.Spill);
    private int wholeSeconds = int.MaxValue;

    public StartPanel(MapData map)
    {
        textWait = AddChild(
            Ui.Column(Ui.Caption("PanelTimer.Start").Centered(), timerText).Spaced(0).Pad(new(32, 12)).At(Anchor.Top, 0, 112));
        textWait.Background = Theme.Panel;
        loader = AddChild(new Widget(
            new Image(map.Picture) { Fit = ImageFit.Cover, Color = new(0.45f, 0.48f, 0.52f) },
            Ui.Column(Ui.Title(map.Name).Font(72).Centered().Outlined(),
                Ui.Text("PanelTimer.Wait").Font(50).Centered().Outlined()).At(Anchor.Center))
        {
            Background = new(Theme.Charcoal),
            CatchesPointer = true,
        });
        WhenDestroyed(new Canvas(CanvasOrder.Scene + 1, this).Destroy);
    }

    public void ShowCountdown(float secondsLeft)
    {
        secondsLeft = MathF.Max(secondsLeft, 0);
        timerText.Text = $"00:{(int)secondsLeft:d2}.{(int)(secondsLeft % 1 * 1000):d3}";
        if (loader.IsShown && !World.Display.IsRasterising)
        {
            loader.Hide();
            Log.Info("The map is shown.");
            PreloadCarriedArt();
        }
        int whole = (int)secondsLeft;
        if (whole != wholeSeconds && whole < TickingSeconds) SoundManager.PlaySoundUI(Sounds.CountdownTick);
        wholeSeconds = whole;
    }

    /// <summary>Ends the wait. Whatever was not made ready during it is ordered now, before it first turns up.</summary>
    public void Close()
    {
        if (loader.IsShown) PreloadCarriedArt();
        Destroy();
    }

    private void PreloadCarriedArt() =>
        World.Display.Preload(CarriedArt.SelectMany(Assets.SpriteNames).Select(Assets.Sprite), Camera.Main!.PixelsPerUnit);
}
