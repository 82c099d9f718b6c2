/*
 * Takes a headless player from launch to the lobby through registration, sign-in, account changes,
 * the version check and lost connections. Launch returns before the lobby, while Join goes on
 * until the player is in it. Tests fail chosen REST paths, alter stored credentials or jump the
 * clock, then restart and compare profile, login and messages. Credentials and request counts
 * outlast a restart, so a test can tell a found account from a newly registered one.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;

namespace Greyhaul.Game.Tests.Account;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void A_first_start_registers_quietly_and_later_ones_find_the_account()
    {
        var ada = Game.Launch(name: null);
        ada.Until(() =>
        {
            // Asserted inside the awaited condition, so a login panel that shows up only briefly
            // on the way to the lobby fails the test too.
            Assert.False(ada.Sees("Login.Title") || ada.Sees("Loader.LogAndPassEx"));
            return ada.IsInLobby;
        });
        var (login, id) = (ada.Login, ada.Profile.id);
        Assert.True(ada.SavedProfile().kitStart);
        Assert.Equal(1, ada.Rest.Count(RestPaths.SaveInventory));

        ada.Having(money: 700).Restart();
        Assert.Equal((login, id, 700), (ada.Login, ada.Profile.id, ada.Profile.money));
        // The counts cover both starts: one login and one registration in all, so the restart made
        // no second account.
        Assert.Equal((1, 1), (ada.Rest.Count(RestPaths.Login), ada.Rest.Count(RestPaths.Registration)));
        Assert.NotEqual(id, Game.Join("Bo").Profile.id);
    }

    [Theory]
    [InlineData(RestPaths.SaveInventory)]
    [InlineData(RestPaths.SaveProfile)]
    public void The_kit_is_given_once_though_only_one_record_was_saved_before_a_crash(string lostSave)
    {
        // Join gets to the lobby although one of the two saves fails, and the kill then leaves the
        // server with only the other record.
        var ada = Game.Join("Ada", machine => machine.Rest.Fail(lostSave)).Kill();
        ada.Rest.Release();
        ada.Restart();

        // The restart must make good whichever record is missing: 40 stored entries stand for one
        // kit, and kitStart marks it as given.
        Assert.Equal(40, GridLayout.Read(ada.SavedInventory().storage)?.Length);
        Assert.True(ada.SavedProfile().kitStart);
    }

    [Fact]
    public void Knowing_a_name_does_not_open_its_account()
    {
        Game.Join("Ada");
        var impostor = Game.Launch("Ada");
        impostor.Until(() => impostor.Sees("Login.Title")).Step();
        Assert.True(impostor.Sees("Loader.LogAndPassEx"));
        // The refusal must also leave no account data loaded behind the panel.
        Assert.Null(impostor.Database.CurrentPlayerValues);
    }

    [Fact]
    public void A_set_suffix_opens_the_same_account_from_another_machine()
    {
        // The same name without a common suffix is refused, as the impostor test shows; here name
        // and suffix agree, and the equal ids prove that it is one account.
        var first = Game.Join("Ada", machine => machine.Settings.PasswordSuffix = "-x");
        Assert.Equal(first.Profile.id, Game.Join("Ada", machine => machine.Settings.PasswordSuffix = "-x").Profile.id);
    }

    [Theory]
    [InlineData(RestReply.NoAnswer)]
    [InlineData(429)]
    [InlineData(503)]
    public void A_login_that_gets_no_verdict_keeps_the_credentials_and_is_tried_again(int code)
    {
        var ada = Game.Join().Close();
        ada.Machine.Credentials.Delete(CredentialStore.AccessToken);
        ada.Rest.Fail(RestPaths.Login, code);
        ada.Relaunch().Pass(10);
        // Ten seconds without a verdict must neither wipe the login nor lead to a new account; the
        // one registration counted is that of the first join.
        Assert.Equal("Ada", ada.Login);
        Assert.Equal(1, ada.Rest.Count(RestPaths.Registration));
        ada.Rest.Release();
        ada.AwaitLobby();
    }

    /// <summary>
    /// The server has made the account but the client does not know it, so the name is already
    /// taken when the client tries again. It must still get in as Ada.
    /// </summary>
    [Fact]
    public void A_registration_whose_reply_is_lost_still_ends_in_the_lobby() =>
        Assert.Equal("Ada", Game.Join("Ada", machine => machine.Rest.LoseReply = it => it.Path == RestPaths.Registration).Login);

    [Fact]
    public void A_profile_from_another_server_gets_an_account_on_this_one()
    {
        // A second TestGame has a server of its own, so the keys copied from it name an account
        // that this server does not hold.
        using var elsewhere = new TestGame();
        var old = elsewhere.Join().Machine.Credentials;
        var ada = Game.Join("Ada", machine =>
            machine.Credentials.Set([.. CredentialStore.AccountKeys.Select(key => (key, old[key]))]));
        Assert.True(ada.SavedProfile().kitStart);
    }

    [Fact]
    public void A_renamed_account_survives_expired_tokens_and_a_sign_out()
    {
        var ada = Game.Join().Having(money: 5);
        // Two hours outlast the access token, so the rename starts out with an expired one and
        // must succeed all the same.
        Game.Jump(TimeSpan.FromHours(2));
        var reply = ada.Database.PostAsPlayer(
            "auth/change-login", ("login", "Ada"), ("password", Database.GetPasswordUser()), ("newLogin", "Eve"));
        ada.Until(() => reply.IsDone);
        Assert.True(reply.IsOk);
        // The rename on the server is done by now; this brings the client's side into line, and
        // only after the reply was found to be Ok.
        ada.Database.Rename("Eve");

        ada.Close();
        // Forty days outlast the stored tokens, so the restart has to get in with the new login
        // and the password.
        Game.Jump(TimeSpan.FromDays(40));
        Assert.Equal(("Eve", 5), (ada.Restart().Login, ada.Profile.money));
        ServerConnect.SignOutAccount();
        Assert.Equal(("Eve", 5), (ada.Restart().Login, ada.Profile.money));
    }

    [Fact]
    public void The_panel_registers_logs_in_and_keeps_accounts_apart()
    {
        var ada = Game.Join().Having(money: 900);
        // A planted preference, there to show that signing out clears what belonged to the
        // account.
        ada.Prefs.SetInt("RANK", 3);
        ServerConnect.SignOutAccount();
        Assert.False(ada.Prefs.HasKey("RANK") || Database.CheckTokens() || Database.CheckDataPlayer());
        Assert.Equal(Database.NoRecord, ada.Database.GetMoney());
        Assert.Empty(ada.Step().ClippedTexts);

        // Ada is the account this machine already made, so the panel must refuse the name; the
        // next attempt with Cy must not suffer from that refusal.
        Fill(ada, "Ada", "secret1", "a@b.c").Click("Login.Register").Until(() => ada.Sees("SmallInfo.LoginUsed"));
        Fill(ada, "Cy", "secret1", "a@b.c").Click("Login.Register");
        Assert.Equal(("Cy", 0), (ada.AwaitLobby().Login, ada.Profile.money));
        ada.Having(money: 12).Close();
        // An account made on the panel must also survive expired tokens, and the restart must
        // choose it over the machine's first account.
        Game.Jump(TimeSpan.FromDays(40));
        Assert.Equal(("Cy", 12), (ada.Restart().Login, ada.Profile.money));

        ServerConnect.SignOutAccount();
        // The wrong password comes first to show that the refusal leaves the panel usable for the
        // right one.
        Fill(ada, "Cy", "wrong!!", "").Click("Login.Enter").Until(() => ada.Sees("Loader.LogAndPassEx"));
        Fill(ada, "Cy", "secret1", "").Click("Login.Enter");
        Assert.Equal(12, ada.AwaitLobby().Profile.money);

        // After a sign-out, a restart goes back to the machine's first account and not to the one
        // last used on the panel.
        ServerConnect.SignOutAccount();
        Assert.Equal(("Ada", 900), (ada.Restart().Login, ada.Profile.money));
    }

    [Theory]
    [InlineData("Cy", "12345", "a@b.c", "Loader.PassEx")]
    [InlineData("", "123456", "a@b.c", "Loader.EmptyEx")]
    [InlineData("C y", "123456", "a@b.c", "Error")]
    [InlineData("C y", "123456", "a@b", "Loader.MailEx")]
    [InlineData("Cy", "123456", "a@b.", "Loader.MailEx")]
    [InlineData("Cy", "123456", "a@b@c.d", "Loader.MailEx")]
    [InlineData("Cy", "123456", "@b.c", null)]
    public void Registration_is_checked_first(string login, string password, string mail, string? objection) =>
        Assert.Equal(objection, RegistrationRule.Objection(login, password, mail));

    /// <summary>
    /// Not every failure stops the start: 400 lets the game through, while 204 counts as no
    /// connection although it is a success code.
    /// </summary>
    [Theory]
    [InlineData(400, null)]
    [InlineData(204, StartupWarning.NoConnection)]
    [InlineData(500, StartupWarning.NoConnection)]
    [InlineData(RestReply.NoAnswer, StartupWarning.NoConnection)]
    [InlineData(426, StartupWarning.Outdated)]
    public void The_version_check_lets_the_game_start_or_warns(int code, string? warning)
    {
        var ada = Game.Launch("Ada", machine => machine.Rest.Fail(RestPaths.Version, code));
        ada.Pass(6);
        Assert.Equal(warning is null, ada.IsInLobby);
        // The flags are compared in the order no connection, outdated, try now; the button goes
        // with a missing connection and is not offered for an outdated game.
        Assert.Equal(
            [warning == StartupWarning.NoConnection, warning == StartupWarning.Outdated, warning == StartupWarning.NoConnection],
            [ada.Sees(StartupWarning.NoConnection), ada.Sees(StartupWarning.Outdated), ada.Sees(StartupWarning.TryNow)]);
    }

    [Fact]
    public void A_server_out_of_reach_is_asked_again_by_itself_and_at_once_on_the_button()
    {
        var ada = Game.Launch("Ada", machine => machine.Rest.IsDown = true);
        ada.Until(() => ada.Sees(StartupWarning.NoConnection)).Pass(20);
        ada.Rest.Release();
        // No click is made here, so the game's own retry must come within eight seconds, even
        // after 20 seconds of failure.
        ada.Until(() => ada.IsInLobby, seconds: 8);
        Assert.False(ada.Sees(StartupWarning.NoConnection));

        ada.Rest.IsDown = true;
        ada.Relaunch().Until(() => ada.Sees(StartupWarning.TryNow)).Pass(1);
        ada.Rest.Release();
        // One second is allowed for the button, against eight for the automatic retry.
        ada.Click(StartupWarning.TryNow).Until(() => !ada.Sees(StartupWarning.NoConnection), seconds: 1);
        ada.Until(() => ada.IsInLobby);
    }

    [Fact]
    public void The_lobby_entry_takes_over_from_the_last_raid()
    {
        var ada = Game.Join();
        // These keys are set by hand as if a raid had left them, and loading the menu makes the
        // lobby act on them.
        ada.Prefs.SetInt(RaidKeys.AddExperience, 250);
        ada.Prefs.SetInt(RaidKeys.ShowInterstitial, 2);
        ada.Prefs.SetString(RaidKeys.Room, "Depot 1");
        ada.World.Scenes.Load(SceneNames.MenuIndex);
        ada.Step();
        ada.AwaitLobby();

        Assert.True(ada.Sees(AdvertPanel.Title));
        Assert.Equal("", ada.Prefs.GetString(RaidKeys.Room));
        // The restart shows that the 250 was saved and that it was added once; a key left behind
        // would have added it again.
        Assert.Equal(250, ada.Restart().Profile.exp);
        Assert.False(ada.Sees(AdvertPanel.Title));
    }

    [Fact]
    public void A_raids_experience_and_an_unfinished_raid_wait_for_their_own_account()
    {
        var ada = Game.Join();
        Game.StartRaid([ada]);
        ada.Do(() => ada.Avatar.StartCountdown(0.1f, 0));
        // The kill comes on the results screen, before Ada's lobby can take over the experience,
        // so it is still pending when Bea signs in.
        ada.AwaitResults().Kill();

        Assert.Equal("Bea", ada.SignInElsewhereAs("Bea").Login);
        Assert.Equal(0, ada.Profile.exp);
        Game.StartRaid([ada]);
        // Bea is killed in the middle of her raid, which costs her the weapon. That loss must fall
        // on her account and not on Ada's, who signs in next.
        ada.Kill();

        Assert.Equal("Ada", ada.SignInElsewhereAs("Ada").Login);
        Assert.True(ada.Profile.exp > 0);
        Assert.True(ada.Ask(() => ada.Inventory.HasWeapon));

        Assert.Equal("Bea", ada.SignInElsewhereAs("Bea").Login);
        Assert.Equal(0, ada.Profile.exp);
        Assert.False(ada.Ask(() => ada.Inventory.HasWeapon));
    }

    [Fact]
    public void Credentials_move_out_of_the_preferences_and_a_lost_connection_comes_back()
    {
        var ada = Game.Join("Ada", machine =>
        {
            machine.Prefs.SetString(CredentialStore.Login, "Old");
            machine.Prefs.SetString(CredentialStore.Password, "secret1");
        });
        // The login found in the preferences wins over the name given to Join, and the password
        // must be gone from there afterwards.
        Assert.Equal("Old", ada.Login);
        Assert.False(ada.Prefs.HasKey(CredentialStore.Password));

        ada.Machine.Cable.Cut();
        // The step lets the cut be noticed; otherwise the wait could end at once on a connection
        // not yet seen as lost.
        ada.Step().Until(() => Network.Current.IsConnectedAndReady, seconds: 3);
    }

    /// <param name="httpDownSeconds">How long the web side is down as well, so that no new token can be had yet.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_connection_lost_after_the_token_ran_out_comes_back_with_a_new_token(int httpDownSeconds)
    {
        var ada = Game.Join("Ada");
        string token = ada.Machine.Credentials[CredentialStore.AccessToken];
        // Two hours outlast the access token, so the reconnection cannot succeed with the one
        // noted above.
        Game.Jump(TimeSpan.FromHours(2));

        ada.Rest.IsDown = httpDownSeconds > 0;
        ada.Machine.Cable.Cut();
        if (ada.Rest.IsDown)
        {
            // With the web side down no new token can be had, so the player must be told; once it
            // is back, the reconnection must follow within five seconds.
            ada.Step().Pass(httpDownSeconds);
            Assert.True(ada.Sees(TroubleNotice.ServerLost));
            ada.Rest.Release();
        }
        ada.Step().Until(() => Network.Current.IsConnectedAndReady, seconds: 5);
        Assert.NotEqual(token, ada.Machine.Credentials[CredentialStore.AccessToken]);
        ada.Until(() => !ada.Sees(TroubleNotice.ServerLost), seconds: 1);
    }

    [Fact]
    public void The_lobby_is_reached_over_real_sockets()
    {
        using var real = new TestGame(realUdp: true);
        real.Join().Until(() => Network.Current.IsConnectedAndReady);
    }

    /// <summary>
    /// Empties each field before typing, since a refused attempt leaves its text there. For a login
    /// the callers pass an empty mail.
    /// </summary>
    private static Headless Fill(Headless player, string login, string password, string mail)
    {
        foreach (var (name, text) in new[] { ("Login.Name", login), ("Login.Password", password), ("Login.Mail", mail) })
        {
            player.Click(name).World.Screen.Focus!.Text = "";
            player.Type(text);
        }
        return player;
    }
}
