/*
 * Puts guests at one Table and checks how rooms are listed, joined, refused, filled and kept in
 * step. Connect gives a guest outside any room, while Seat also brings it into the room named
 * "room". Requests and their answers travel when the table settles, so a test sends, settles, and
 * then reads the client's state or the guest's news. Several requests sent before one Settle count
 * as made together.
 */
namespace Greyhaul.Netplay.Tests;

public class MatchmakingTests
{
    private readonly Table table = new();

    [Fact]
    public void The_list_shows_open_rooms_of_the_own_version_and_counts_everyone_in_rooms()
    {
        var (watcher, other) = (table.Connect("watcher"), table.Connect("other", version: "2"));
        watcher.Client.JoinLobby("lobby");
        other.Client.JoinLobby("lobby");
        var ada = table.Seat("ada");
        table.Seat("bo");
        Assert.Equal([new RoomInfo("room", 2, 5, true)], watcher.Client.Rooms);
        Assert.Empty(other.Client.Rooms);

        ada.Client.CloseRoom();
        // The name is right but the version is not, so the answer is NoSuchRoom, and not the
        // RoomClosed that a guest of the same version would get.
        other.Client.JoinRoom("room");
        table.Settle();
        Assert.Empty(watcher.Client.Rooms);
        // A closed room leaves the list, but the two inside still count.
        Assert.Equal(2, watcher.Client.PlayersInRooms);
        Assert.Equal(["join NoSuchRoom"], other.News);
    }

    [Fact]
    public void A_room_that_went_while_out_of_the_lobby_is_reported_as_removed()
    {
        var (ada, watcher) = (table.Seat("ada"), table.Connect("watcher"));
        watcher.Client.JoinLobby("lobby");
        table.Settle();
        watcher.Client.LeaveLobby();
        ada.Client.LeaveRoom();
        table.Settle();

        List<RoomInfo> reported = [];
        // The handler is added only now, so it hears what the second visit to the lobby reports
        // and nothing of the first.
        watcher.Client.RoomListUpdated += reported.AddRange;
        watcher.Client.JoinLobby("lobby");
        table.Settle();
        Assert.True(Assert.Single(reported).RemovedFromList);
    }

    [Fact]
    public void Refusals_say_why_and_leave_the_client_free_to_try_again()
    {
        var ada = table.Seat("ada", maxPlayers: 1);
        var bo = table.Seat("bo");
        bo.Client.CreateRoom("room", "lobby", 5);
        ada.Client.CloseRoom();
        table.Settle();
        bo.Client.JoinRoom("room");
        table.Settle();
        // The first refusal comes from Seat, which tried to join a room for one. At the last try
        // the room is both full and closed, and closed is the reason given.
        Assert.Equal(["join RoomFull", "create NameTaken", "join RoomClosed"], bo.News);
    }

    [Fact]
    public void Those_who_ask_for_a_room_of_a_kind_together_fill_one_room_before_another_is_made()
    {
        // Not of the kind asked for: another map, a name that is not a number, a room that has shut.
        var makers = ((string[])["1-works-v", "x1-depot-v", "2-depot-v"]).Select(name => (name, table.Connect(name))).ToArray();
        foreach (var (name, maker) in makers) maker.Client.CreateRoom(name, "lobby", 5);
        table.Settle();
        makers[^1].Item2.Client.CloseRoom();
        table.Settle();

        Guest[] guests = [.. Enumerable.Range(0, 3).Select(i => table.Connect($"g{i}"))];
        // None of the guests waits for another's answer. The first finds no fitting room and makes
        // 10-depot-v, the second fills its 2 places, and the third has to make 12-depot-v.
        foreach (var (i, guest) in guests.Index())
            guest.Client.FindOrCreateRoom($"{10 + i}-depot-v", "-depot-v", "lobby", maxPlayers: 2);
        table.Settle();
        Assert.Equal(["10-depot-v", "10-depot-v", "12-depot-v"], guests.Select(guest => guest.Client.Room?.Name));
    }

    [Fact]
    public void Properties_reach_those_present_and_those_who_come_later()
    {
        var ada = table.Connect("ada");
        // These are set before there is a room, and must go along into the one made next.
        ada.Client.SetPlayerProperties(new() { ["pack"] = "rifle", ["rank"] = "3" });
        ada.Client.CreateRoom("room", "lobby", 5, new() { ["timer"] = 30 });
        var bo = table.Seat("bo");
        ada.Client.SetRoomProperties(new() { ["timer"] = 29 });
        // Only the pack is sent, so the rank set earlier must stay: an update merges and does not
        // replace. Cy comes after it and must see the same.
        ada.Client.SetPlayerProperties(new() { ["pack"] = "pistol" });
        var cy = table.Seat("cy");

        Assert.All([ada.Client.Room!, bo.Client.Room!, cy.Client.Room!], room =>
        {
            Assert.Equal(["ada", "bo", "cy"], room.Players.Select(player => player.NickName));
            Assert.Equal(29, room.Properties["timer"].Number);
            Assert.Equal(("pistol", "3"), (room.Master.Properties.Text("pack"), room.Master.Properties.Text("rank")));
        });
    }

    [Fact]
    public void A_lost_master_is_replaced_and_can_connect_again()
    {
        var (ada, bo) = (table.Seat("ada"), table.Seat("bo"));
        int avatar = ada.Client.Spawn("avatar", 0, 0, 0)!.ViewId;
        // Spawned for the room and not for Ada, so it must outlive her: below, only the avatar is
        // despawned.
        ada.Client.Spawn("bot", 0, 0, 0, forRoom: true);
        table.Settle();
        ((LocalEndpoint)ada.Endpoint).Cut();
        table.Settle();
        // The order is part of the check: what she owned goes first, then the new master is named,
        // and only then is she reported as gone.
        Assert.Equal(["spawn avatar", "spawn bot", $"despawn {avatar}", "master bo", "left ada"], bo.News);
        Assert.Equal(["entered bo", "disconnected ConnectionLost"], ada.News);

        // The same client and endpoint are used again after the cut, with no new Guest made.
        ada.Client.Connect(ada.Endpoint, "1", accessToken: ada.Token);
        table.Settle();
        Assert.Equal(ClientState.Connected, ada.Client.State);
    }
}
