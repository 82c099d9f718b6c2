using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>One room's members and properties. The member who has been there longest is the master.</summary>
internal sealed partial class Room(CreateRoom settings, Lobby lobby)
{
    private readonly List<Member> members = [];
    private readonly RoomHistory history = new();
    private Dictionary<string, PropertyValue> properties = settings.Table;
    private int lastNumber;

    public string Name => settings.Name;
    public Lobby Lobby => lobby;
    public bool IsOpen { get; private set; } = true;
    public bool IsEmpty => members.Count == 0;
    public bool IsFull => members.Count >= settings.MaxPlayers;
    public RoomInfo Info => new(Name, members.Count, settings.MaxPlayers, IsOpen && !IsEmpty);

    private Member Master => members[0];

    public void Admit(Member member)
    {
        member.Room = this;
        lastNumber++;
        member.Player = member.Player with { Number = lastNumber };
        Broadcast(new PlayerUpdate(member.Player));
        members.Add(member);
        Player[] players = [.. members.Select(each => each.Player)];
        member.Send(new RoomJoined(Name, settings.MaxPlayers, properties, players, Master.Player.Number, lastNumber));
        foreach (var message in history.Messages)
            member.Send(message);
        lobby.PlayersInRooms++;
        lobby.Announce(this);
    }

    public void Remove(Member member)
    {
        member.Room = null;
        members.Remove(member);
        foreach (int viewId in owners.Where(pair => pair.Value == member.Player.Number).Select(pair => pair.Key).ToList())
            Forget(viewId);
        if (!IsEmpty)
            Broadcast(new PlayerLeft(member.Player.Number, Master.Player.Number));
        lobby.PlayersInRooms--;
        lobby.Announce(this);
    }

    public void Broadcast(Message message, Member? except = null)
    {
        foreach (var member in members)
        {
            if (member != except)
                member.Send(message);
        }
    }

    /// <summary>Carries out what the sender has the right to do and ignores the rest. False only for garbage.</summary>
    public bool Handle(Member sender, Message message)
    {
        switch (message)
        {
            case StreamBatch batch:
                return TryRelay(sender, batch);
            case RemoteCall call:
                Relay(sender, call);
                break;
            case Spawn spawn:
                Create(sender, spawn);
                break;
            case Despawn despawn:
                Destroy(sender, despawn);
                break;
            case LoadLevel level when sender == Master:
                ChangeLevel(level);
                break;
            case SetRoomProperties set when sender == Master && properties.With(set.Changes) is var all && Properties.Fit(all):
                properties = all;
                Broadcast(set);
                break;
            case CloseRoom when sender == Master && IsOpen:
                IsOpen = false;
                history.Close();
                Broadcast(message, except: sender);
                lobby.Announce(this);
                break;
        }
        return true;
    }
}
