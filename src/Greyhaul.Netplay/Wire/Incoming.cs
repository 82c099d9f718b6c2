namespace Greyhaul.Netplay.Wire;

/// <summary>
/// A stream batch read where it lies: its entries are the packet's own bytes, and are good only while the packet is. A
/// room passes a batch on without keeping it, so it need not become a message.
/// </summary>
internal readonly record struct BatchInPlace(int Time, ReadOnlyMemory<byte> Entries, int Sender)
{
    public BatchInPlace(StreamBatch batch)
        : this(batch.Time, batch.Entries, batch.Sender)
    {
    }

    /// <summary>The batch as a message of its own, with a copy of its entries.</summary>
    public StreamBatch ToMessage() => new(Time, Entries.ToArray(), Sender);
}

/// <summary>A message as a packet brought it: a message read whole, or a stream batch left in the packet's bytes.</summary>
internal readonly struct Incoming
{
    public Incoming(Message message) => Message = message;

    public Incoming(BatchInPlace batch) => Batch = batch;

    /// <summary>Null for a batch in place.</summary>
    public Message? Message { get; }

    public BatchInPlace Batch { get; }

    public bool IsSound() => Message?.IsSound() ?? StreamBatch.IsSoundSize(Batch.Entries);

    public Message ToMessage() => Message ?? Batch.ToMessage();

    /// <summary>The same message, owing nothing to the packet's bytes, for keeping after the packet is gone.</summary>
    public Incoming Kept() => Message is null ? new(Batch.ToMessage()) : this;
}
