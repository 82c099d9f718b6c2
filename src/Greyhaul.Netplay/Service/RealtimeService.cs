using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>
/// Finds the login that an access token belongs to, or null, and hands it to the answer: at once, or later on the service's
/// own thread, so that a slow lookup holds up no one else.
/// </summary>
internal delegate void Authenticator(string token, Action<string?> answer);

/// <summary>Rooms and chat behind one door: packets in, packets out, with no socket and no thread of its own.</summary>
/// <param name="authenticate">Without it chat admits nobody, and rooms anybody under any name.</param>
/// <param name="clock">Seconds, for the rate limits and the seats kept; without a clock there are neither.</param>
/// <param name="seatSeconds">How long a raid keeps the seat of a player whose link broke.</param>
internal sealed class RealtimeService(
    Authenticator? authenticate, Func<double>? clock, double seatSeconds = Limits.SeatSeconds)
{
    /// <summary>Packets that a peer may send while its greeting is being checked; an honest one waits for the welcome.</summary>
    private const int MostHeld = 256;

    private const double ExpiryStep = 0.5;

    private readonly Matchmaker matchmaker = new(clock, seatSeconds);
    private readonly ChatService chat = new();
    private readonly List<Session> unflushed = [];
    private readonly Queue<Incoming> inbox = new();
    private double nextExpiry;

    public Session Open(IPacketSink link) => new(link, unflushed);

    /// <summary>
    /// Acts on a packet. Garbage, or too much of anything, ends that session and no other. Nothing keeps the packet's bytes
    /// once this returns, so the transport may use them again.
    /// </summary>
    public void Receive(Session session, ReadOnlyMemory<byte> packet)
    {
        if (session.IsClosed)
            return;
        Tick();
        if (!TryHandle(session, packet))
            Close(session);
        Flush();
    }

    public void Close(Session session)
    {
        if (session.IsClosed)
            return;
        session.IsClosed = true;
        session.Role?.End();
        Flush();
        session.Link.Dispose();
    }

    /// <summary>Gives up the seats that have been kept long enough. Cheap enough to call at every chance.</summary>
    public void Tick()
    {
        double now = clock?.Invoke() ?? double.NegativeInfinity;
        if (now < nextExpiry)
            return;
        nextExpiry = now + ExpiryStep;
        matchmaker.Expire(now);
        Flush();
    }

    private bool TryHandle(Session session, ReadOnlyMemory<byte> packet)
    {
        if (packet.Length > Limits.PacketBytes || !Affords(session.Bytes, packet.Length))
            return false;
        if (session.Held is not { } held)
            return TryRead(session, packet);
        if (held.Packets.Count == MostHeld)
            return false;
        held.Packets.Enqueue(packet.ToArray());
        return true;
    }

    private bool TryRead(Session session, ReadOnlyMemory<byte> packet)
    {
        inbox.Clear();
        return Packet.TryRead(packet, inbox) && Affords(session.Messages, inbox.Count) && TryHandleAll(session, inbox);
    }

    private bool TryHandleAll(Session session, Queue<Incoming> messages)
    {
        while (messages.TryDequeue(out var message))
        {
            if (!message.IsSound())
                return false;
            bool handled = session.Role switch
            {
                null => TryGreet(session, message.ToMessage(), messages),
                var role when message.Message is { } whole => role.Handle(whole),
                var role => role.Handle(message.Batch),
            };
            if (!handled)
                return false;
        }
        return true;
    }

    /// <param name="rest">The messages that came after the greeting in its packet.</param>
    private bool TryGreet(Session session, Message message, Queue<Incoming> rest)
    {
        switch (message)
        {
            case Hello hello when authenticate is null:
                session.Role = new Member(session, matchmaker, hello.Game, login: null);
                session.Send(new Welcome(""));
                return true;
            case Hello or ChatHello when authenticate is not null:
                // Until the login is known, whatever else comes waits, and is then taken in the order it came.
                session.Held = new(new(rest.Select(kept => kept.Kept())), new());
                rest.Clear();
                string token = message is Hello room ? room.Token : ((ChatHello)message).Token;
                authenticate(token, login => Admit(session, message, login));
                return !session.IsClosed;
            default:
                return false;
        }
    }

    private void Admit(Session session, Message greeting, string? login)
    {
        var held = session.Held!;
        session.Held = null;
        if (session.IsClosed)
            return;
        try
        {
            if (login is null)
            {
                Close(session);
                return;
            }
            Session? displaced = null;
            session.Role = greeting is Hello hello
                ? new Member(session, matchmaker, hello.Game, login)
                : chat.Admit(session, login, ((ChatHello)greeting).Region, allowance => Affords(allowance, 1), out displaced);
            if (displaced is not null)
                Close(displaced);
            session.Send(new Welcome(login));
            bool sound = TryHandleAll(session, held.Rest);
            while (sound && held.Packets.TryDequeue(out var packet))
                sound = TryRead(session, packet);
            if (!sound)
                Close(session);
            Flush();
        }
        catch
        {
            Close(session);
            throw;
        }
    }

    private bool Affords(Allowance allowance, int amount) => clock is null || allowance.TrySpend(amount, clock());

    private void Flush()
    {
        foreach (var session in unflushed)
            session.Flush();
        unflushed.Clear();
    }
}
