/*
 * Puts a premium-currency offer on a card. Its button asks the publisher's SDK for an advert under
 * the RewardedAds.Donat placement, and CompleteVideo, registered for that same placement, pays
 * Reward into the wallet and announces it. The button's state follows Rewards.AreAdvertsAllowed.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Lobby;

/// <summary>The card that offers a little premium currency for a watched advert.</summary>
public sealed class VideoAdsDonat : Widget
{
    public const string Title = "Premium.Advert";
    public const int Reward = 5;

    private readonly Button button;

    public VideoAdsDonat()
    {
        button = Ui.Button("Cases.Watch", ShowVideo, "video").Named(Title);
        AddChild(Ui.Card(
            Ui.Row(Ui.Heading(Title).Grow(), TradeUi.Money(Reward, Ui.PremiumIcon)),
            LobbyUi.Niche(Ui.Picture("Ui/Premium/advert")).Grow(),
            Ui.Caption("Premium.AdvertHint").Wrapped(),
            button).Spaced(16).Pad(24));
        RewardedAds.OnReward(this, RewardedAds.Donat, CompleteVideo);
        RewardedAds.OnStatusKnown(this, ShowStatus);
        // Sets the state at once too: until the publisher has allowed adverts, this leaves the
        // button disabled.
        ShowStatus();
    }

    public static void ShowVideo() => ZorvantaSDKDemo.GetInstance().VideoAd(RewardedAds.Donat);

    public static void CompleteVideo()
    {
        Wallet.Change(Price.Premium(Reward));
        Rewards.Announce();
    }

    private void ShowStatus() => button.SetEnabled(Rewards.AreAdvertsAllowed);
}
