using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Moves members in and out of lobbies and rooms, and forgets each of those once it is empty.</summary>
internal sealed class Matchmaker
{
    private readonly Dictionary<(Hello Game, string Name), Lobby> lobbies = [];
    private readonly Dictionary<(Hello Game, string Name), Room> rooms = [];

    public void JoinLobby(Member member, string name)
    {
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
            var room = new Room(request, LobbyOf(member, request.Lobby));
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

    public void LeaveRoom(Member member)
    {
        if (member.Room is not { } room)
            return;
        room.Remove(member);
        if (!room.IsEmpty)
            return;
        rooms.Remove((member.Game, room.Name));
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
