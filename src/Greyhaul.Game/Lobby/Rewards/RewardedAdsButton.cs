using System.Globalization;
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Lobby;

/// <summary>A case in the shop: its picture, what it may hold, and the button that starts its advert.</summary>
public sealed class RewardedAdsButton : Widget
{
    private const float ContentsHeight = 80;

    private readonly AdvertCase offer;

    public RewardedAdsButton(AdvertCase offer)
    {
        (this.offer, Background, Padding) = (offer, Theme.Card, 16);
        myButton = Ui.Button("Cases.Watch", ShowRewardedVideo, "video").Named(offer.Name);
        myButton.SetEnabled(false);
        Widget[] contents =
        [
            .. offer.Object.Select(item => TradeUi.Picture(Goods.Make(item)).Pad(4).Grow()),
            .. offer.Moneys.Select(amount => Ui.Well(TradeUi.Money(amount).Centered()).Grow()),
        ];
        AddChild(Ui.Column(
            LobbyUi.Niche(new Image(offer.Picture)).Pad(8).Grow(),
            Ui.Row(contents).Tall(ContentsHeight),
            Ui.Row(Ui.Heading(offer.Name).Grow(), myButton)).Spaced(12));
    }

    public Button myButton { get; }

    /// <summary>Draws the reward, then asks for the advert.</summary>
    /// <remarks>The page is looked up at the press, since it is still being built when it makes its buttons.</remarks>
    public void ShowRewardedVideo() => Require<SupportCases>().ShowRewardedVideo(offer.IndexCase, offer.Object.Length > 0
        ? Loot.GetHashSave(Goods.Make(World.Random.Pick(offer.Object)))
        : World.Random.Pick(offer.Moneys).ToString(CultureInfo.InvariantCulture));
}
