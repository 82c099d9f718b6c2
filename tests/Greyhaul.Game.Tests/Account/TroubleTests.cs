/*
 * Provokes failing saves, a lost server, a failing registration and an unreadable stash, and
 * checks what the player is told. Faults are switched on and off at the player's REST link and
 * cable, while the stash is spoiled on the server. The waits have upper limits, so a notice that
 * comes too late or stays too long fails as well.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Tests.Account;

/// <summary>A fault that the Game rides out by itself is told to the player within seconds, and the word goes with it.</summary>
public sealed class TroubleTests : GameTest
{
    [Fact]
    public void Saves_that_the_server_keeps_failing_are_told_until_one_goes_through()
    {
        var ada = Game.Join();
        ada.Rest.Fail(RestPaths.SaveProfile, RestReply.ServerError);
        ServerConnect.ChandgeMoneyMethod(5);
        Database.instance.SaveDate();
        ada.Pass(1);
        // The first second must stay quiet, so that a short hiccup is not reported; the notice
        // then has four more seconds to appear.
        Assert.False(ada.Sees(TroubleNotice.SavesFailing));
        ada.Until(() => ada.Sees(TroubleNotice.SavesFailing), seconds: 4);
        ada.Pass(30);
        Assert.True(ada.Sees(TroubleNotice.SavesFailing));

        ada.Rest.Release();
        // Nothing saves again here: the game's own retry must deliver the 5, and 35 seconds leave
        // room for the pause between tries.
        ada.Until(() => !ada.Sees(TroubleNotice.SavesFailing), seconds: 35);
        Assert.Equal(5, ada.SavedProfile().money);
    }

    [Fact]
    public void A_server_lost_from_the_lobby_is_told_until_it_is_back()
    {
        var ada = Game.Join();
        ada.Rest.IsDown = true;
        // A cut cable alone is mended within seconds, so it is also made unreachable to keep the
        // server lost.
        ada.Machine.Cable.IsReachable = false;
        ada.Machine.Cable.Cut();
        ada.Until(() => ada.Sees(TroubleNotice.ServerLost), seconds: 5);
        ada.Pass(20);
        Assert.True(ada.Sees(TroubleNotice.ServerLost));
        AssertClearOfButtons(ada, TroubleNotice.ServerLost);

        ada.Rest.IsDown = false;
        ada.Machine.Cable.IsReachable = true;
        ada.Until(() => !ada.Sees(TroubleNotice.ServerLost), seconds: 35);
    }

    [Fact]
    public void Saves_failing_in_a_raid_are_told_clear_of_its_buttons()
    {
        var ada = Game.StartRaid()[0];
        ada.Rest.Fail(RestPaths.SaveProfile, RestReply.ServerError);
        ServerConnect.ChandgeMoneyMethod(5);
        Database.instance.SaveDate();
        ada.Until(() => ada.Sees(TroubleNotice.SavesFailing), seconds: 4);
        AssertClearOfButtons(ada, TroubleNotice.SavesFailing);
    }

    /// <summary>A kept message lies where it covers no button, even one that lets clicks through it.</summary>
    private static void AssertClearOfButtons(Player player, string key)
    {
        player.Pass(1);
        string text = player.Ask(() => LocalizationManager.Localize(key));
        // The card around the label is measured, not the text alone. Single also fails if the
        // message is shown twice, and the button names are selected so that a failure lists those
        // covered.
        var card = ((Widget)player.Shown<Label>().Single(label => label.Text == text).Parent!).ScreenRect;
        Assert.Empty(player.Shown<Button>().Where(button => button.ScreenRect.Overlaps(card)).Select(button => button.Name));
    }

    [Fact]
    public void A_registration_that_the_server_fails_says_so_on_the_loading_screen_until_it_works()
    {
        var ada = Game.Launch(name: null);
        ada.Rest.Fail(RestPaths.Registration, RestReply.ServerError);
        ada.Until(() => ada.Sees(TroubleNotice.ServerLost), seconds: 5);
        ada.Pass(20);
        Assert.True(ada.Sees(TroubleNotice.ServerLost));
        Assert.False(ada.Sees("Warnings.RegWait"));

        ada.Rest.Release();
        ada.Until(() => ada.IsInLobby, seconds: 40);
        Assert.False(ada.Sees(TroubleNotice.ServerLost));
    }

    [Fact]
    public void A_stash_that_cannot_be_read_is_told_kept_and_logged_in_one_short_line()
    {
        var ada = Game.Join();
        // It opens like a real stash but never closes, and is long enough to show whether the log
        // cuts it: the line must hold the first 40 characters yet stay within 300.
        string junk = "{\"addItemTetrisList\":[" + new string('x', 100_000);
        StoreStash(ada, junk);
        ada.ClearLog();
        ada.Restart();
        ada.Until(() => ada.Sees(TroubleNotice.StashUnreadable), seconds: 3);
        var line = Assert.Single(ada.Log, entry => entry.Message.Contains(junk[..40], StringComparison.Ordinal));
        Assert.InRange(line.Message.Length, 40, 300);
        // The restart must not write an empty grid over the stash it could not read.
        Assert.Equal(junk, ada.SavedInventory().storage);

        StoreStash(ada, GridLayout.Write([]));
        ada.Restart().Pass(3);
        Assert.False(ada.Sees(TroubleNotice.StashUnreadable));
    }

    /// <summary>
    /// Writes straight to the server with the player's own token, past the running game, so callers
    /// restart the player to have it read. The saved inventory is fetched first so that only the
    /// storage changes.
    /// </summary>
    private void StoreStash(Player player, string stash)
    {
        var saved = player.SavedInventory();
        saved.storage = stash;
        var save = new RestRequest(new(Game.Server.RestAddress, RestPaths.SaveInventory),
            [("login", player.Login), .. saved.ToForm()], player.Ask(Database.GetAccessToken));
        Assert.Equal(RestReply.Ok, TestLink.Direct(save).Code);
    }
}
