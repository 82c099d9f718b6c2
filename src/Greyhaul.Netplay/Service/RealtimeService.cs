using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>Rooms and chat behind one door: packets in, packets out, with no socket and no thread of its own.</summary>
/// <param name="authenticate">
/// The login that an access token belongs to, or null. Without it chat admits nobody, and rooms anybody under any name.
/// </param>
/// <param name="clock">Seconds, for the rate limits and the seats kept; without a clock there are neither.</param>
/// <param name="seatSeconds">How long a raid keeps the seat of a player whose link broke.</param>
internal sealed class RealtimeService(
    Func<string, string?>? authenticate, Func<double>? clock, double seatSeconds = Limits.SeatSeconds)
{
    private const double ExpiryStep = 0.5;

    private readonly Matchmaker matchmaker = new(clock, seatSeconds);
    private readonly ChatService chat = new();
    private readonly List<Session> unflushed = [];
    private readonly Queue<Message> inbox = new();
    private double nextExpiry;

    public Session Open(IPacketSink link) => new(link, unflushed);

    /// <summary>Acts on a packet. Garbage, or too much of anything, ends that session and no other.</summary>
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
        inbox.Clear();
        if (packet.Length > Limits.PacketBytes || !Affords(session.Bytes, packet.Length))
            return false;
        if (!Packet.TryRead(packet, inbox) || !Affords(session.Messages, inbox.Count))
            return false;
        while (inbox.TryDequeue(out var message))
        {
            if (!message.IsSound() || !(session.Role?.Handle(message) ?? TryGreet(session, message)))
                return false;
        }
        return true;
    }

    private bool TryGreet(Session session, Message message)
    {
        switch (message)
        {
            case Hello hello when authenticate is null:
                session.Role = new Member(session, matchmaker, hello.Game, login: null);
                session.Send(new Welcome(""));
                return true;
            case Hello hello when authenticate(hello.Token) is { } login:
                session.Role = new Member(session, matchmaker, hello.Game, login);
                session.Send(new Welcome(login));
                return true;
            case ChatHello hello when authenticate?.Invoke(hello.Token) is { } login:
                session.Role = chat.Admit(session, login, hello.Region, allowance => Affords(allowance, 1));
                session.Send(new Welcome(login));
                return true;
            default:
                return false;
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
