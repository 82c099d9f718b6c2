/*
 * Defines an exchange offer and the card that carries it out: a click pays the premium price and
 * credits the money, or reports that there are too few crystals.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Economy;

/// <summary>A fixed amount of premium currency that can be turned into money.</summary>
[AssetFolder("ExchangeOffers")]
public sealed class ExchangeOffer : DataAsset
{
    private const int Rate = 2000;

    /// <summary>In premium currency.</summary>
    public int Price { get; init; }

    public Sprite? Icon { get; init; }

    /// <summary>
    /// Derived from the price, so the two can't drift apart: a price of 5 gives 10000.
    /// </summary>
    public int Money => Price * Rate;
}

/// <summary>The card of one exchange offer.</summary>
public sealed class ConvertMoney : Widget
{
    private readonly ExchangeOffer offer;

    public ConvertMoney(ExchangeOffer offer)
    {
        this.offer = offer;
        var button = Ui.Clickable(Theme.PlainButton, Convert, TradeUi.Money(offer.Price, Ui.PremiumIcon).Centered());
        AddChild(Ui.Card(
            new Image(offer.Icon).Grow(), TradeUi.Money(offer.Money).Centered(), button.Tall(48).Named(offer.AssetName)).Pad(12));
    }

    public void Convert()
    {
        // The money is credited inside the payment's callback, so it belongs to the same deal and
        // isn't given when the payment is refused.
        if (Wallet.TryPay(Price.Premium(offer.Price), () => Wallet.Change(Price.Money(offer.Money))))
            Goods.Confirm("SmallInfo.Exchange", Sounds.Buy);
        else
            Goods.Refuse(Goods.NoCrystals);
    }
}
