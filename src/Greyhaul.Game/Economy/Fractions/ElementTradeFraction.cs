/*
 * Shows one shop item as a card with its picture, name, price and two buttons. An open row hands
 * the trade click to the caller's action, while a locked row masks the name and price and disables
 * both buttons. Each constructor fills the properties first and then has Build lay them out.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>One row of a fraction's shop.</summary>
public sealed class ElementTradeFraction : Widget
{
    private const string Secret = "?????";

    /// <summary>
    /// The price is only displayed here; the deal must charge or pay the same amount itself.
    /// </summary>
    public ElementTradeFraction(Loot item, int price, bool isSell, Action deal)
    {
        (Item, IsSell) = (item, isSell);
        BayOrSell = Ui.Button(isSell ? "Button.Sell" : "Button.Buy", deal);
        ButtonInfo.Clicked += () => TradeUi.ShowInfo(item);
        Build(TradeUi.Picture(item), item.GetName(), TradeUi.Money(price));
    }

    /// <summary>The row of something that needs more reputation: only its shape shows.</summary>
    public ElementTradeFraction(Loot item, float reputationOpen)
    {
        Item = item;
        BayOrSell = Ui.Button("Button.Buy", null);
        var needed = Ui.Amount("star", Ui.Value(FractionTerms.Number(reputationOpen)).AsCaption());
        var price = Ui.Amount(Ui.MoneyIcon, Ui.Value(Secret));
        Build(TradeUi.Picture(item, isSecret: true), Secret, Ui.Row(price, needed).Spaced(16));
        BayOrSell.SetEnabled(false);
        // Item info would give away what the row keeps secret.
        ButtonInfo.SetEnabled(false);
    }

    public Loot Item { get; }
    public bool IsSell { get; }
    public Button BayOrSell { get; }
    public Button ButtonInfo { get; } = Ui.IconButton("info", null, 44);

    /// <summary>
    /// Lays out BayOrSell, so that button must be assigned before this call.
    /// </summary>
    private void Build(Widget picture, string name, Widget price)
    {
        (Background, Padding) = (Theme.Card, 8);
        var deal = Ui.Row(price.Grow(), ButtonInfo, BayOrSell.Sized(112, 44).Pad(new(8, 0)));
        AddChild(Ui.Row(picture.Sized(152, 88), Ui.Column(Ui.Value(name).Font(22).Grow(), deal).Spaced(4).Grow()).Spaced(16));
    }
}
