/*
 * Drives the lobby's profile panel by clicks and key presses, first its figures and then the paid
 * change of login. The rename tests share Rename, which only gives the input, so each caller waits
 * for its own outcome: leaving the lobby on success, a toast on failure. What was paid and which
 * name holds is then read from the profile, after a restart or from its saved copy.
 */
using Greyhaul.Game.Core;

namespace Greyhaul.Game.Tests.Lobby;

public sealed class ProfileTests : LobbyTest
{
    [Fact]
    public void The_panel_shows_the_record_as_it_is_now()
    {
        var ada = Game.Join();
        (ada.Profile.games, ada.Profile.wins, ada.Profile.kills, ada.Profile.exp) = (5, 2, 9, 600);
        ada.Click("Profile.Title");

        // No deaths are set above: the 3 is the five games less the two wins.
        var panel = ada.Lobby.PanelProfile;
        Assert.Equal(("1", "3", "9"), (panel.LevelText.Text, panel.DeadText.Text, panel.KillsText.Text));
        Assert.EndsWith(": 600", panel.RemainedExpText.Text);
        Assert.True(ada.Sees("Label.NoFrac"));
        Assert.False(panel.NameChange.ButtonChangeUserName.Interactable);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_renamed_player_pays_once_and_keeps_the_account(bool isFirstReplyLost)
    {
        var ada = Game.Join().Having(money: 777, premium: 300);
        // The reply is lost only while one rename request is counted, so the repeated request gets
        // its answer. A second charge would show, because the 300 premium covers the price exactly
        // once.
        ada.Rest.LoseReply = request =>
            isFirstReplyLost && request.Path == RestPaths.ChangeLogin && ada.Rest.Count(RestPaths.ChangeLogin) == 1;
        Rename(ada, "Adelaide").Until(() => !ada.IsInLobby);
        Assert.Equal(("Adelaide", 0), (ada.AwaitLobby().Lobby.CurrentNameUser, ada.Profile.moneyDonat));
        // The rooms have it too, for they show a player under the login that the connection was opened with.
        Assert.Equal("Adelaide", ada.Ask(() => Network.Current.Login));

        ada.Close();
        Game.Jump(TimeSpan.FromDays(2));
        ada.Restart();
        Assert.Equal(("Adelaide", 777, 0), (ada.Login, ada.Profile.money, ada.Profile.moneyDonat));
    }

    /// <summary>
    /// 299 is one short of the price, Bo is the login of the player who joined first, and the last
    /// two rows fail through the forced reply.
    /// </summary>
    [Theory]
    [InlineData(299, "Adelaide", null, "Shop.Eth")]
    [InlineData(300, "Bo", null, "SmallInfo.NickTaked")]
    [InlineData(300, "Adelaide", RestReply.Unauthorized, "SmallInfo.Pass")]
    [InlineData(300, "Adelaide", RestReply.NoAnswer, "Loader.TryLater")]
    public void A_change_that_fails_costs_nothing(int premium, string name, int? failure, string toast)
    {
        Game.Join("Bo");
        var ada = Game.Join().Having(premium: premium);
        if (failure is { } code) ada.Rest.Fail(RestPaths.ChangeLogin, code);

        Rename(ada, name).Until(() => ada.Sees(toast)).Step(2);

        Assert.Equal(("Ada", premium), (ada.Login, ada.SavedProfile().moneyDonat));
        Assert.True(ada.Reach(ada.Lobby.PanelProfile.NameChange.ButtonChangeUserName));
    }

    private static Headless Rename(Player player, string name)
    {
        player.Click("Profile.Title").Click("Profile.NewName");
        // One Backspace for each character of the present login empties the field, or the new name
        // would be added to the old one.
        foreach (char _ in player.Login) player.Press(Key.Backspace);
        return player.Type(name).Click("Profile.Rename");
    }
}
