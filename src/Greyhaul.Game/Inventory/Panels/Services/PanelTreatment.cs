/*
 * Runs the treatment: it shows the state of the body, keeps the bill current and heals after a
 * payment or a rewarded advert. `Open` refreshes everything and starts `Follow`, which redraws
 * health and bill while the dialog is shown. Both ways of paying end in `Heal`, which changes and
 * saves the body at once, while `Animation` only lets the bars catch up. `DrawUpBill` is the one
 * place that sets `Price`, so it must run after any change to the body.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Inventory;

/// <summary>Heals the whole body at once, for money or, once for each visit to the lobby, for an advert.</summary>
public sealed partial class PanelTreatment : Widget
{
    public const string Title = "Treatment.Title", PayKey = "Treatment.Pay", AdvertKey = "Treatment.Advert";

    /// <summary>The frames that an empty bar takes to fill.</summary>
    private const int FillFrames = 50;

    /// <summary>Health comes back by itself in the lobby: the panel follows it this often.</summary>
    private const float FollowSeconds = 0.5f;

    private readonly LobbyInventory inventory;
    private readonly Button buttonPay, ButtonAds;
    private readonly Window dialog;
    /// <summary>
    /// Two routines that both write the health display; `Follow` gives way while `filling` runs.
    /// </summary>
    private Routine? filling, following;

    internal PanelTreatment(LobbyInventory inventory)
    {
        this.inventory = inventory;
        buttonPay = Ui.Captioned(Theme.PrimaryButton, ButtonPrice, BayMoney, "treat").Named(PayKey);
        ButtonAds = Ui.Button(AdvertKey, ShowAd, "video");
        // `BuildDialog` lays out the two buttons made above, so this can't move up.
        dialog = AddChild(BuildDialog());
        OfferAdvert();
        RewardedAds.OnStatusKnown(this, OfferAdvert);
        RewardedAds.OnReward(this, RewardedAds.Treatment, HealVideo);
    }

    public static PanelTreatment? Instance => World.Current.Find<PanelTreatment>();

    /// <summary>The price of what is missing now.</summary>
    public int Price { get; private set; }

    public bool IsFilling => filling is { IsRunning: true };

    public void Open()
    {
        // An animation left from an earlier visit would go on drawing its own values over the
        // stored ones.
        filling?.Stop();
        // Comes before health is read, so that the bars and the bill describe the body after the
        // revival.
        inventory.Body.ReviveDestroyedParts();
        doll.SetPackCharacter(inventory.ActivePackCharacter);
        MoneyText.Text = Amounts.Text(Database.instance.GetMoney());
        ShowHealth(StoredHealth());
        DrawUpBill();
        if (Price == 0) ButtonAds.SetEnabled(false);
        dialog.Show();
        // Stops the loop of an earlier visit; reopening within its wait would otherwise leave two
        // of them running.
        following?.Stop();
        following = Run(Follow());
    }

    private IEnumerator<Wait> Follow()
    {
        while (dialog.IsShown)
        {
            yield return Wait.Seconds(FollowSeconds);
            // During the animation the stored health is already full, and showing it would make
            // the bars jump to the end. The dialog is checked again because it may have closed
            // during the wait.
            if (IsFilling || !dialog.IsShown) continue;
            ShowHealth(StoredHealth());
            DrawUpBill();
        }
    }

    private void DrawUpBill()
    {
        var bill = TreatmentBill.For(inventory.Body);
        Price = bill.Total;
        buttonPay.SetEnabled(Price > 0);
        ShowBill(bill);
    }

    private void OfferAdvert() => ButtonAds.SetEnabled(ZorvantaSDKDemo.Instance is { adsEnabled: true });

    private void BayMoney()
    {
        // The bill shown may be a moment old; what is paid is what is missing now.
        DrawUpBill();
        // Health may have come back since the last refresh, which leaves nothing to pay for.
        if (Price == 0) return;
        if (!Wallet.TryPay(new(Currency.Money, Price), Heal)) PanelSmallInfo.Say("SmallInfo.NoMoney");
        MoneyText.Text = Amounts.Text(Database.instance.GetMoney());
    }

    private void ShowAd()
    {
        // Disabled before the advert is requested, so that a second click can't request another.
        ButtonAds.SetEnabled(false);
        ZorvantaSDKDemo.GetInstance().VideoAd(RewardedAds.Treatment);
    }

    private void HealVideo()
    {
        World.Prefs.SetInt(RaidKeys.ShowInterstitial, 0);
        Heal();
    }

    private void Heal()
    {
        // `StoredHealth()` is evaluated here, before `HealFully`, so the animation starts from the
        // old values. Moved below the healing, it would have nothing left to fill.
        filling = Run(Animation(StoredHealth()));
        inventory.Body.HealFully();
        Database.instance.SaveAll();
        inventory.UpdateInfoHealth();
        ButtonAds.SetEnabled(false);
        // Redrawn at once, since `Follow` skips its refresh until the bars are full.
        DrawUpBill();
        PanelSmallInfo.Say("SmallInfo.Health");
    }

    private float[] StoredHealth() => [.. BodyState.Parts.Select(part => (float)inventory.GetHealth(part))];

    private IEnumerator<Wait> Animation(float[] health)
    {
        float[] maxima = [.. BodyState.Parts.Select(inventory.Body.MaximumOf)];
        ShowHealth(health);
        while (!health.SequenceEqual(maxima))
        {
            yield return Wait.EndOfFrame;
            // A part with a maximum of 60 gains 1.2 points a frame, so from 30 it takes about 25
            // frames. `Min` makes each value land exactly on its maximum, which the equality test
            // of the loop needs in order to end.
            health = [.. health.Zip(maxima, (value, maximum) => MathF.Min(value + maximum / FillFrames, maximum))];
            ShowHealth(health);
        }
    }
}
