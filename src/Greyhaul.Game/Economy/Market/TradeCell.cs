using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>One item on a shelf of the market. The price that it shows is the price that it charges.</summary>
public sealed class TradeCell : Widget
{
    public TradeCell(Loot item, float pictureHeight)
    {
        LutObj = item;
        int price = item.GetPrice();
        BuyBtn = Ui.Button("Button.Buy", () => Goods.Buy(item.Definition, price, "SmallInfo.Bought", "SmallInfo.NoMoney"));
        InfoBtn = Ui.IconButton("info", () => TradeUi.ShowInfo(item), 48);
        BuyBtn.Clicked += Chime;
        InfoBtn.Clicked += Chime;
        AddChild(Ui.Card(
            TradeUi.Picture(item).Tall(pictureHeight),
            Ui.Value(item.GetName()).Font(22).Centered().Tall(32),
            TradeUi.Money(price).Centered(),
            Ui.Row(InfoBtn, BuyBtn.Sized(200, 48)).Centered()).Pad(12));

        static void Chime() => SoundManager.PlaySound(Sounds.TradeClick);
    }

    /// <summary>The catalogue's sample; a buyer gets a copy.</summary>
    public Loot LutObj { get; }

    public Button BuyBtn { get; }
    public Button InfoBtn { get; }
}
