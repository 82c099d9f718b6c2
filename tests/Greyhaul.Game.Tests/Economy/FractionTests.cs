/*
 * Covers membership of a fraction and trade in its shop: the rank and fee for joining, wares
 * without room or still locked, and a whole first visit that must survive a restart. These tests
 * click through the lobby pages and compare the toast, the money, mission progress and the saved
 * profile. The price test stands apart, asking FractionTerms about a Fraction built by hand.
 */
using Greyhaul.Game.Economy;
using Greyhaul.Game.Progress;

namespace Greyhaul.Game.Tests.Economy;

public sealed class FractionTests : EconomyTest
{
    [Fact]
    public void A_newcomer_joins_trades_claims_a_mission_takes_a_delivery_and_finds_it_all_after_a_restart()
    {
        ReachRank(1);
        // The sum covers joining and one bandage with nothing left over, so money earned later can
        // be checked exactly.
        Ada.Having(money: 3200).Put(Stash, "L.bolts.0");

        Ada.Click("Fractions.Title").Click("Fraction.linemen.Name").Click("Fractions.Join").Click("Fractions.Trade");
        Trade("bandage", isSell: false);
        Assert.Equal(0, Ada.Profile.money);
        Trade("bolts", isSell: true);
        Assert.True(Ada.Sees("FracShop.Nothing"));
        Report(MissionEvents.TakeLoot, times: 5);
        Ada.Click("Fractions.Missions").Click("MissionPanel.Complete").Step();
        Assert.Equal((1, 0, 2), (InStash("bandage"), InStash("bolts"), InStash("ai2")));
        Ada.Click("Delivery.Open").Click("Delivery.Take").Until(() => Ada.Texts.Any(text => text.StartsWith("01 : ")));
        string[] owned = [.. Stash.Placeds.Select(item => item.CurrentLoot.hash!).Order()];
        // One bandage, two ai2 and the one to three items of a delivery make four to six. Counting
        // distinct hashes also shows that enough items have a hash of their own.
        Assert.InRange(owned.Distinct().Count(), 4, 6);

        Ada.Restart();
        Assert.Equal(owned, Stash.Placeds.Select(item => item.CurrentLoot.hash).Order());
        // The money is 350 from the bolts and 8000 from the mission.
        Assert.Equal((350 + 8000, 500 + 300), (Ada.Profile.money, Ada.Profile.exp));
        Assert.Equal((Linemen, "5", "1"), (Stored("frac_a"), Stored("linemen_REP"), Stored("linemen_COM_M")));
        Assert.Equal("linemen_2_timetable", Ada.Ask(MissionsManager.GetActiveMission)?.AssetName);
    }

    [Fact]
    public void Joining_needs_the_rank_and_the_fee_and_starts_the_tasks_afresh()
    {
        BeMember();
        // Leaves progress at 1, so that the reset on joining another fraction can be seen.
        Report(MissionEvents.TakeLoot);
        ReachRank(4);
        Ada.Having(money: 24_999).Click("Fractions.Title").Click("Fraction.ferrymen.Name");
        Assert.False(Ada.Sees("Fractions.Join"));
        Assert.True(Ada.Click("Fractions.Missions").Sees("MissionPanel.Closed"));

        ReachRank(5);
        Ada.Click("Fractions.General").Click("Fractions.Join");
        // One coin short of the fee, the attempt must leave the old membership and its progress
        // untouched.
        Assert.Equal((Text("Market.NoMoney"), Linemen, 1), (Toast, Stored("frac_a"), Progress(0)));

        Ada.Having(money: 25_000).Click("Fractions.Join");
        Assert.Equal((0, "ferrymen", 0), (Ada.SavedProfile().money, Stored("frac_a"), Progress(0)));
    }

    [Fact]
    public void The_shop_takes_nothing_for_what_finds_no_room_and_keeps_locked_wares_locked()
    {
        BeMember();
        FillStash();
        Ada.Having(money: 5000).Click("Fractions.Title").Click("Fraction.linemen.Name").Click("Fractions.Trade");
        Trade("bandage", isSell: false);

        Assert.Equal((Text("Inventory.NoStorage"), 5000), (Toast, Ada.SavedProfile().money));
        // A purchase that fails must not count for the mission either.
        Assert.Equal(0, Progress(1));
        var locked = Ada.Shown<ElementTradeFraction>().Single(row => row.Item.Definition.StoredName == "drover");
        Assert.False(locked.BayOrSell.IsInteractable || locked.ButtonInfo.IsInteractable);
    }

    /// <summary>
    /// Reputation comes in tenths, so 15 reads as 1.5. That does not yet earn the bonus listed at
    /// 1.5, while 2 does earn the discount listed at 2. Fractions of a coin are cut off: at 3, a
    /// worth of 999 costs 849 (849.15) and sells for 449 (449.55).
    /// </summary>
    [Theory]
    [InlineData(0, 1000, "0.0", 950, 250)]
    [InlineData(15, 1000, "1.5", 950, 250)]
    [InlineData(20, 1000, "2", 900, 450)]
    [InlineData(30, 999, "3", 849, 449)]
    public void Prices_follow_the_last_tier_reached(int tenths, int worth, string reputation, int purchase, int sale)
    {
        var fraction = new Fraction { Discounts = [new(5, 0), new(10, 2), new(15, 3)], Denefits = [new(20, 1.5f)] };
        var terms = new FractionTerms(fraction, tenths);

        Assert.Equal((reputation, purchase, sale), (terms.ReputationText, terms.PurchasePrice(worth), terms.SalePrice(worth)));
    }
}
