/*
 * Lays out both sides of trading with a fraction and prices them from one set of terms. The wares
 * are built once in the constructor, as open rows or as locked ones when the reputation falls
 * short. The sell list is rebuilt from the stash by UpdateListPurchased, at the start and after
 * each click on a buy or sell button. The trades themselves are left to FractionDeals.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Economy;

/// <summary>A fraction's shop: its wares on the left, and on the right what it would buy from the stash.</summary>
internal sealed class TradePanel : Widget
{
    private readonly Fraction frac;
    /// <summary>
    /// Holds the reputation as it was when the panel was built, so prices and locks stay the same
    /// until a new panel is made.
    /// </summary>
    private readonly FractionTerms terms;
    private readonly Stack listItemsPurchased = Ui.Column();
    private readonly Widget noItemsSell = TradeUi.Notice("sell", Ui.Text("FracShop.Nothing"));

    public TradePanel(Fraction frac)
    {
        (this.frac, terms) = (frac, FractionTerms.With(frac));
        var shop = Ui.Panel(
            Header(TradeUi.Portrait(frac.IconLeaderFraction), Ui.Heading(frac.Name), FractionInfo()),
            Ui.Scroll(Ui.Grid(2, [.. frac.ItemsToBay.Select(Offer)])).Grow());
        // The login name is not the game's own text, so rich text is off for it.
        var name = Ui.Value(Database.GetLoginUser()).Font(Theme.HeadingSize).Bold().With(label => label.IsRich = false);
        var own = Ui.Panel(
            Header(Ui.Well(new Image(TradeUi.RankIcon(TradeUi.Rank))).Pad(16), name, PlayerInfo()),
            new Widget(Ui.Scroll(listItemsPurchased), noItemsSell).Grow());
        AddChild(Ui.Row(shop.Grow(), own.Wide(624)).Spaced(24));
        UpdateListPurchased();
    }

    private static Stack Header(Widget picture, Label name, string info) =>
        Ui.Row(picture.Sized(128, 136), Ui.Column(name, Ui.Value(info).AsCaption().Wrapped()).Spaced(4).Grow()).Spaced(24);

    private static string Line(string key, object value) => $"{LocalizationManager.Localize(key)}: {value}";

    private static string PlayerInfo() => string.Join('\n',
        Line("Profile.Level", TradeUi.Rank),
        Line("FracShop.Level", LocalizationManager.Localize(Membership.Joined?.Name ?? "Label.NoFrac")));

    private string FractionInfo() => string.Join('\n',
        Line("FracShop.Rep", terms.ReputationText),
        Line("FracShop.Discount", $"{FractionTerms.Number(terms.Discount)} %"),
        Line("FracShop.Profit", $"{FractionTerms.Number(terms.Bonus)} %"));

    private ElementTradeFraction Offer(ItemToBay offer)
    {
        var item = Goods.Make(offer.Item);
        if (!terms.IsOpen(offer)) return new(item, offer.ReputationOpen);
        // With a worth of 1000 and a discount of 5 percent this is 950. The row and the deal share
        // the value, so the player pays what is shown.
        int price = terms.PurchasePrice(item.GetPrice());
        return new(item, price, isSell: false, () =>
        {
            FractionDeals.Bay(frac, offer.Item, price);
            // The bought item may be one that the fraction wants, so the sell list is read again.
            UpdateListPurchased();
        });
    }

    private void UpdateListPurchased()
    {
        var wanted = FractionDeals.Wanted(frac).ToList();
        noItemsSell.Active = wanted.Count == 0;
        listItemsPurchased.Replace(wanted.Select(item =>
        {
            // The bonus goes by whole points: at 29 tenths a tier opening at 2.5 doesn't count
            // yet. With a worth of 1000 and a bonus of 10 percent, the share is 35 percent and the
            // price 350.
            int price = terms.SalePrice(item.CurrentLoot.GetPrice());
            return new ElementTradeFraction(item.CurrentLoot, price, isSell: true, () =>
            {
                FractionDeals.Sell(frac, item, price);
                UpdateListPurchased();
            });
        }));
    }
}
