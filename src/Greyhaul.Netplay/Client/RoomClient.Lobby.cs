using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

// The lobby's room list, and the way in and out of rooms.
public sealed partial class RoomClient
{
    private readonly OrderedDictionary<string, RoomInfo> rooms = [];
    private bool isCreating, isRejoining;

    public event Action? JoinedLobby;
    public event Action? LeftLobby;

    /// <summary>The rooms that changed. Those that went while this client was out of the lobby come as removed.</summary>
    public event Action<IReadOnlyList<RoomInfo>>? RoomListUpdated;

    public event Action? CreatedRoom;
    public event Action? JoinedRoom;
    public event Action<Refusal>? JoinRoomFailed;
    public event Action<Refusal>? CreateRoomFailed;
    public event Action? LeftRoom;

    /// <summary>The seat is this client's again, and what it missed follows.</summary>
    public event Action? Rejoined;

    /// <summary>The seat is gone, and so is the room.</summary>
    public event Action<Refusal>? RejoinRefused;

    /// <summary>The open rooms, as last reported.</summary>
    public IReadOnlyList<RoomInfo> Rooms => rooms.Values;

    /// <summary>How many players sit in the lobby's rooms, open or closed, as last reported.</summary>
    public int PlayersInRooms { get; private set; }

    /// <summary>The same, together with those who are watching the list.</summary>
    public int CountOfPlayers { get; private set; }

    private bool CanEnterRoom => State is ClientState.Connected or ClientState.InLobby;

    /// <summary>
    /// Only a seat that the service keeps is worth keeping the room for: one of a raid that has begun, taken as a login.
    /// Once cut off, the room is kept through every try to connect again.
    /// </summary>
    private bool CanKeepRoom =>
        Room is { IsOpen: false } room && (room.IsCutOff || (Login != "" && State == ClientState.InRoom));

    public bool JoinLobby(string name) => Request(State == ClientState.Connected, new JoinLobby(name), ClientState.JoiningLobby);

    public bool LeaveLobby() => Request(State == ClientState.InLobby, new LeaveLobby(), ClientState.LeavingLobby);

    public bool JoinRoom(string name) => Enter(new JoinRoom(name));

    public bool CreateRoom(string name, string lobby, int maxPlayers, Dictionary<string, PropertyValue>? properties = null) =>
        Enter(new CreateRoom(name, lobby, maxPlayers, properties ?? [], OrJoin: false));

    /// <summary>
    /// Enters the oldest open room with a free seat whose name is a number followed by <paramref name="match"/>, or creates
    /// this one. The service decides at once, so two who ask together never end up in two rooms.
    /// </summary>
    public bool FindOrCreateRoom(
        string name, string match, string lobby, int maxPlayers, Dictionary<string, PropertyValue>? properties = null) =>
        Enter(new CreateRoom(name, lobby, maxPlayers, properties ?? [], OrJoin: false, match));

    public bool JoinOrCreateRoom(string name, string lobby, int maxPlayers) =>
        Enter(new CreateRoom(name, lobby, maxPlayers, [], OrJoin: true));

    /// <summary>Takes back the seat of a room that was cut off, once connected again as the same login.</summary>
    public bool Rejoin()
    {
        if (State != ClientState.Connected || Room is not { IsCutOff: true } room)
            return false;
        isRejoining = true;
        return Request(true, new Rejoin(room.Name, room.LocalNumber, room.Received), ClientState.JoiningRoom);
    }

    /// <summary>Forgets a room that was cut off. The service gives the seat up in time, or when this login goes elsewhere.</summary>
    public void GiveUpRoom()
    {
        if (Room is not { IsCutOff: true })
            return;
        Room = null;
        if (isRejoining && State == ClientState.JoiningRoom)
            HangUp();
    }

    /// <summary>Gives up the seat, after everything gathered so far has gone out.</summary>
    public bool LeaveRoom() => Request(State == ClientState.InRoom, new LeaveRoom(), ClientState.LeavingRoom);

    private bool Enter(Message request)
    {
        if (CanEnterRoom)
            (isCreating, isRejoining, Room) = (request is CreateRoom { OrJoin: false }, false, null);
        return Request(CanEnterRoom, request, ClientState.JoiningRoom);
    }

    private void HandleMatchmaking(Message message)
    {
        switch (State, message)
        {
            case (ClientState.JoiningLobby or ClientState.InLobby, RoomList list):
                TakeRoomList(list);
                break;
            case (ClientState.LeavingLobby, Wire.LeaveLobby):
                State = ClientState.Connected;
                LeftLobby?.Invoke();
                break;
            case (ClientState.JoiningRoom, RoomRejoined rejoined) when isRejoining && Room is { } room:
                (State, room.IsCutOff, isRejoining) = (ClientState.InRoom, false, false);
                bool switched = room.MasterNumber != rejoined.Master;
                room.MasterNumber = rejoined.Master;
                Rejoined?.Invoke();
                if (switched && room.Find(rejoined.Master) is { } master)
                    MasterSwitched?.Invoke(master);
                break;
            case (ClientState.JoiningRoom, RoomRefused refused) when isRejoining:
                (State, Room, isRejoining) = (ClientState.Connected, null, false);
                RejoinRefused?.Invoke(refused.Reason);
                break;
            case (ClientState.JoiningRoom, RoomJoined joined):
                (State, Room) = (ClientState.InRoom, new RoomState(joined));
                Room.Put(LocalPlayerIn(Room));
                if (joined.You == 1)
                    CreatedRoom?.Invoke();
                JoinedRoom?.Invoke();
                break;
            case (ClientState.JoiningRoom, RoomRefused refused):
                State = ClientState.Connected;
                (isCreating ? CreateRoomFailed : JoinRoomFailed)?.Invoke(refused.Reason);
                break;
            case (ClientState.LeavingRoom, Wire.LeaveRoom):
                (State, Room) = (ClientState.Connected, null);
                LeftRoom?.Invoke();
                break;
        }
    }

    private void TakeRoomList(RoomList list)
    {
        var gone = list.IsWhole ? rooms.Values.ExceptBy(list.Rooms.Select(room => room.Name), room => room.Name) : [];
        RoomInfo[] changes = [.. gone.Select(room => room with { IsOpen = false }), .. list.Rooms];
        foreach (var room in changes)
        {
            if (room.RemovedFromList)
                rooms.Remove(room.Name);
            else
                rooms[room.Name] = room;
        }
        (PlayersInRooms, CountOfPlayers) = (list.PlayersInRooms, list.CountOfPlayers);
        State = ClientState.InLobby;
        if (list.IsWhole)
            JoinedLobby?.Invoke();
        RoomListUpdated?.Invoke(changes);
    }
}
