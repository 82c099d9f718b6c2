using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Where a <see cref="RoomClient"/> stands. <c>Connected</c> is in neither a lobby nor a room.</summary>
public enum ClientState
{
    Disconnected, Connecting, Connected, JoiningLobby, InLobby, LeavingLobby, JoiningRoom, InRoom, LeavingRoom,
}

/// <summary>
/// A player's connection to the room service. It belongs to one thread, and raises its events only inside
/// <see cref="Poll"/>. A request that does not fit the present state does nothing and returns false.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private Connection? connection;
    private bool hungUp;

    public event Action? Connected;

    /// <summary>
    /// The connection failed or ended. A room that is lost this way raises no <see cref="LeftRoom"/>. One whose raid has
    /// begun is kept, cut off, for <see cref="Rejoin"/>, if the service knows this player by a login.
    /// </summary>
    public event Action<DisconnectCause>? Disconnected;

    public ClientState State { get; private set; }

    /// <summary>While set, whatever arrives waits, in order. It takes effect at once, even inside an event.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The login that the service admitted this client under, which others see as its nick name.</summary>
    /// <remarks>Empty until connected, and on a service without accounts.</remarks>
    public string Login { get; private set; } = "";

    /// <param name="accessToken">The account's; a service with accounts refuses a connection without a good one.</param>
    public bool Connect(IEndpoint endpoint, string version, string appId = "", string accessToken = "")
    {
        if (State != ClientState.Disconnected)
            return false;
        Login = "";
        connection = new Connection(endpoint, new Hello(appId, version, accessToken));
        State = ClientState.Connecting;
        SendPlayer();
        return true;
    }

    /// <summary>Ends the connection now; the next poll reports it.</summary>
    public void Disconnect()
    {
        hungUp |= connection is not null;
        Dispose();
    }

    /// <summary>How long nothing has come from the service; nothing at all while there is no connection.</summary>
    public TimeSpan Silence => connection?.Silence ?? TimeSpan.MaxValue;

    /// <summary>Ends the connection without an event. The client can connect again.</summary>
    public void Dispose()
    {
        HangUp();
        Room = null;
    }

    /// <summary>Handles what has arrived. If an event throws, the next poll goes on with the next message.</summary>
    public void Poll()
    {
        if (hungUp)
        {
            hungUp = false;
            Disconnected?.Invoke(DisconnectCause.ByClient);
        }
        connection?.Receive();
        while (!IsPaused && connection is not null && connection.TryTake(out var message))
            Handle(message);
        if (!IsPaused && connection is { IsOver: true })
        {
            var cause = State != ClientState.Connecting ? DisconnectCause.ConnectionLost
                : connection.IsEndedByService ? DisconnectCause.Refused : DisconnectCause.Unreachable;
            if (CanKeepRoom)
                Room!.IsCutOff = true;
            else
                Room = null;
            HangUp();
            Disconnected?.Invoke(cause);
        }
    }

    /// <summary>Sends the calls, streams and objects gathered so far. Every other request goes at once, behind them.</summary>
    public void Flush() => connection?.Flush();

    private void Handle(Message message)
    {
        if (State == ClientState.InRoom)
        {
            HandleInRoom(Room!, message);
        }
        else if (message is Welcome welcome && State == ClientState.Connecting)
        {
            (State, Login) = (ClientState.Connected, welcome.User);
            Connected?.Invoke();
        }
        else
        {
            HandleMatchmaking(message);
        }
    }

    private void HangUp()
    {
        connection?.Dispose();
        (connection, State) = (null, ClientState.Disconnected);
    }

    private bool Request(bool allowed, Message message, ClientState next)
    {
        if (!allowed)
            return false;
        connection!.SendNow(message);
        State = next;
        return true;
    }
}
