/*
 * Gathers guests with full clients and rogues with bare links round one service that runs in the
 * test's own process, and builds and reads the packets they exchange. Nothing a guest queues is
 * sure to have arrived until Settle has run, so the seating methods settle after each step. Rogue
 * links are not in the guest list, and tests read them through Read.
 */
using System.Buffers;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay.Tests;

/// <summary>Clients round one in-process service. A token "token:NAME" signs in as NAME.</summary>
internal sealed class Table
{
    private readonly List<Guest> guests = [];

    /// <summary>
    /// The service asks for the time through a lambda, so a change to Now counts from its next look
    /// at the clock.
    /// </summary>
    public Table() => Service = new LocalService(Login, () => Now);

    public LocalService Service { get; }
    public double Now { get; set; }

    public static string? Login(string token) => token.StartsWith("token:") ? token["token:".Length..] : null;

    /// <summary>
    /// Puts the messages into one packet, in the order given.
    /// </summary>
    public static byte[] Bytes(params Message[] messages)
    {
        var buffer = new ArrayBufferWriter<byte>();
        foreach (var message in messages)
            Packet.Write(buffer, message);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Gives each id a payload of one byte. Ids are written relative to the one before, so the
    /// previous id has to be carried along, starting from 0.
    /// </summary>
    public static byte[] Entries(params int[] viewIds)
    {
        var (buffer, previous) = (new ArrayBufferWriter<byte>(), 0);
        foreach (int viewId in viewIds)
        {
            StreamEntries.Write(buffer, viewId, [7], previous);
            previous = viewId;
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The messages that have come over a link so far.</summary>
    public static List<Message> Read(ILink link)
    {
        var messages = new Queue<Message>();
        while (link.TryReceive(out byte[]? packet))
            Packet.TryRead(packet, messages);
        return [.. messages];
    }

    public Guest Connect(string name, string version = "1")
    {
        var guest = new Guest(name, Service.CreateEndpoint(), version);
        guests.Add(guest);
        Settle();
        return guest;
    }

    public Guest Seat(string name, int maxPlayers = 5)
    {
        var guest = Connect(name);
        // The first guest makes the room and later ones join it, numbered in the order they sit
        // down.
        guest.Client.JoinOrCreateRoom("room", "lobby", maxPlayers);
        Settle();
        return guest;
    }

    /// <summary>A seat in the room for a peer that sends whatever it likes.</summary>
    public ILink SeatRogue(string name = "rogue")
    {
        var link = Service.CreateEndpoint().Open();
        // JoinRoom makes no room, so a guest must have been seated before.
        link.Send(Bytes(new Hello("", "1", $"token:{name}"), new SetPlayer(name, []), new JoinRoom("room")));
        Settle();
        return link;
    }

    public void Settle()
    {
        // All guests send before any of them reads, so a single call carries a message from one
        // guest to the rest whatever their order in the list.
        guests.ForEach(guest => guest.Client.Flush());
        guests.ForEach(guest => guest.Client.Poll());
    }
}
