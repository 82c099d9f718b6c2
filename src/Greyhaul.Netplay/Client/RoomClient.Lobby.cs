using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

// The lobby's room list, and the way in and out of rooms.
public sealed partial class RoomClient
{
    private readonly OrderedDictionary<string, RoomInfo> rooms = [];
    private bool isCreating;

    public event Action? JoinedLobby;
    public event Action? LeftLobby;

    /// <summary>The rooms that changed. Those that went while this client was out of the lobby come as removed.</summary>
    public event Action<IReadOnlyList<RoomInfo>>? RoomListUpdated;

    public event Action? CreatedRoom;
    public event Action? JoinedRoom;
    public event Action<Refusal>? JoinRoomFailed;
    public event Action<Refusal>? CreateRoomFailed;
    public event Action? LeftRoom;

    /// <summary>The open rooms, as last reported.</summary>
    public IReadOnlyList<RoomInfo> Rooms => rooms.Values;

    /// <summary>How many players sit in the lobby's rooms, open or closed, as last reported.</summary>
    public int PlayersInRooms { get; private set; }

    /// <summary>The same, together with those who are watching the list.</summary>
    public int CountOfPlayers { get; private set; }

    private bool CanEnterRoom => State is ClientState.Connected or ClientState.InLobby;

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

    /// <summary>Gives up the seat, after everything gathered so far has gone out.</summary>
    public bool LeaveRoom() => Request(State == ClientState.InRoom, new LeaveRoom(), ClientState.LeavingRoom);

    private bool Enter(Message request)
    {
        if (CanEnterRoom)
            isCreating = request is CreateRoom { OrJoin: false };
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
