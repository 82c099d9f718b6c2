using System.Diagnostics.CodeAnalysis;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay;

/// <summary>A link seen as messages: those gathered for sending, and those that arrived and wait to be handled.</summary>
internal sealed class Connection : IDisposable
{
    private readonly ILink link;
    private readonly Outbox outbox;

    // Streams go apart from the rest, so that a lost one holds up neither the rest nor the streams behind it.
    private readonly Outbox streams;
    private readonly Queue<Message> inbox = new();
    private bool isGarbled;

    public Connection(IEndpoint endpoint, Message hello)
    {
        link = endpoint.Open();
        outbox = new Outbox(link);
        streams = new Outbox(link, isLatest: true);
        SendNow(hello);
    }

    /// <inheritdoc cref="ILink.Silence"/>
    public TimeSpan Silence => link.Silence;

    /// <inheritdoc cref="ILink.IsEndedByService"/>
    public bool IsEndedByService => link.IsEndedByService;

    /// <summary>The link has ended, and everything that came over it has been taken.</summary>
    public bool IsOver => (isGarbled || link.IsClosed) && inbox.Count == 0;

    /// <summary>Gathers a message. One that the service would drop this client for is the caller's mistake.</summary>
    public void Send(Message message)
    {
        if (!message.IsSound())
            throw new ArgumentException($"This {message.GetType().Name} is outside the service's limits.", nameof(message));
        (message is StreamBatch ? streams : outbox).Add(message);
    }

    public void SendNow(Message message)
    {
        Send(message);
        Flush();
    }

    public void Flush()
    {
        outbox.Flush();
        streams.Flush();
    }

    public void Receive()
    {
        while (!isGarbled && link.TryReceive(out byte[]? packet))
            isGarbled = !Packet.TryRead(packet, inbox);
    }

    public bool TryTake([NotNullWhen(true)] out Message? message) => inbox.TryDequeue(out message);

    public void Dispose()
    {
        Flush();
        link.Dispose();
    }
}
