/*
 * Passes lobby, room and property requests on to the client, and turns the client's events into
 * signals for components. WireRooms, run from the constructor, joins the two, refreshing view
 * owners or cleaning up before a signal where listeners depend on it. Level loading adds state of
 * its own: LoadLevel on the master, or FollowMaster on request, sets levelLoad, and Poll reads and
 * clears it to hold messages back meanwhile.
 */
using System.Diagnostics.CodeAnalysis;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

// The lobby, the room, its players and its level.
public sealed partial class Network
{
    /// <summary>
    /// Null when no level is loading. Poll pauses the client before it clears a finished load, so
    /// the pause covers that poll too and lifts at the next.
    /// </summary>
    private SceneLoad? levelLoad;

    public Signal JoinedLobby { get; } = new();
    public Signal LeftLobby { get; } = new();

    /// <inheritdoc cref="RoomClient.RoomListUpdated"/>
    public Signal<IReadOnlyList<RoomInfo>> RoomListUpdated { get; } = new();

    public Signal CreatedRoom { get; } = new();
    public Signal JoinedRoom { get; } = new();
    public Signal<Refusal> JoinRoomFailed { get; } = new();
    public Signal<Refusal> CreateRoomFailed { get; } = new();
    public Signal LeftRoom { get; } = new();
    public Signal<Player> PlayerEntered { get; } = new();
    public Signal<Player> PlayerLeft { get; } = new();
    public Signal RoomPropertiesUpdated { get; } = new();

    /// <summary>There is a new master, and the room's objects are already its own.</summary>
    public Signal<Player> MasterSwitched { get; } = new();

    public bool InLobby => State == ClientState.InLobby;

    [MemberNotNullWhen(true, nameof(Room))]
    public bool InRoom => client.InRoom;

    [MemberNotNullWhen(true, nameof(Room))]
    public bool IsMaster => client.IsMaster;

    /// <summary>
    /// Still set while the link is cut off, since IsCutOff is read from it.
    /// </summary>
    public RoomState? Room => client.Room;
    public IReadOnlyList<RoomInfo> Rooms => client.Rooms;
    public int PlayersInRooms => client.PlayersInRooms;
    public int CountOfPlayers => client.CountOfPlayers;
    public IReadOnlyDictionary<string, PropertyValue> PlayerProperties => client.PlayerProperties;

    public string NickName
    {
        get => client.NickName;
        set => client.NickName = value;
    }

    public bool JoinLobby(string name) => client.JoinLobby(name);

    public bool LeaveLobby() => client.LeaveLobby();

    public bool JoinRoom(string name) => client.JoinRoom(name);

    public bool CreateRoom(string name, string lobby, int maxPlayers, Dictionary<string, PropertyValue>? properties = null) =>
        client.CreateRoom(name, lobby, maxPlayers, properties);

    /// <inheritdoc cref="RoomClient.FindOrCreateRoom"/>
    public bool FindOrCreateRoom(
        string name, string match, string lobby, int maxPlayers, Dictionary<string, PropertyValue>? properties = null) =>
        client.FindOrCreateRoom(name, match, lobby, maxPlayers, properties);

    /// <summary>
    /// A cut-off room is given up on the spot, with LeftRoom raised before this returns. Otherwise
    /// GiveUpCutOffRoom changes nothing and returns false, and the client is asked to leave.
    /// </summary>
    public bool LeaveRoom() => GiveUpCutOffRoom() || client.LeaveRoom();

    /// <inheritdoc cref="RoomClient.CloseRoom"/>
    public bool CloseRoom() => client.CloseRoom();

    /// <inheritdoc cref="RoomClient.SetRoomProperties"/>
    public bool SetRoomProperties(Dictionary<string, PropertyValue> changes) => client.SetRoomProperties(changes);

    public void SetPlayerProperties(Dictionary<string, PropertyValue> changes) => client.SetPlayerProperties(changes);

    /// <summary>Master only: loads a scene on every client. Messages wait until the receiver's scene has started.</summary>
    public bool LoadLevel(string scene)
    {
        if (!IsMaster) return false;
        BeginLoading(scene);
        return client.LoadLevel(scene);
    }

    private void WireRooms()
    {
        client.JoinedLobby += JoinedLobby.Raise;
        client.LeftLobby += LeftLobby.Raise;
        client.RoomListUpdated += RoomListUpdated.Raise;
        client.CreatedRoom += CreatedRoom.Raise;
        // Handlers run in the order they were added, so the views know their owners before
        // JoinedRoom is raised. The pair for MasterSwitched below relies on the same order.
        client.JoinedRoom += RefreshOwners;
        client.JoinedRoom += JoinedRoom.Raise;
        client.JoinRoomFailed += JoinRoomFailed.Raise;
        client.CreateRoomFailed += CreateRoomFailed.Raise;
        client.LeftRoom += OnLeftRoom;
        client.PlayerEntered += PlayerEntered.Raise;
        client.PlayerLeft += PlayerLeft.Raise;
        client.MasterSwitched += _ => RefreshOwners();
        client.MasterSwitched += MasterSwitched.Raise;
        client.RoomPropertiesUpdated += RoomPropertiesUpdated.Raise;
        client.LevelRequested += FollowMaster;
    }

    private void OnLeftRoom()
    {
        // OfflineMode is read from enterOfflineRoom, so this test must come before the field is
        // cleared.
        if (OfflineMode) client.Dispose();
        enterOfflineRoom = null;
        // Destroys the room's spawned objects before LeftRoom is raised, whereas a lost connection
        // raises Disconnected first and forgets the room after it.
        ForgetRoom();
        LeftRoom.Raise();
    }

    private void FollowMaster(string scene)
    {
        // An unknown name starts no load and no pause, so messages keep flowing in the present
        // scene.
        if (world.Scenes.Names.Contains(scene)) BeginLoading(scene);
        else world.Log.Warning($"The master asked for the unknown scene \"{scene}\".");
    }

    private void BeginLoading(string scene)
    {
        levelLoad = world.Scenes.Load(scene);
        // Poll would set this only when it next runs; setting it here makes the pause begin
        // together with the load.
        client.IsPaused = true;
    }
}
