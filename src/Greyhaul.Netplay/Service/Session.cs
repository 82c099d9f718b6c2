using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>What a session has become through its first message: a player of rooms or a chat user.</summary>
internal interface IRole
{
    /// <summary>False when no honest client sends this message.</summary>
    bool Handle(Message message);

    /// <summary>As <see cref="Handle(Message)"/>, for a stream batch left in its packet's bytes.</summary>
    bool Handle(BatchInPlace batch) => Handle(batch.ToMessage());

    void End();
}

/// <summary>The rest of the greeting's packet, and the packets after it.</summary>
internal sealed record HeldBack(Queue<Incoming> Rest, Queue<ReadOnlyMemory<byte>> Packets);

/// <summary>One connected peer, as the service sees it.</summary>
internal sealed class Session(IPacketSink link, List<Session> unflushed)
{
    private readonly Outbox outbox = new(link);
    private readonly Outbox streams = new(link, isLatest: true);

    public IPacketSink Link => link;
    public IRole? Role { get; set; }
    public bool IsClosed { get; set; }

    /// <summary>What came while the greeting was being checked; null once it was.</summary>
    public HeldBack? Held { get; set; }
    public Allowance Bytes { get; } = new(Limits.BytesPerSecond, Limits.BytesPerSecond * Limits.BurstSeconds);
    public Allowance Messages { get; } = new(Limits.MessagesPerSecond, Limits.MessagesPerSecond * Limits.BurstSeconds);

    public void Send(Message message)
    {
        MarkUnflushed();
        (message is StreamBatch ? streams : outbox).Add(message);
    }

    /// <summary>Sends a stream batch that is written already.</summary>
    public void SendBatch(ReadOnlySpan<byte> batch)
    {
        MarkUnflushed();
        streams.Add(batch);
    }

    public void Flush()
    {
        outbox.Flush();
        streams.Flush();
    }

    /// <summary>Puts the session on the list to flush, once for all that is sent to it until then.</summary>
    private void MarkUnflushed()
    {
        if (outbox.IsEmpty && streams.IsEmpty)
            unflushed.Add(this);
    }
}
