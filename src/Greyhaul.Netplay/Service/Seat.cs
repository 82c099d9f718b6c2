using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>
/// A member's place in a room. It remembers what the room has sent lately, streams aside, so that a member whose link broke
/// can take the seat back and be sent whatever the old link never delivered.
/// </summary>
/// <param name="remembers">Whether the seat can be kept at all; without a clock it can't.</param>
internal sealed class Seat(Member member, bool remembers)
{
    private const int BytesPerMessage = 32;

    // Kept in blocks: a busy room sends this many messages that a growing array would copy, and leave behind, again and again.
    private readonly ChunkQueue<(double Time, int Bytes, Message Message)> backlog = new();
    private int bytes;

    /// <summary>Whoever sits here now; while away, the member whose link broke.</summary>
    public Member Member { get; private set; } = member;

    public int Number => Member.Player.Number;
    public bool IsAway { get; private set; }
    public double AwaySince { get; private set; }

    /// <summary>How many messages the seat has been sent, streams aside.</summary>
    public int Sent { get; private set; }

    /// <summary>Nothing the room sent since the link broke was forgotten.</summary>
    public bool IsWhole { get; private set; } = true;

    private int FirstKept => Sent - backlog.Count;

    public void Send(Message message, double now)
    {
        if (remembers && message is not StreamBatch)
            Remember(message, now);
        if (!IsAway)
            Member.Send(message);
    }

    /// <summary>Sends a stream batch that is written already. Streams are never remembered: the next ones make them stale.</summary>
    public void SendBatch(ReadOnlySpan<byte> batch)
    {
        if (!IsAway)
            Member.SendBatch(batch);
    }

    public void Leave(double now) => (IsAway, AwaySince) = (true, now);

    /// <summary>Whether a member who took in the <paramref name="received"/> first messages can be told the rest.</summary>
    public bool CanResume(int received) => IsWhole && received >= FirstKept && received <= Sent;

    /// <summary>Seats the member again. Returns what came after the <paramref name="received"/> first messages.</summary>
    public List<Message> Resume(Member comer, int received)
    {
        comer.Player = Member.Player;
        (Member, IsAway) = (comer, false);
        return [.. backlog.Skip(received - FirstKept).Select(entry => entry.Message)];
    }

    private void Remember(Message message, double now)
    {
        Sent++;
        int size = BytesPerMessage + message switch
        {
            RemoteCall call => call.Arguments.Length,
            Spawn spawn => spawn.Template.Length,
            _ => 0,
        };
        backlog.Enqueue((now, size, message));
        bytes += size;

        // While the member is away nothing may go, since none of it has reached them.
        double oldest = IsAway ? AwaySince - Limits.BacklogSeconds : now - Limits.BacklogSeconds;
        while (backlog.Count > 0 && (bytes > Limits.BacklogBytes || backlog.Peek().Time < oldest))
        {
            var (time, forgotten, _) = backlog.Dequeue();
            bytes -= forgotten;
            IsWhole &= !IsAway || time < AwaySince - Limits.BacklogSeconds;
        }
    }
}
