/*
 * Trades at the lobby's market: its rank gate, its shelves, the purchase of magazines and the
 * exchange of premium currency for money. Shelves fill over time, so a test lets a second pass
 * before it reads the cells.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Economy;

namespace Greyhaul.Game.Tests.Economy;

public sealed class MarketTests : EconomyTest
{
    [Fact]
    public void The_market_opens_at_its_rank_and_a_new_shelf_replaces_one_that_is_still_filling()
    {
        ReachRank(14);
        Ada.Click("Market.Title");
        Assert.False(Ada.Reach(Ada.Shown<Button>().Single(button => button.Name == "Market.Barter")));

        ReachRank(15);
        // Nothing passes between the two shelf clicks, so the second comes while barter goods are
        // still being laid out, and none of those may remain.
        Ada.Press(Key.Escape).Click("Market.Title").Click("Market.Barter").Click("InfoPanel.WeaponType2").Pass(1);
        Assert.Equal(["StandartPistol", "marten"], Ada.Shown<TradeCell>().Select(cell => cell.LutObj.Definition.StoredName));
    }

    [Fact]
    public void A_magazine_costs_what_its_cell_shows_and_each_one_bought_is_its_own()
    {
        ReachRank(15);
        Ada.Click("Market.Title").Click("Market.Magazines").Pass(1);
        var cell = Ada.Shown<TradeCell>().First();
        // Takes the largest number on the cell as its price. Spaces are removed first, so "12 500"
        // reads as 12500, and text that is no number counts as 0.
        int shown = cell.Tree().OfType<Label>().Max(label => int.TryParse(label.Text.Replace(" ", ""), out int sum) ? sum : 0);

        Ada.Having(money: shown - 1).Click(cell.BuyBtn);
        Assert.Equal((Text("SmallInfo.NoMoney"), 0), (Toast, Stash.Placeds.Count));

        Ada.Having(money: 2 * shown).Click(cell.BuyBtn).Click(cell.BuyBtn);
        Assert.Equal(0, Ada.SavedProfile().money);
        // Two bought magazines and the one on the shelf make three separate definitions.
        Assert.Equal(3, Stash.Placeds.Select(item => item.Definition).Append(cell.LutObj.Definition).Distinct().Count());
    }

    [Fact]
    public void An_exchange_reaches_the_server_in_one_save()
    {
        // Reading the saved profile before counting keeps the save of the starting premium out of
        // the count.
        Ada.Having(premium: 5).SavedProfile();
        int saves = Ada.Rest.Count(RestPaths.SaveProfile);

        // The first click turns all 5 premium into 10,000 money; the second finds none left and
        // only shows the toast.
        Ada.Click("Market.Title").Click("bundle").Click("bundle");

        var saved = Ada.SavedProfile();
        Assert.Equal((10_000, 0, Text(Goods.NoCrystals)), (saved.money, saved.moneyDonat, Toast));
        Assert.Equal(saves + 1, Ada.Rest.Count(RestPaths.SaveProfile));
    }
}
