using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>The delivery's corner of the missions tab: a button while one is ready, and the countdown until the next.</summary>
public sealed class DeliveryPanel : Widget
{
    private const string Title = "Delivery.Title", Separator = " : ";

    private readonly Fraction frac;
    private readonly Stack listDeliveryItems = Ui.Row().Spaced(16).Centered();
    private readonly Label textTimer = Ui.Value().Font(Theme.HeadingSize).Bold();
    private readonly Image loadIcon = Ui.Icon("spinner", 40, Theme.Muted);
    private readonly Widget panelButtonPickUp, panelTimer;
    private readonly Window windowDelivery;

    /// <param name="screen">What the delivery window is laid over.</param>
    public DeliveryPanel(Fraction frac, Widget screen)
    {
        this.frac = frac;
        panelButtonPickUp = Ui.Button("Delivery.Open", OpenWindowDelivery, "open");
        panelTimer = Ui.Amount("clock", textTimer);
        var state = new Widget(panelButtonPickUp, panelTimer, loadIcon).Tall(Theme.ControlHeight);
        AddChild(Ui.Panel(Ui.Row(
            Ui.Picture("Fractions/supply_crate").Sized(160, 120),
            Ui.Column(Ui.Heading(Title), state).Spaced(16).Centered().Grow()).Spaced(24)));

        windowDelivery = screen.AddChild(Ui.Dialog(Title, listDeliveryItems, Ui.PrimaryButton("Delivery.Take", PickUp)));
        WhenDestroyed(windowDelivery.Destroy);
        Run(TurnLoadIcon());
        ShowState();
        // The countdown ends by writing into the record, which is another account's after a sign-out.
        Database.instance.SignedOut.Listen(this, Destroy);
    }

    /// <summary>Minutes and seconds, after the hours when there are any.</summary>
    public static string TimerText(TimeSpan rest) =>
        rest.TotalHours >= 1 ? ServerCountdown.Text(rest, Separator) : $"{rest.Minutes:00}{Separator}{rest.Seconds:00}";

    private void ShowState()
    {
        ShowOnly(Delivery.IsReady ? panelButtonPickUp : loadIcon);
        if (Delivery.IsReady) return;
        if (Delivery.NextAt is { } end) StartCountTimer(end);
        else SaveOldTimeDelivery();
    }

    // Asked for by the screen, which outlives this tab, so the time is noted even if the player leaves the tab at once.
    private void SaveOldTimeDelivery() => ServerTime.Await(windowDelivery.Parent!, now =>
    {
        if (!Delivery.IsReady && Delivery.NextAt is null) Delivery.NotePickUpTime(now);
        if (IsAlive) ShowState();
    });

    private void StartCountTimer(DateTime end) => ServerCountdown.Start(this, end,
        tick: rest =>
        {
            ShowOnly(panelTimer);
            textTimer.Text = TimerText(rest);
        },
        over: () =>
        {
            Delivery.MakeReady();
            ShowState();
        });

    private void OpenWindowDelivery()
    {
        listDeliveryItems.Replace(Delivery.Contents(frac).Select(Goods.Make).Select(item =>
            Ui.Card(TradeUi.Picture(item).Tall(160), Ui.Value(item.GetShortName()).Centered()).Wide(208)));
        windowDelivery.Show();
    }

    private void PickUp()
    {
        if (Delivery.PickUpDelivery(frac))
        {
            windowDelivery.Close();
            ShowState();
        }
        else OpenWindowDelivery();
    }

    private void ShowOnly(Widget state)
    {
        foreach (var widget in new[] { panelButtonPickUp, panelTimer, loadIcon }) widget.Active = widget == state;
    }

    private IEnumerator<Wait> TurnLoadIcon()
    {
        while (true)
        {
            if (loadIcon.Active) loadIcon.LocalRotation += LoadPanel.DegreesPerSecond * Clock.Delta;
            yield return Wait.Frame;
        }
    }
}
