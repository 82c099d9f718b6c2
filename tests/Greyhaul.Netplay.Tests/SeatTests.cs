/*
 * Breaks the link under a seated master and follows what the service and both clients make of it,
 * until the player is back or the seat is given up. The constructor sets one scene for the tests:
 * ada is player 1 and master, bo is player 2, and the news so far is taken away. Coming back needs
 * two steps in order, a new connection and then Rejoin. Seats run out by table.Now, which moves
 * only when a test moves it.
 */
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay.Tests;

/// <summary>A raid keeps the seat of a player whose link broke, for that player alone and for a while.</summary>
public class SeatTests
{
    private readonly Table table = new();
    private readonly Guest ada, bo;
    private readonly int avatar;

    public SeatTests()
    {
        (ada, bo) = (table.Seat("ada"), table.Seat("bo"));
        avatar = ada.Client.Spawn("avatar", 0, 0, 0)!.ViewId;
        ada.Client.Spawn("bot", 0, 0, 0, forRoom: true);
        // A closed room lets the tests show that taking a seat back still works there.
        ada.Client.CloseRoom();
        table.Settle();
        ada.TakeNews();
        bo.TakeNews();
    }

    private LocalEndpoint Cable => (LocalEndpoint)ada.Endpoint;

    [Fact]
    public void A_master_cut_off_keeps_the_seat_and_objects_and_gets_back_what_the_broken_link_lost()
    {
        // A call still on its way when the link breaks never arrives over it.
        Cable.Delay = 1;
        bo.Client.Call(avatar, 1, default);
        table.Settle();
        Cut();
        Assert.Equal(["master bo", "away ada"], bo.TakeNews());
        Assert.True(ada.Client.Room is { IsCutOff: true, IsMaster: false });
        // Made while ada is away. By now bo is master, so it comes with that standing, whereas
        // call 1 keeps the None it was made with.
        bo.Client.Call(avatar, 2, default);
        bo.Client.SetRoomProperties(new() { ["timer"] = 3 });
        table.Settle();

        // A try that doesn't get through keeps the room for the next.
        (Cable.Delay, Cable.IsReachable) = (0, false);
        Reconnect(ada);
        Assert.True(ada.Client.Room is { IsCutOff: true });
        Cable.IsReachable = true;
        Reconnect(ada);
        Assert.True(ada.Client.Rejoin());
        table.Settle();
        Assert.Equal(
            ["disconnected ConnectionLost", "disconnected Unreachable", "rejoined", "master bo", "call 1 from 2 as None", "call 2 from 2 as Master", "back ada"],
            ada.TakeNews());
        Assert.Equal(["back ada"], bo.TakeNews());
        // The timer was set during her absence, so the state she gets on return must include it.
        Assert.Equal((ClientState.InRoom, 3), (ada.Client.State, ada.Client.Room!.Properties["timer"].Number));

        // Back, the old master stays one of the others, and everybody hears from it as before.
        ada.Client.Stream(0, Table.Entries(avatar));
        ada.Client.Flush();
        table.Settle();
        Assert.Equal([$"stream {avatar} from 1"], bo.TakeNews());
        Assert.True(bo.Client.IsMaster);
    }

    /// <summary>
    /// The first two rows ask for ada's number under another login. The last two use ada's own
    /// login, but one asks for bo's seat and the other claims to have received 1000.
    /// </summary>
    [Theory]
    [InlineData("rogue", 1, 0)]
    [InlineData("bo", 1, 0)]
    [InlineData("ada", 2, 0)]
    [InlineData("ada", 1, 1000)]
    public void Nobody_but_its_login_takes_the_seat_back(string login, int number, int received)
    {
        Cut();
        var link = table.Service.CreateEndpoint().Open();
        link.Send(Table.Bytes(new Hello("", "1", $"token:{login}"), new Rejoin("room", number, received)));
        table.Settle();
        Assert.Contains(Table.Read(link), message => message is RoomRefused { Reason: Refusal.NoSeat });
        Assert.DoesNotContain("back ada", bo.News);
    }

    [Fact]
    public void A_seat_kept_longer_than_its_time_is_given_up_with_its_objects()
    {
        Cut();
        // One second short of the limit the avatar must still be there. Adding 2 then puts the
        // clock one second past it.
        table.Now += Limits.SeatSeconds - 1;
        table.Settle();
        Assert.DoesNotContain($"despawn {avatar}", bo.News);

        table.Now += 2;
        Reconnect(ada);
        ada.Client.Rejoin();
        table.Settle();
        Assert.Equal(["master bo", "away ada", $"despawn {avatar}", "left ada"], bo.News);
        // Only the last line counts here, since the news also tells of the broken link.
        Assert.Equal(["rejoin NoSeat"], ada.TakeNews()[^1..]);
        Assert.Null(ada.Client.Room);
    }

    [Fact]
    public void A_player_who_goes_elsewhere_gives_the_seat_up_at_once()
    {
        Cut();
        Reconnect(ada);
        // No time passes in this test: joining a lobby instead of calling Rejoin is what frees the
        // seat.
        ada.Client.JoinLobby("lobby");
        table.Settle();
        Assert.Equal(["master bo", "away ada", $"despawn {avatar}", "left ada"], bo.News);
    }

    private void Cut()
    {
        Cable.Cut();
        table.Settle();
    }

    /// <summary>
    /// Brings up a new link under the same token and so the same login, and leaves Rejoin to the
    /// caller.
    /// </summary>
    private void Reconnect(Guest guest)
    {
        guest.Client.Connect(guest.Endpoint, "1", accessToken: guest.Token);
        table.Settle();
    }
}
