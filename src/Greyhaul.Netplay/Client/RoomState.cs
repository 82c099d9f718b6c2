using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>The room that a client sits in, as far as it has been told.</summary>
public sealed class RoomState
{
    private readonly List<Player> players;
    private readonly HashSet<int> away = [];
    private readonly int localNumber;
    private int lastSerial = -1;

    internal RoomState(RoomJoined joined)
    {
        (Name, MaxPlayers, Properties) = (joined.Name, joined.MaxPlayers, joined.Table);
        (MasterNumber, localNumber, players) = (joined.Master, joined.You, [.. joined.Players]);
    }

    public string Name { get; }
    public int MaxPlayers { get; }
    public bool IsOpen { get; internal set; } = true;
    public IReadOnlyDictionary<string, PropertyValue> Properties { get; internal set; }

    /// <summary>Everyone in the room, this client included, in the order they came.</summary>
    public IReadOnlyList<Player> Players => players;

    public int PlayerCount => players.Count;
    public Player Master => Find(MasterNumber)!;
    public int LocalNumber => localNumber;
    public int MasterNumber { get; internal set; }

    /// <summary>Not while this client is cut off: the service has handed the part to somebody else meanwhile.</summary>
    public bool IsMaster => MasterNumber == localNumber && !IsCutOff;

    /// <summary>This client's link broke, and the room is kept until it takes its seat back or gives it up.</summary>
    public bool IsCutOff { get; internal set; }

    /// <summary>The numbers of the other players whose links broke, and whose seats and objects wait for them.</summary>
    public IReadOnlySet<int> Away => away;

    /// <summary>How many of the room's messages this client has taken in, streams aside.</summary>
    internal int Received { get; set; }

    /// <summary>The owner of each object created in this level, by view id.</summary>
    internal Dictionary<int, int> Owners { get; } = [];

    public Player? Find(int number)
    {
        foreach (var player in players)
        {
            if (player.Number == number)
                return player;
        }
        return null;
    }

    /// <summary>The player who acts for an owner number: that player, or the master for the room's own objects.</summary>
    /// <remarks>While this client is cut off, the room's objects answer to nobody here.</remarks>
    public int Controller(int owner) => owner != ViewIds.RoomOwner ? owner : IsCutOff ? 0 : MasterNumber;

    /// <summary>Adds or replaces a player; true for a newcomer.</summary>
    internal bool Put(Player player)
    {
        int index = players.FindIndex(each => each.Number == player.Number);
        if (index < 0)
            players.Add(player);
        else
            players[index] = player;
        return index < 0;
    }

    internal void Remove(Player player)
    {
        players.Remove(player);
        away.Remove(player.Number);
    }

    internal void MarkAway(int number, bool isAway)
    {
        if (number == localNumber)
            return;
        if (isAway)
            away.Add(number);
        else
            away.Remove(number);
    }

    /// <summary>Goes round this client's block, so that an id rests as long as it can before it is used again.</summary>
    internal int? NextViewId()
    {
        for (int tries = 0; tries < ViewIds.BlockSize; tries++)
        {
            lastSerial = (lastSerial + 1) % ViewIds.BlockSize;
            int id = (localNumber * ViewIds.BlockSize) + lastSerial;
            if (!Owners.ContainsKey(id))
                return id;
        }
        return null;
    }
}
