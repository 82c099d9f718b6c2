using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>A session that plays: it watches a lobby, sits in a room, or does neither.</summary>
/// <param name="login">The account it signed in as, and so the name that others see; null where there are no accounts.</param>
internal sealed class Member(Session session, Matchmaker matchmaker, Hello game, string? login) : IRole
{
    /// <summary>The application and version; members meet only those with an equal one.</summary>
    public Hello Game => game;

    /// <summary>The only one who can take back a seat that this member leaves behind.</summary>
    public string? Login => login;

    public Player Player { get; set; } = new(0, "", []);
    public Lobby? Lobby { get; set; }
    public Room? Room { get; set; }

    public void Send(Message message) => session.Send(message);

    public void SendBatch(ReadOnlySpan<byte> batch) => session.SendBatch(batch);

    public bool Handle(BatchInPlace batch) => Room?.TryRelay(this, batch) ?? true;

    public bool Handle(Message message)
    {
        switch (message)
        {
            case RemoteCall or StreamBatch or Spawn or Despawn or LoadLevel or CloseRoom or SetRoomProperties:
                return Room?.Handle(this, message) ?? true;
            case SetPlayer set:
                Player = Player with { NickName = login ?? set.NickName, Properties = Named(set.Table) };
                Room?.Broadcast(new PlayerUpdate(Player), except: this);
                return true;
            case JoinLobby join when Room is null:
                matchmaker.JoinLobby(this, join.Lobby);
                return true;
            case JoinRoom join when Room is null:
                matchmaker.JoinRoom(this, join.Name);
                return true;
            case CreateRoom create when Room is null:
                matchmaker.CreateRoom(this, create);
                return true;
            case Rejoin rejoin when Room is null:
                matchmaker.Rejoin(this, rejoin);
                return true;
            case LeaveLobby or LeaveRoom:
                matchmaker.LeaveLobby(this);
                matchmaker.LeaveRoom(this);
                Send(message);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The session is over; a raid keeps the seat for a while.</summary>
    public void End()
    {
        matchmaker.LeaveLobby(this);
        matchmaker.Drop(this);
    }

    /// <summary>The table with its shown name, if it has one, made the login: nobody appears under another's name.</summary>
    private Dictionary<string, PropertyValue> Named(Dictionary<string, PropertyValue> table)
    {
        if (login is not null && table.ContainsKey(Properties.NickName))
            table[Properties.NickName] = login;
        return table;
    }
}
