using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Lobby;

/// <summary>The card where the promo code is redeemed, once for each account.</summary>
public sealed class CouponManager : Widget
{
    public const string Placeholder = "Coupon.Placeholder", Redeem = "Coupon.Redeem", Error = "SmallInfo.Error";

    /// <summary>Said of a code that is not the one, or that this account has used.</summary>
    public const string Wrong = "Coupon.Wrong";
    public const int Reward = 200;

    private readonly InputField inputCoupon = Ui.Field(Placeholder);

    public CouponManager()
    {
        inputCoupon.Submitted += _ => SendCoupon();
        AddChild(Ui.Card(
            Ui.Row(Ui.Heading("Coupon.Title").Grow(), TradeUi.Money(Reward, Ui.PremiumIcon)),
            Ui.Caption("Coupon.Hint").Wrapped(),
            inputCoupon,
            Ui.Button(Redeem, SendCoupon, "gift")).Spaced(16).Pad(24));
    }

    public void SendCoupon()
    {
        var (database, code) = (Database.instance, inputCoupon.Text);
        string entry = $"coupon_{code}";
        inputCoupon.Text = "";
        if (code != GameSettings.Current.PromoCode || database.HasPurchase(entry))
        {
            Goods.Refuse(Wrong);
            return;
        }
        database.AsOneSave(() =>
        {
            Wallet.Change(Price.Premium(Reward));
            database.AddPurchases(entry);
        });
        Rewards.Announce();
    }
}
