using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>
/// One room's seats and properties. The member who has been there longest, and whose link holds, is the master.
/// </summary>
/// <param name="clock">Seconds; without it no seat is kept for a member whose link broke.</param>
internal sealed partial class Room(CreateRoom settings, Lobby lobby, Func<double>? clock)
{
    private readonly List<Seat> seats = [];
    private readonly RoomHistory history = new();
    private Dictionary<string, PropertyValue> properties = settings.Table;
    private int lastNumber;

    public string Name => settings.Name;
    public Lobby Lobby => lobby;
    public bool IsOpen { get; private set; } = true;
    public bool IsEmpty => seats.Count == 0;
    public bool IsFull => seats.Count >= settings.MaxPlayers;
    public RoomInfo Info => new(Name, seats.Count, settings.MaxPlayers, IsOpen && !IsEmpty);

    /// <summary>Seats whose members are away, and since when.</summary>
    public IEnumerable<Seat> Empty => seats.Where(seat => seat.IsAway);

    /// <summary>None while every member is away.</summary>
    private Member? Master => seats.Find(seat => !seat.IsAway)?.Member;

    private int MasterNumber => Master?.Player.Number ?? 0;

    public void Admit(Member member)
    {
        member.Room = this;
        lastNumber++;
        member.Player = member.Player with { Number = lastNumber };
        Broadcast(new PlayerUpdate(member.Player));
        var seat = new Seat(member, remembers: clock is not null);
        seats.Add(seat);
        Player[] players = [.. seats.Select(each => each.Member.Player)];
        member.Send(new RoomJoined(Name, settings.MaxPlayers, properties, players, MasterNumber, lastNumber));
        foreach (var message in history.Messages)
            seat.Send(message, Now);
        lobby.PlayersInRooms++;
        lobby.Announce(this);
    }

    public void Remove(Member member)
    {
        if (SeatOf(member) is { } seat)
            Remove(seat);
    }

    /// <summary>Gives the seat up for good, with the objects of its member.</summary>
    public void Remove(Seat seat)
    {
        var member = seat.Member;
        if (member.Room == this)
            member.Room = null;
        seats.Remove(seat);
        foreach (int viewId in owners.Where(pair => pair.Value == seat.Number).Select(pair => pair.Key).ToList())
            Forget(viewId);
        if (!IsEmpty)
            Broadcast(new PlayerLeft(seat.Number, MasterNumber));
        lobby.PlayersInRooms--;
        lobby.Announce(this);
    }

    /// <summary>The member's link broke: the seat and its objects wait for them, and the master's part passes on.</summary>
    public void Keep(Member member)
    {
        if (SeatOf(member) is not { } seat)
            return;
        member.Room = null;
        seat.Leave(Now);
        Broadcast(new PlayerAway(seat.Number, MasterNumber));
    }

    /// <summary>
    /// Gives the seat of that number back to its login, if it kept all that the newcomer missed. A member who still sits
    /// there has a link that is about to break, and gives way.
    /// </summary>
    public bool TryResume(Member comer, int number, int received)
    {
        var seat = seats.Find(seat => seat.Number == number && seat.Member.Login == comer.Login);
        if (comer.Login is null || seat is null)
            return false;
        if (!seat.IsAway)
            Keep(seat.Member);
        if (!seat.CanResume(received))
        {
            Remove(seat);
            return false;
        }

        // At the back of the queue, so that a master who comes back doesn't take the part back.
        seats.Remove(seat);
        seats.Add(seat);
        comer.Room = this;
        var missed = seat.Resume(comer, received);
        comer.Send(new RoomRejoined(MasterNumber));
        missed.ForEach(comer.Send);
        Broadcast(new PlayerBack(number));
        return true;
    }

    public void Broadcast(Message message, Member? except = null)
    {
        double now = Now;
        foreach (var seat in seats)
        {
            if (seat.Member != except)
                seat.Send(message, now);
        }
    }

    /// <summary>As <see cref="Broadcast(Message, Member?)"/>, for a stream batch that is written already.</summary>
    private void Broadcast(ReadOnlySpan<byte> batch, Member except)
    {
        foreach (var seat in seats)
        {
            if (seat.Member != except)
                seat.SendBatch(batch);
        }
    }

    /// <summary>Carries out what the sender has the right to do and ignores the rest. False only for garbage.</summary>
    public bool Handle(Member sender, Message message)
    {
        switch (message)
        {
            case StreamBatch batch:
                return TryRelay(sender, new BatchInPlace(batch));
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

    private double Now => clock?.Invoke() ?? 0;

    private Seat? SeatOf(Member member) => seats.Find(seat => seat.Member == member && !seat.IsAway);
}
