using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>The rooms of one game version that were made under one lobby name, and the members watching their list.</summary>
internal sealed class Lobby(Hello game, string name)
{
    public (Hello Game, string Name) Key => (game, name);
    public List<Room> Rooms { get; } = [];
    public HashSet<Member> Watchers { get; } = [];
    public int PlayersInRooms { get; set; }

    public RoomList WholeList() =>
        List(true, [.. Rooms.Where(room => room.IsOpen).Take(Limits.ListedRooms).Select(room => room.Info)]);

    public void Announce(Room room)
    {
        var change = List(false, [room.Info]);
        foreach (var watcher in Watchers)
            watcher.Send(change);
    }

    /// <summary>Tells the other watchers how many are about now that one has come or gone.</summary>
    public void AnnounceCounts(Member changed)
    {
        var counts = List(false, []);
        foreach (var watcher in Watchers)
            if (watcher != changed)
                watcher.Send(counts);
    }

    private RoomList List(bool isWhole, RoomInfo[] rooms) => new(isWhole, rooms, PlayersInRooms, PlayersInRooms + Watchers.Count);
}
