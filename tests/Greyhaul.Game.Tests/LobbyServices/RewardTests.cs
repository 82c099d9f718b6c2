/*
 * Covers what the lobby gives away: the daily reward and the prizes for watching adverts. Time
 * moves by Game.Jump, which shifts the server's clock, so a day passes without waiting. ComeBack
 * relaunches the player and waits for the reward panel, the starting point of both daily tests.
 * The advert tests end an advert either by finishing or by closing it, and compare money and stash
 * afterwards.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Lobby;
using Greyhaul.Testing;

namespace Greyhaul.Game.Tests.LobbyServices;

public sealed class RewardTests : GameTest
{
    [Fact]
    public void The_daily_reward_follows_the_servers_clock_over_a_whole_cycle()
    {
        var ada = ComeBack(Game.Join().Having());
        for (int day = 0; day < 7; day++)
        {
            ada.Until(() => ada.Sees(PanelDailyReward.GetKey));
            Assert.True(ada.Sees(PanelDailyReward.ReadyKey));
            ada.Click(PanelDailyReward.GetKey);
            // Asks again right after the click. A second payment would push the totals at the end
            // above 10,000 and 95.
            ada.Do(() => PanelDailyReward.Instance!.GetReward()).Pass(0.2f);
            // After 23 hours the button must still be missing; the one hour more below completes
            // the day.
            Game.Jump(TimeSpan.FromHours(23));
            // One relaunch in the middle of a wait shows that the countdown goes on from what was
            // saved.
            if (day == 2) ComeBack(ada);
            Assert.False(ada.Pass(0.2f).Sees(PanelDailyReward.GetKey));
            Game.Jump(TimeSpan.FromHours(1));
        }
        var saved = ada.SavedProfile();
        // The count is back at 0 after the seventh day, so the cycle starts over.
        Assert.Equal((10_000, 95, "0"), (saved.money, saved.moneyDonat, saved.TableStorage[PanelDailyReward.CountKey]));
    }

    [Fact]
    public void Without_the_servers_time_the_countdown_waits()
    {
        var ada = ComeBack(Game.Join().Having());
        ada.Rest.Fail(RestPaths.Time);
        ada.Click(PanelDailyReward.GetKey).Pass(3);
        Assert.False(ada.Sees(PanelDailyReward.GetKey));
        // The reward has been taken, but without a time to count from a marker is saved in its
        // place. It gives way to a real time once the server answers.
        Assert.Equal(PanelDailyReward.AwaitingTime, ada.SavedProfile().TableStorage[PanelDailyReward.TimeKey]);

        // Takes back the failure set above, so that the next request for the time succeeds.
        ada.Rest.Answer = null;
        ada.Until(() => ServerTime.Parse(ada.Database.GetValueStorage(PanelDailyReward.TimeKey)) is not null);
        Assert.Equal(10, ada.SavedProfile().moneyDonat);
    }

    [Fact]
    public void Only_a_finished_advert_grants_its_reward()
    {
        var ada = Game.Join().Having();
        int items = ada.Inventory.StorageTetris.Placeds.Count;
        ada.Click("Lobby.Cases").Click("Cases.Money");
        ada.CloseAdvert().Click("Cases.Weapons");
        ada.FinishAdvert().Click("Button.Continue");
        // The closed advert for money paid nothing and the finished one for a weapon brought one
        // item.
        Assert.Equal((0, items + 1), (ada.Profile.money, ada.Inventory.StorageTetris.Placeds.Count));

        ada.Click("Cases.Money");
        ada.FinishAdvert().Click("Button.Continue").Click(DonatShop.Title).Click(VideoAdsDonat.Title);
        ada.CloseAdvert().Click(VideoAdsDonat.Title);
        ada.FinishAdvert();
        Assert.InRange(ada.SavedProfile().money, 500, 2500);
        // One closed and one finished advert must add up to a single reward.
        Assert.Equal(VideoAdsDonat.Reward, ada.SavedProfile().moneyDonat);
    }

    [Fact]
    public void A_won_item_waits_for_room_and_a_full_stash_starts_no_advert()
    {
        var ada = Game.Join();
        var stash = ada.Inventory.StorageTetris;
        ada.Click("Lobby.Cases").Click("Cases.Medical").Do(() =>
        {
            using var batch = Greyhaul.Game.Inventory.InventoryTetris.Batch();
            var filler = ada.World.Assets.Load<AdvertCase>("medical_case").Object[0];
            // Give returns false when nothing more fits, which ends the loop with the stash full
            // while the advert is still running.
            while (Greyhaul.Game.Economy.Goods.Give(filler)) { }
        });
        ada.FinishAdvert().Click("Button.Continue").Click("Cases.Rations");
        Assert.True(ada.Sees("Inventory.NoStorage"));
        Assert.False(ada.Sees(AdvertPanel.Title));

        // Once there is room, the restart hands over the item that was won. The second restart
        // must not hand it over again.
        ada.Do(stash.ClearAll).Do(ada.Database.SaveAll);
        Assert.Single(ada.Restart().Inventory.StorageTetris.Placeds);
        Assert.Single(ada.Restart().Inventory.StorageTetris.Placeds);
    }

    private static Player ComeBack(Player player)
    {
        player.Relaunch().Until(() => player.Sees(PanelDailyReward.Title));
        return player;
    }
}
