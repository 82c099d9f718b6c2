using System.Diagnostics.CodeAnalysis;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

// The room's members and properties.
public sealed partial class RoomClient
{
    private Dictionary<string, PropertyValue> playerProperties = [];

    public event Action<Player>? PlayerEntered;

    /// <summary>Raised after the player's objects have gone, and after any <see cref="MasterSwitched"/>.</summary>
    public event Action<Player>? PlayerLeft;

    public event Action<Player>? MasterSwitched;

    /// <summary>Another player's link broke; the seat and the objects wait for them.</summary>
    public event Action<Player>? PlayerAway;

    /// <summary>Another player whose link broke has the seat again.</summary>
    public event Action<Player>? PlayerBack;

    public event Action? RoomPropertiesUpdated;

    /// <summary>The room, from joining it until leaving it is confirmed.</summary>
    public RoomState? Room { get; private set; }

    [MemberNotNullWhen(true, nameof(Room))]
    public bool InRoom => State == ClientState.InRoom && Room is not null;

    [MemberNotNullWhen(true, nameof(Room))]
    public bool IsMaster => InRoom && Room.IsMaster;

    public string NickName
    {
        get;
        set
        {
            field = value;
            SendPlayer();
        }
    } = "";

    /// <summary>This player's own properties. They outlast rooms and connections.</summary>
    public IReadOnlyDictionary<string, PropertyValue> PlayerProperties => playerProperties;

    public void SetPlayerProperties(Dictionary<string, PropertyValue> changes)
    {
        playerProperties = playerProperties.With(changes);
        SendPlayer();
    }

    /// <summary>Master only. The values show here at once; the event follows on every client, this one too.</summary>
    public bool SetRoomProperties(Dictionary<string, PropertyValue> changes)
    {
        if (!IsMaster)
            return false;
        connection!.SendNow(new SetRoomProperties(changes));
        Room.Properties = Room.Properties.With(changes);
        return true;
    }

    /// <summary>Master only. Nobody joins after this, and the room leaves the list.</summary>
    public bool CloseRoom()
    {
        if (!IsMaster)
            return false;
        connection!.SendNow(new CloseRoom());
        Room.IsOpen = false;
        return true;
    }

    private Player LocalPlayerIn(RoomState room) => new(room.LocalNumber, NickName, playerProperties);

    private void SendPlayer()
    {
        connection?.SendNow(new SetPlayer(NickName, playerProperties));
        Room?.Put(LocalPlayerIn(Room));
    }

    private void HandleInRoom(RoomState room, Message message)
    {
        if (message is not StreamBatch)
            room.Received++;
        switch (message)
        {
            case PlayerUpdate update:
                if (room.Put(update.Player))
                    PlayerEntered?.Invoke(update.Player);
                break;
            case PlayerLeft left when room.Find(left.Number) is { } player:
                SeeOff(room, player, left.Master);
                break;
            case Wire.PlayerAway away when room.Find(away.Number) is { } player:
                room.MarkAway(player.Number, true);
                HandOver(room, away.Master);
                if (player.Number != room.LocalNumber)
                    PlayerAway?.Invoke(player);
                break;
            case Wire.PlayerBack back when room.Find(back.Number) is { } player:
                room.MarkAway(player.Number, false);
                PlayerBack?.Invoke(player);
                break;
            case SetRoomProperties set:
                // The master's own echo may be older than what it has set since.
                if (!room.IsMaster)
                    room.Properties = room.Properties.With(set.Changes);
                RoomPropertiesUpdated?.Invoke();
                break;
            case Wire.CloseRoom:
                room.IsOpen = false;
                break;
            default:
                HandleObjects(room, message);
                break;
        }
    }

    private void SeeOff(RoomState room, Player player, int master)
    {
        bool switched = room.MasterNumber != master;
        room.MasterNumber = master;
        room.Remove(player);
        foreach (int viewId in room.Owners.Where(pair => pair.Value == player.Number).Select(pair => pair.Key).ToList())
            HandleObjects(room, new Despawn(viewId));
        if (switched)
            MasterSwitched?.Invoke(room.Master);
        PlayerLeft?.Invoke(player);
    }

    private void HandOver(RoomState room, int master)
    {
        if (room.MasterNumber == master || room.Find(master) is not { } heir)
            return;
        room.MasterNumber = master;
        MasterSwitched?.Invoke(heir);
    }
}
