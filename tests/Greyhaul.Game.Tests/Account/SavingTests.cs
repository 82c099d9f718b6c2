/*
 * Tests how Database and Wallet keep the player's profile and inventory in step with the server
 * when requests fail, cross or arrive late. Changes are made locally first and then sent;
 * SavedProfile and SavedInventory show what the server holds. The test link can fail, hold or
 * replace replies and counts requests by path. A send stays due until it succeeds, so many tests
 * wait for HasDueSends to turn false before they compare both sides.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Tests.Account;

public sealed class SavingTests : GameTest
{
    private readonly Player ada;

    public SavingTests()
    {
        ada = Game.Join().Having(money: 100, premium: 10);
        // The inventory window writes and saves the records too; without it only the test does.
        ada.World.Find<LobbyInventory>()!.Destroy();
        // The sends caused by the setup must be over before the list is cleared, or they would be
        // counted in the tests.
        ada.Until(() => !Account.HasDueSends);
        ada.Rest.Requests.Clear();
    }

    private static Database Account => Database.instance;

    [Fact]
    public void Many_saves_in_a_frame_become_two_and_the_last_is_whole()
    {
        for (int i = 1; i <= 20; i++)
        {
            WriteInventory($"склад {i}");
            Account.SaveAll();
        }
        Assert.Equal("склад 20", ada.SavedInventory().storage);
        // Twenty saves lead to two requests for each record, and the second must carry the newest
        // text, not the one current when it was first asked for.
        Assert.Equal((2, 2), (ada.Rest.Count(RestPaths.SaveInventory), ada.Rest.Count(RestPaths.SaveProfile)));
    }

    [Theory]
    [InlineData(RestReply.NoAnswer)]
    [InlineData(500)]
    [InlineData(401)]
    public void A_failed_save_stays_due_and_a_read_does_not_undo_it(int code)
    {
        ada.Rest.Fail(RestPaths.SaveProfile, code);
        ServerConnect.ChandgeMoneyMethod(50);
        Account.SaveDate();
        // The server still has 100 while the player has 150. Taking this read over as it stands
        // would lose the 50.
        Account.GetData();
        ada.Pass(5);
        Assert.Equal((150, 100), (Account.GetMoney(), ada.SavedProfile().money));

        ada.Rest.Release();
        ada.Until(Account.IsReady);
        Assert.Equal((150, 150), (Account.GetMoney(), ada.SavedProfile().money));
    }

    [Fact]
    public void A_save_given_up_on_that_arrives_after_a_newer_one_changes_nothing()
    {
        // A slow line holds the first save of each record past the Game's patience and hands it on after the next ones.
        var late = new List<RestRequest>();
        ada.Rest.Answer = request =>
        {
            if (request.Path is not (RestPaths.SaveInventory or RestPaths.SaveProfile)) return null;
            // Only the first request of each record is held; the repeat of it goes through to the
            // server.
            if (late.Exists(held => held.Path == request.Path)) return null;
            late.Add(request);
            return (RestReply.NoAnswer, "");
        };
        WriteInventory("ration");
        ServerConnect.ChandgeMoneyMethod(50);
        Account.SaveAll();
        ada.Until(() => !Account.HasDueSends);

        WriteInventory("thrown away");
        ServerConnect.ChandgeMoneyMethod(-30);
        Account.SaveAll();
        ada.Until(() => !Account.HasDueSends);
        Assert.Equal(2, late.Count);
        // The held requests now go straight to the server, which must refuse them because a newer
        // save has replaced what they were based on.
        Assert.All(late, held => Assert.Equal(RestReply.PreconditionFailed, TestLink.Direct(held).Code));

        // The profile ends at 100 + 50 - 30 = 120; the late save would have put it back to 150.
        Assert.Equal(("thrown away", 120), (ada.SavedInventory().storage, ada.SavedProfile().money));
    }

    [Fact]
    public void Failed_reads_pause_longer_each_time()
    {
        ada.Rest.IsDown = true;
        Account.GetDatePlayer();
        ada.Pass(20);
        // With a fixed pause of one second there would be about twenty reads in this time.
        Assert.Equal(5, ada.Rest.Count(RestPaths.ReadProfile));
    }

    [Fact]
    public void An_expired_token_is_refreshed_once_for_both_records()
    {
        WriteInventory("stash");
        Game.Jump(TimeSpan.FromHours(2));
        Account.SaveAll();
        ada.Until(() => !Account.HasDueSends);
        // Both records are due with the same expired token. They must share one refresh, and no
        // new login may be needed.
        Assert.Equal((1, 0), (ada.Rest.Count(RestPaths.RefreshToken), ada.Rest.Count(RestPaths.Login)));
        Assert.Equal("stash", ada.SavedInventory().storage);
    }

    [Fact]
    public void A_read_keeps_an_inventory_that_is_half_written()
    {
        WriteInventory("");
        Account.SetValueInventoryJSON("{kit}");
        Account.SaveAll();
        ada.Pass(1);
        // While the inventory counts as half written, SaveAll sends none of it and one read goes
        // out instead. The reply must not replace the newer local JSON.
        Assert.Equal((0, 1), (ada.Rest.Count(RestPaths.SaveInventory), ada.Rest.Count(RestPaths.ReadInventory)));
        Assert.Equal("{kit}", Account.GetValueInventoryJSON());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_credit_and_a_purchase_during_the_read_both_count(bool replyIsLost)
    {
        // What the server does with a payment: it adds to the stored balance as it is read.
        var credited = ada.SavedProfile();
        credited.moneyDonat += 500;
        // Goes to the server past the player's link, so the game knows nothing of the credit until
        // it reads.
        TestLink.Direct(new(
            new(Game.Server.RestAddress, RestPaths.SaveProfile),
            [("login", "Ada"), .. credited.ToForm()],
            Database.GetAccessToken()));
        if (replyIsLost) ada.Rest.LoseReply = request => request.Path == RestPaths.ReadProfile;
        else ada.Rest.HoldReply = request => request.Path == RestPaths.ReadProfile;

        Account.ReloadDatePlayer();
        // Two frames get the read on its way, and its reply is held or lost, so the purchase below
        // falls between request and reply.
        ada.Step(2);
        Assert.True(Wallet.TryPay(Price.Premium(4), () => Account.AddPurchases("hat")));
        ada.Pass(2);
        ada.Rest.Release();
        ada.Until(() => !Account.HasDueSends);
        // The stored 10 + 500 less the 4 paid gives 506. If either side simply replaced the other,
        // the result would be 510 or 6.
        Assert.Equal((506, "hat."), (ada.SavedProfile().moneyDonat, ada.SavedProfile().playerPurchases));
    }

    [Fact]
    public void A_payment_and_its_purchase_are_one_save_or_nothing()
    {
        Assert.False(Wallet.TryPay(Price.Money(101), () => Assert.Fail("Granted")));
        Assert.False(Wallet.TryPay(Price.Money(-1), () => Assert.Fail("Granted")));
        // The price could be paid, but the callback returns false, so the money must be back
        // afterwards.
        Assert.False(Wallet.TryPayIf(Price.Money(60), () => false));
        Assert.Equal(100, Account.GetMoney());

        int shown = 0;
        Account.MoneyChanged.Listen(new Node(), () => shown = Account.GetMoneyDonat());
        Assert.True(Wallet.TryPay(Price.Premium(7), () => Account.AddPurchases("hat")));
        Assert.Equal(3, shown);
        // The payment and the purchase have to be in the same request, so no failure can store one
        // without the other.
        var save = Assert.Single(ada.Rest.Requests, request => request.Path == RestPaths.SaveProfile).Form!;
        Assert.Contains(("moneyDonat", "3"), save);
        Assert.Contains(("playerPurchases", "hat."), save);
    }

    [Theory]
    [InlineData(Currency.Money, -30, 70, 10, false)]
    [InlineData(Currency.Premium, 5, 100, 15, true)]
    [InlineData(Currency.Money, 0, 100, 10, false)]
    [InlineData(Currency.Premium, 0, 100, 10, false)]
    public void Money_waits_for_the_save_premium_is_sent_at_once_and_no_change_shows_nothing(
        Currency currency, int amount, int money, int premium, bool isSentAtOnce)
    {
        int shown = 0;
        Account.MoneyChanged.Listen(new Node(), () => shown++);
        Wallet.Change(new(currency, amount));
        ada.Step(2);
        Assert.Equal((money, premium, amount == 0 ? 0 : 1), (Account.GetMoney(), Account.GetMoneyDonat(), shown));
        // Two frames have passed without a call to save: a premium change has been sent by now,
        // while a money change is still only local.
        Assert.Equal(isSentAtOnce ? 1 : 0, ada.Rest.Count(RestPaths.SaveProfile));

        Account.SaveAll();
        ada.Until(() => !Account.HasDueSends);
        Assert.Equal((money, premium), (ada.SavedProfile().money, ada.SavedProfile().moneyDonat));
    }

    [Fact]
    public void Closing_waits_for_a_save_but_not_for_ever()
    {
        int failures = 3;
        // The count falls only for profile saves, because && stops before it for other paths.
        // Three saves fail with 503, and null lets the fourth through to the server.
        ada.Rest.Answer = request => request.Path == RestPaths.SaveProfile && failures-- > 0 ? (503, "") : null;
        ServerConnect.ChandgeMoneyMethod(1);
        Assert.Equal(101, ada.Close().SavedProfile().money);

        ada.Restart().Rest.IsDown = true;
        var before = Game.Time.Elapsed;
        ada.Close();
        // With the line down, closing gives up after about five seconds of test time.
        Assert.InRange((Game.Time.Elapsed - before).TotalSeconds, 4.9, 5.1);
    }

    [Fact]
    public void Saves_outlive_a_sign_out_and_come_before_the_next_read()
    {
        // Read before the sign-out, since it is needed to sign in again.
        string password = Database.GetPasswordUser();
        ada.Rest.Fail(RestPaths.SaveProfile);
        ServerConnect.ChandgeMoneyMethod(1);
        ServerConnect.SignOutAccount();
        Account.AuthorizationPlayer("Ada", password, isGetData: true);
        ada.Pass(3);
        ada.Rest.Release();
        ada.Until(Account.IsReady);
        // The server held 100 until the due save went out, so reading first would have given 100.
        Assert.Equal(101, Account.GetMoney());
    }

    [Fact]
    public void An_unreadable_record_is_reported_and_never_saved_over()
    {
        ada.Close().Rest.Answer = request =>
            request.Path == RestPaths.ReadProfile ? (200, """{"storageValue":"a=1&&b"}""") : null;
        // Cleared after Close, so that saves made while closing are not counted below.
        ada.Rest.Requests.Clear();
        ada.Relaunch().Until(() => ada.Sees("Warnings.Unreadable"));
        Assert.False(ada.IsInLobby);
        // Close is included because it sends what is due; even then nothing may overwrite the
        // unreadable record.
        Assert.Equal(0, ada.Close().Rest.Count(RestPaths.SaveProfile));
    }

    [Fact]
    public void A_forbidden_save_signs_out_and_quits()
    {
        // Unlike the failures 500 and 401 above, 403 is final: the save is not kept waiting, and
        // the player is signed out.
        ada.Rest.Fail(RestPaths.SaveProfile, 403);
        Account.SaveDate();
        ada.Until(() => ada.World.IsQuitRequested);
        Assert.True(ada.Sees("SmallInfo.AuthFailed"));
        Assert.Equal("", ada.Login);
    }

    [Fact]
    public void Counters_stop_at_their_limits()
    {
        ServerConnect.ChandgeMoneyMethod(int.MaxValue);
        Assert.Equal(int.MaxValue, Account.GetMoney());
        // The first step goes from the maximum to -1, the second would pass the minimum and stops
        // there, and the third must stay there.
        for (int i = 0; i < 3; i++) ServerConnect.ChandgeMoneyMethod(int.MinValue);
        Assert.Equal(int.MinValue, Account.GetMoney());
    }

    /// <summary>
    /// Fills all three parts of the inventory; the stash text is the one the tests look for on the
    /// server.
    /// </summary>
    private static void WriteInventory(string stash)
    {
        Account.SetValueInventory(TypeValuesInventory.HEALTH, "AC_TEST", "1");
        Account.SetValueInventoryJSON("{}");
        Account.ChangeValue(TypeValuesInventory.STORAGE, stash);
    }
}
