using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Moves members in and out of lobbies and rooms, and forgets each of those once it is empty.</summary>
/// <param name="clock">Seconds; without it nobody's seat is kept when their link breaks.</param>
/// <param name="seatSeconds">How long a raid keeps the seat of a member whose link broke.</param>
internal sealed class Matchmaker(Func<double>? clock, double seatSeconds)
{
    private readonly Dictionary<(Hello Game, string Name), Lobby> lobbies = [];
    private readonly Dictionary<(Hello Game, string Name), Room> rooms = [];

    /// <summary>The rooms that keep a seat for somebody.</summary>
    private readonly HashSet<Room> waiting = [];

    public void JoinLobby(Member member, string name)
    {
        GiveUpSeats(member);
        LeaveLobby(member);
        member.Lobby = LobbyOf(member, name);
        member.Lobby.Watchers.Add(member);
        member.Send(member.Lobby.WholeList());
        member.Lobby.AnnounceCounts(member);
    }

    public void LeaveLobby(Member member)
    {
        if (member.Lobby is not { } lobby)
            return;
        member.Lobby = null;
        lobby.Watchers.Remove(member);
        lobby.AnnounceCounts(member);
        ForgetIfEmpty(lobby);
    }

    public void CreateRoom(Member member, CreateRoom request)
    {
        GiveUpSeats(member);
        LeaveLobby(member);
        var open = lobbies.GetValueOrDefault((member.Game, request.Lobby))?.Rooms
            .Find(room => room.IsOpen && !room.IsFull && request.Matches(room.Name));
        if (open is not null)
        {
            open.Admit(member);
            return;
        }
        if (!rooms.ContainsKey((member.Game, request.Name)))
        {
            var room = new Room(request, LobbyOf(member, request.Lobby), clock);
            rooms.Add((member.Game, room.Name), room);
            room.Lobby.Rooms.Add(room);
        }
        else if (!request.OrJoin)
        {
            member.Send(new RoomRefused(Refusal.NameTaken));
            return;
        }
        JoinRoom(member, request.Name);
    }

    public void JoinRoom(Member member, string name)
    {
        GiveUpSeats(member);
        LeaveLobby(member);
        if (!rooms.TryGetValue((member.Game, name), out var room))
            member.Send(new RoomRefused(Refusal.NoSuchRoom));
        else if (!room.IsOpen)
            member.Send(new RoomRefused(Refusal.RoomClosed));
        else if (room.IsFull)
            member.Send(new RoomRefused(Refusal.RoomFull));
        else
            room.Admit(member);
    }

    public void Rejoin(Member member, Rejoin request)
    {
        LeaveLobby(member);
        bool resumed = rooms.TryGetValue((member.Game, request.Name), out var room)
            && room.TryResume(member, request.Number, request.Received);
        if (room is not null)
            Settle(room);
        if (!resumed)
            member.Send(new RoomRefused(Refusal.NoSeat));
    }

    public void LeaveRoom(Member member)
    {
        if (member.Room is not { } room)
            return;
        room.Remove(member);
        Settle(room);
    }

    /// <summary>The member's session has ended. A raid that has begun keeps a signed-in player's seat for a while.</summary>
    public void Drop(Member member)
    {
        if (member.Room is not { IsOpen: false } room || member.Login is null || clock is null)
        {
            LeaveRoom(member);
            return;
        }
        room.Keep(member);
        waiting.Add(room);
    }

    /// <summary>Gives up the seats that were kept too long, or that forgot some of what their members missed.</summary>
    public void Expire(double now)
    {
        foreach (var room in waiting.ToList())
        {
            foreach (var seat in room.Empty.Where(seat => now - seat.AwaySince >= seatSeconds || !seat.IsWhole).ToList())
                room.Remove(seat);
            Settle(room);
        }
    }

    /// <summary>A player who goes elsewhere has given up the seat kept for them: one login, one place.</summary>
    private void GiveUpSeats(Member member)
    {
        if (member.Login is null)
            return;
        foreach (var room in waiting.ToList())
        {
            foreach (var seat in room.Empty.Where(seat => seat.Member.Login == member.Login).ToList())
                room.Remove(seat);
            Settle(room);
        }
    }

    /// <summary>Forgets a room once nobody sits in it nor is waited for.</summary>
    private void Settle(Room room)
    {
        if (!room.Empty.Any())
            waiting.Remove(room);
        if (!room.IsEmpty)
            return;
        rooms.Remove((room.Lobby.Key.Game, room.Name));
        room.Lobby.Rooms.Remove(room);
        ForgetIfEmpty(room.Lobby);
    }

    private Lobby LobbyOf(Member member, string name)
    {
        if (!lobbies.TryGetValue((member.Game, name), out var lobby))
        {
            lobby = new Lobby(member.Game, name);
            lobbies.Add(lobby.Key, lobby);
        }
        return lobby;
    }

    private void ForgetIfEmpty(Lobby lobby)
    {
        if (lobby.Watchers.Count == 0 && lobby.Rooms.Count == 0)
            lobbies.Remove(lobby.Key);
    }
}
