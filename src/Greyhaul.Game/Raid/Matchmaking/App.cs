using Greyhaul.Game.Core;
using Greyhaul.Game.Inventory;
using Greyhaul.Game.Items;
using Greyhaul.Netplay;

namespace Greyhaul.Game.Raid;

/// <summary>
/// Matchmaking: takes the player from the lobby into a raid's room, and out of it again. It lives across scenes.
/// </summary>
public sealed partial class App : Component
{
    public const string LobbyName = "Standart";
    public const int RoomPlayersCount = 5, MaxTimeWaiting = 12;

    /// <summary>Told when Go is clicked while it is dimmed for want of a gun.</summary>
    public const string GoUnarmed = "Lobby.GoUnarmed";

    private const int ShownCapacity = 20;

    private readonly Network network = Network.Current;
    private readonly WaitingRoom PanelWaitingPlayers;
    private (Widget Go, Label Online)? controls;
    private int CurrentPlayerCount;
    private bool wantsLobby, wasCutOff;

    private App() => PanelWaitingPlayers = new(ButtonLeaveRoom);

    /// <summary>The world's one, which the game makes where it starts.</summary>
    public static App Instance => World.Current.Require<App>($"{nameof(App)}.{nameof(Instance)}");

    /// <summary>The scene of the chosen map.</summary>
    public string ActiveScene { get; set; } = "";

    public bool CanGo => network.InLobby && !IsWaiting && LobbyInventory.instance is { HasWeapon: true };

    /// <summary>From Go until the map loads.</summary>
    public bool IsWaiting => PanelWaitingPlayers.IsShown;

    /// <summary>Makes the world's one, which lives across scenes.</summary>
    internal static App Create() => new Node(nameof(App)).Add(new App());

    /// <summary>Takes charge of a menu's Go button and of its count of players.</summary>
    public void Attach(Widget buttonGoRoom, Label currentPlayersDisplay)
    {
        (controls, CurrentPlayerCount) = ((buttonGoRoom, currentPlayersDisplay), 0);
        buttonGoRoom.Clicked += OnStart;
    }

    /// <summary>
    /// Says why a dimmed Go stays, where the player can mend it. A lost server is told already, and waiting goes on by itself.
    /// </summary>
    public void SayWhyNotGo()
    {
        if (network.InLobby && !IsWaiting && LobbyInventory.instance is { HasWeapon: false }) PanelSmallInfo.Say(GoUnarmed);
    }

    /// <summary>From now on the menu keeps the client in the matchmaking lobby, also after a lost connection.</summary>
    public void JoinLobby()
    {
        if (wasCutOff) PanelSmallInfo.Say("PanelWait.Disconnected");
        (wantsLobby, wasCutOff) = (true, false);
    }

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        Node.AddChild(new Canvas(CanvasOrder.Dialog, PanelWaitingPlayers));
        network.JoinedRoom.Listen(this, OnJoinedRoom);
        network.JoinRoomFailed.Listen(this, OnRefused);
        network.CreateRoomFailed.Listen(this, OnRefused);
        network.PlayerEntered.Listen(this, OnPlayerEnteredRoom);
        network.PlayerLeft.Listen(this, _ => ShowRoom());
        network.RoomPropertiesUpdated.Listen(this, ShowRoom);
        network.MasterSwitched.Listen(this, _ => StartTimerIfMaster());
        network.LeftRoom.Listen(this, OnLeftRoom);
        network.Disconnected.Listen(this, OnDisconnected);
        World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        if (controls is not ({ IsAlive: true } go, var online)) return;
        if (wantsLobby && !IsWaiting && network.IsConnectedToMaster) network.JoinLobby(LobbyName);
        go.SetEnabled(CanGo);
        // Those in the lobby are about too; the own player is counted while still on the way in.
        int count = Math.Max(network.CountOfPlayers, network.PlayersInRooms + 1);
        if (count == CurrentPlayerCount) return;
        CurrentPlayerCount = count;
        online.Text = $"{count}/{ShownCapacity}";
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene != World.Scenes.Active) return;
        wantsLobby = false;
        ClosePanelWaitingPlayers();
    }

    private void OnLeftRoom()
    {
        Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), "");
        Log.Info($"Log: {network.NickName} is gone from match");
        LeaveScene();
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Log: {network.NickName} is disconnected from master server");
        if (DataGame.IsGameScene())
        {
            wasCutOff = InfoRaid.active is null;
            LeaveScene();
        }
        else if (IsWaiting)
        {
            // No raid has begun, so none is left unfinished.
            Prefs.SetString(RaidKeys.Mine(RaidKeys.Room), "");
            ClosePanelWaitingPlayers();
            PanelSmallInfo.Say("PanelWait.Disconnected");
        }
    }

    private void LeaveScene()
    {
        if (DataGame.IsGameScene() && InfoRaid.active is not null) World.Scenes.Load(SceneNames.EndGame);
        else World.Scenes.Load(SceneNames.MenuIndex);
    }
}
