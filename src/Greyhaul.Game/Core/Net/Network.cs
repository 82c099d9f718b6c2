using Greyhaul.Netplay;

namespace Greyhaul.Game.Core;

/// <summary>
/// A world's link to the other players: the connection, the lobby, the room and its networked objects.
/// Signals are raised at the start of a frame. A request that does not fit the present state does nothing and returns false.
/// </summary>
public sealed partial class Network : IPolled, IDisposable
{
    private readonly World world = World.Current;
    private readonly RoomClient client = new();
    private readonly Metronome sending = new(), streaming = new();
    private Action? enterOfflineRoom;

    public Network()
    {
        client.Connected += () => (enterOfflineRoom ?? Connected.Raise)();
        client.Disconnected += OnDisconnected;
        WireRooms();
        WireObjects();
        WireRejoin();
    }

    public static Network Current => World.Current.Service<Network>();

    public Signal Connected { get; } = new();

    /// <summary>
    /// The connection failed or ended. A room lost this way raises no <see cref="LeftRoom"/>;
    /// its objects still know their owners during this signal and go right after it.
    /// </summary>
    public Signal<DisconnectCause> Disconnected { get; } = new();

    /// <summary>Only players of one version meet. Read when connecting.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>How many times a second the gathered calls and objects go out.</summary>
    public int SendRate { get; set; } = 20;

    /// <summary>How many times a second the streams of owned objects are written.</summary>
    public int SerializationRate { get; set; } = 20;

    public ClientState State => client.State;

    /// <summary>Connected or on the way there.</summary>
    public bool IsConnected => State != ClientState.Disconnected;

    /// <summary>Connected, and waiting for no answer.</summary>
    public bool IsConnectedAndReady => IsConnectedToMaster || InLobby || InRoom;

    /// <summary>Connected, in neither a lobby nor a room.</summary>
    public bool IsConnectedToMaster => State == ClientState.Connected;

    /// <summary>True from <see cref="JoinOfflineRoom"/> until that room is left.</summary>
    public bool OfflineMode => enterOfflineRoom is not null;

    private NetworkSettings Settings => world.Required<NetworkSettings>();

    /// <inheritdoc cref="RoomClient.Login"/>
    public string Login => client.Login;

    /// <summary>Connects, or connects again.</summary>
    /// <param name="accessToken">The signed-in account's; the server admits nobody without one.</param>
    public bool Connect(string accessToken = "")
    {
        if (IsConnected) return false;
        this.accessToken = accessToken;
        return client.Connect(Settings.Endpoint, GameVersion, Settings.AppId, accessToken);
    }

    public void Disconnect()
    {
        enterOfflineRoom = null;
        client.Disconnect();
    }

    /// <summary>Drops any connection and enters a room for one in this process. Leaving that room disconnects.</summary>
    public void JoinOfflineRoom(string name, string lobby)
    {
        Disconnect();
        enterOfflineRoom = () => client.JoinOrCreateRoom(name, lobby, maxPlayers: 1);
        client.Connect(new LocalService().CreateEndpoint(), GameVersion);
    }

    /// <summary>Opens a chat connection, which the caller polls and disposes.</summary>
    public ChatClient ConnectChat(string accessToken, string region) => new(Settings.Endpoint, accessToken, region);

    void IPolled.Poll()
    {
        // The scene is built before this poll and starts after it, so messages wait for one frame more than the load.
        client.IsPaused = levelLoad is not null;
        if (levelLoad is { IsDone: true }) levelLoad = null;

        double now = world.Clock.RealNow;
        if (streaming.IsDue(now, SerializationRate) && InRoom && !client.IsPaused) SendStreams();
        if (sending.IsDue(now, SendRate)) client.Flush();
        client.Poll();
        TryToRejoin();
        foreach (var playhead in playheads.Values) playhead.Advance(now, world.Clock.RealDelta, 1.0 / SerializationRate);
    }

    void IDisposable.Dispose() => client.Dispose();

    private void OnDisconnected(DisconnectCause cause)
    {
        if (IsCutOff)
        {
            // Each try that fails to connect ends here too.
            if (cutOffAt is null) OnCutOff();
            // Without a new token the next try goes with the old one, to be refused and renewed again.
            if (cause == DisconnectCause.Refused) RenewToken?.Invoke(token => accessToken = token is "" ? accessToken : token);
            return;
        }
        Disconnected.Raise(cause);
        ForgetRoom();
    }

    private sealed class Metronome
    {
        private long beat = -1;

        public bool IsDue(double now, int perSecond) => beat != (beat = (long)(now * perSecond));
    }
}
