/*
 * Builds three pieces of the HUD and writes their values. GunPlate, UseTimer and ExitCountdown
 * each make a widget for the constructor; the public methods then only change texts, colours,
 * pictures and opacity of what is there. UseTimer is what assigns timerPanel, so
 * ShowOrHideTimerUse needs it to have run before.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Raid;

// The gun with its ammunition, the timer of an action, and the countdown of an exit.
public sealed partial class CharacterUI
{
    private const float TimerDiameter = 96;

    private readonly ItemPicture gunPicture = new() { Fill = new(0.9f) };
    private readonly Image noGun = new() { Color = Theme.Steel };
    private Widget timerPanel = null!;
    /// <summary>
    /// Starts at a value that no time from 0 up gives, so that the first call of SetValueTimerUse
    /// writes its text even for 0.0.
    /// </summary>
    private int shownTenths = -1;

    public Label LabelActiveBulletsGun { get; } = Ui.Value().Font(18).Bold().Aligned(Anchor.Right);
    public Label TextTimerUse { get; } = Ui.Value().Font(Theme.HeadingSize).Bold().Centered();
    public Image FillTimerUse { get; } = new(World.Current.Assets.Sprite("Ui/ring")) { FillMethod = FillMethod.Radial };

    /// <summary>Hidden until the avatar stands in an exit.</summary>
    public Widget CountdownPanel { get; private set; } = null!;

    public Label CountdownText { get; } = Ui.Value().Font(48).Bold().Tinted(Theme.Good).Wide(168).Centered();

    public void UpdateLabelActiveBullet(Gun? active)
    {
        // A gun with UseModMagazine false counts its own ammunition, and another takes the numbers
        // from its magazine. No gun or no magazine gives 0 of 0.
        var (left, capacity) = active is { UseModMagazine: false }
            ? (active.Ammunition, active.MaxAmmunition)
            : (active?.Magazine?.CountBullets ?? 0, active?.Magazine?.Capacity ?? 0);
        LabelActiveBulletsGun.Text = active is null ? "" : $"<size=25>{left}</size> / {capacity}";
        LabelActiveBulletsGun.Color = left == 0 ? Theme.Bad : Theme.Bone;
    }

    public void SetSpriteLabelActiveGun(Gun? active)
    {
        // One picture is emptied whenever the other is set, since both lie in the same place on
        // the plate.
        gunPicture.Item = active is null ? null : new(active);
        noGun.Sprite = active is null ? characterManager.Setting.StandartNullIcon : null;
    }

    public void ShowOrHideTimerUse(bool status) => timerPanel.Alpha = status ? 1 : 0;

    /// <param name="val">The seconds that are left.</param>
    public void SetValueTimerUse(float val, float fill)
    {
        FillTimerUse.FillAmount = fill;
        // Compared in whole tenths, so that a text is built only when a digit changes: 2.34 and
        // 2.31 both give 23 and read 2.3. The ring above moves on every call.
        int tenths = (int)MathF.Round(val * 10);
        if (tenths != shownTenths) (shownTenths, TextTimerUse.Text) = (tenths, $"{tenths / 10}.{tenths % 10}");
    }

    private Widget GunPlate()
    {
        LabelActiveBulletsGun.LocalScale = new(1.3f);
        var ammunition = LabelActiveBulletsGun.Wide(96).At(Anchor.Right, 20);
        return new Widget(new Widget(noGun, gunPicture).Pad(8).Wide(208).Along(Anchor.Left), ammunition)
        { Background = HudButton.Plate }.Sized(352, 96);
    }

    private Widget UseTimer() => timerPanel = new Widget(FillTimerUse.With(ring => ring.Color = Theme.Amber), TextTimerUse)
    {
        Background = HudButton.Plate with { CornerRadius = TimerDiameter / 2 },
        Alpha = 0,
    }.Sized(TimerDiameter, TimerDiameter);

    private Widget ExitCountdown() => CountdownPanel =
        Ui.Row(Ui.Icon("exit", 48, Theme.Good).At(Anchor.Left), Ui.Heading("Hud.Extraction"), CountdownText).Spaced(16)
            .Pad(new(24, 8)).With(panel => panel.Background = HudButton.Plate with { Border = Theme.Good }).Hidden();
}
