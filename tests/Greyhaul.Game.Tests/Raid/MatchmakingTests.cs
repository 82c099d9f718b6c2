/*
 * Follows players from the lobby through the waiting room to the start of a raid. Go puts a player
 * into a matching room or a new one, and the tests read the outcome from the room's player count,
 * the lobby's texts or the refusal shown. The players' order matters, as whoever goes first has
 * the room that the others find.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Figures;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Raid;

public sealed class MatchmakingTests : GameTest
{
    [Fact]
    public void Players_see_each_others_gear_and_the_fifth_starts_the_raid_at_once()
    {
        Player[] players = [.. ((string[])["Ada", "Bo", "Cy", "Di", "Ed"]).Select(name => Game.Join(name))];
        foreach (var player in players[..2]) player.Go();
        var room = players[0].Pass(0.5f).World.Find<WaitingRoom>()!;
        Assert.Contains("Bo", players[0].Texts);
        Assert.Equal(2, room.GetInChildren<CharacterLobby>().Count(doll => doll.ActiveGunConnect is not null));

        foreach (var player in players[2..]) player.Go();
        // One second is all they get, so a start that waits for a timer instead of the fifth
        // player fails here.
        foreach (var player in players) player.Until(() => RoomManager.Instance is not null, seconds: 1);
        Assert.Equal(5, players[4].AwaitRaid().World.All<CharacterManager>().Count());
    }

    [Fact]
    public void The_lobby_counts_everybody_who_is_about_in_the_lobby_or_a_room()
    {
        var (ada, bo) = (Game.Join("Ada"), Game.Join("Bo"));
        Assert.Contains("2/20", ada.Pass(1).Texts);
        Assert.Contains("2/20", bo.Texts);

        var cy = Game.Join("Cy");
        // Cy leaves the lobby for a room and still counts, while Bo, who closes the game, doesn't.
        cy.Go();
        Assert.Contains("3/20", ada.Pass(1).Texts);
        bo.Close();
        Assert.Contains("2/20", ada.Pass(1).Texts);
    }

    [Theory]
    [InlineData("7-Depot-{0}", true)]
    [InlineData("7-Depot2-{0}", false)]
    [InlineData("7-Depot-{0}1", false)]
    [InlineData("7-Works-{0}", false)]
    public void Only_a_room_of_exactly_the_chosen_map_and_this_version_is_joined(string name, bool isJoined)
    {
        var (host, ada) = (Game.Join("Host"), Game.Join("Ada"));
        // {0} becomes the running version. The names with an extra 2 or 1 catch a match by prefix
        // alone; when no room fits, Ada ends up alone in another one, so the count is 1.
        host.Do(() => Network.Current.CreateRoom(string.Format(name, Application.Version), App.LobbyName, 5)).Pass(1);
        Assert.Equal(isJoined ? 2 : 1, ada.Go().Ask(() => Network.Current.Room!.PlayerCount));
    }

    [Fact]
    public void A_refused_room_and_the_leave_button_both_cost_nothing_and_let_the_player_go_again()
    {
        // Two worlds with one seed draw the same room number, and a raid under way is in nobody's list.
        var (ada, bo) = (Game.Join("Ada"), Game.Join("Bo", machine => machine.Seed = 1));
        ada.Go().AwaitRaid();
        bo.Click("Lobby.Go").Until(() => bo.Sees("PanelWait.Refused"), seconds: 2);

        bo.Go().Click("PanelWait.Leave").Pass(1);
        bo.ToLobby().Until(() => App.Instance.CanGo);
        // The restart makes the gun come from what was saved, not from memory.
        Assert.True(bo.Restart().Carries("kestrel"));
    }
}
