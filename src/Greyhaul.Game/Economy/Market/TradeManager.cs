/*
 * Builds the whole market page once, in the constructor: category buttons on the left, the shelf
 * in the middle and the exchange offers beside them. A press on a category button calls
 * SwitchCells, which marks the button and starts LoadCase, and that routine fills scrollContent
 * with one TradeCell for each ware. Open only brings the rank lock up to date and shows the page;
 * it leaves the shelf as it is.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Items;

namespace Greyhaul.Game.Economy;

/// <summary>The market page: the whole catalogue at list price from a certain rank on, and the currency exchange.</summary>
public sealed class TradeManager : Widget
{
    public const int RankNeeded = 15;

    private const float LineHeight = 40;

    /// <summary>
    /// Filled by CategoryButton while the bar is built, and walked by SwitchCells to restyle the
    /// buttons.
    /// </summary>
    private readonly Dictionary<MarketCategory, Button> leftBarButtons = [];
    private readonly Widget scrollContent = new();
    private readonly Widget hint = TradeUi.Notice("market", Ui.Text("Market.Choose"));
    private readonly Label gunsHeading = Ui.Text("Market.Guns").Font(22);
    private readonly ScrollView list;
    private readonly Widget block;
    private readonly Window page;
    /// <summary>
    /// Null until the first choice, then kept so that the next choice can stop it.
    /// </summary>
    private Routine? loadCells;

    public TradeManager()
    {
        list = Ui.Scroll(scrollContent);
        var bar = Ui.Column([
            gunsHeading.Tall(LineHeight).Inset(new(16, 0)),
            .. MarketCategory.Guns.Select(category => CategoryButton(category, indent: 24)),
            .. MarketCategory.Others.Select(category => CategoryButton(category, indent: 0)),
        ]).Spaced(0);
        var shelves = Ui.Row(
            Ui.Panel(Ui.Scroll(bar).Grow()).Pad(8).Wide(320),
            Ui.Panel(new Widget(list, hint).Grow()).Pad(16).Grow()).Spaced(16);
        // Shares a holder with the shelves alone, so the exchange stays outside the lock.
        block = Ui.Shade(Ui.Panel(
            TradeUi.Notice("market", Ui.Text("Market.Locked")).Pad(16),
            TradeUi.RankNeeded(RankNeeded).Centered()).Wide(640).At(Anchor.Center));
        var offers = Assets.All<ExchangeOffer>().OrderBy(offer => offer.Price).Select(offer => new ConvertMoney(offer).Grow());
        var exchange = Ui.Panel([TradeUi.Section("Market.Exchange", "exchange"), .. offers]).Pad(16).Wide(304);

        page = AddChild(Ui.Page("Market.Title", Ui.Row(new Widget(shelves, block).Grow(), exchange).Spaced(16).Grow()));
        page.Header.AddChild(TradeUi.Balance(Currency.Money));
        page.Header.AddChild(TradeUi.Balance(Currency.Premium));
    }

    public void Open()
    {
        // Read at each opening, since the rank may have risen: 14 is still locked, 15 is not.
        bool isLocked = TradeUi.Rank < RankNeeded;
        block.SetShown(isLocked);
        // The shade lets the shelves show through, and a hint to choose what can't be chosen would read through it.
        if (isLocked) hint.Active = false;
        page.Show();
    }

    public void SwitchCells(MarketCategory chosen)
    {
        foreach (var (category, button) in leftBarButtons)
            button.Style = category == chosen ? Theme.ChosenTile : Theme.QuietButton;
        gunsHeading.Color = chosen.Type == TypeLoot.GUN ? Theme.Amber : Theme.Bone;
        // A routine left running would go on making cells for a grid that the next LoadCase has
        // already destroyed.
        loadCells?.Stop();
        loadCells = Run(LoadCase(chosen));
    }

    private Button CategoryButton(MarketCategory category, float indent)
    {
        // The indent also picks the font: the indented gun categories get the caption size, the
        // others 22.
        var caption = Ui.Text(category.Key).Font(indent > 0 ? Theme.CaptionSize : 22).Inset(new(indent, 0, 0, 0));
        var button = Ui.Clickable(Theme.QuietButton, () => SwitchCells(category), caption);
        return leftBarButtons[category] = button.Named(category.Key).Tall(LineHeight).Pad(new(16, 0));
    }

    /// <summary>One cell a frame, so that a long shelf never stalls the page.</summary>
    private IEnumerator<Wait> LoadCase(MarketCategory category)
    {
        hint.Active = false;
        list.Offset = 0;
        // Made a list because the count is needed before the first cell: 5 wares give 3 columns
        // with pictures 256 tall, 7 give 4 columns with pictures 136 tall.
        var wares = category.Wares(DataGame.Instance!).ToList();
        // The fewer the wares, the larger they are shown.
        var (columns, pictureHeight) = wares.Count switch { <= 2 => (1, 256), <= 4 => (2, 256), <= 6 => (3, 256), _ => (4, 136) };
        var shelf = Ui.Grid(columns);
        scrollContent.Replace(shelf);
        foreach (var item in wares)
        {
            shelf.AddChild(new TradeCell(item, pictureHeight));
            yield return Wait.EndOfFrame;
        }
    }
}
