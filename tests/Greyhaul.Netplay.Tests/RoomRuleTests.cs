/*
 * Plays honest clients and raw links against one in-process room service and checks what the
 * others at the table get to see. Tests seat their guests first, send messages, let Settle carry
 * them round, and then compare News, the lines a guest has gathered. Seating order matters: ada
 * sits down first, so she is player 1 and master, and a peer seated second is player 2, which is
 * why the hand-built messages name 2 as owner. A raw link is read by the test itself, since Settle
 * moves only guests.
 */
using System.Buffers;
using CsCheck;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Netplay.Tests;

public class RoomRuleTests
{
    /// <summary>
    /// An object no test spawns. Calls on it come as Owner from whoever is master, so it stands for
    /// things that belong to the room.
    /// </summary>
    private const int Door = 1;
    /// <summary>
    /// The first view id in the block of player 2, so it suits only a rogue who was seated second.
    /// </summary>
    private const int RogueBlock = 2 * ViewIds.BlockSize;

    private readonly Table table = new();

    /// <summary>
    /// Packets that must each cost their sender the link. Some are raw bytes and one is cut a byte
    /// short, but others are well formed and break a rule instead: a second Hello after the one
    /// SeatRogue sent, a null level name, a coordinate that is no number, or a payload one byte
    /// over its limit.
    /// </summary>
    public static TheoryData<byte[]> Garbage =>
    [
        [0xC1, 0xFF, 0x00],
        [0xC0],
        [0x92, 0x7F, 0x90],
        [0x92, 0x7F, .. Enumerable.Repeat((byte)0x91, 100_000), 0x00],
        Table.Bytes(new LoadLevel("map"))[..^1],
        Table.Bytes(new LoadLevel(null!)),
        Table.Bytes(new Hello("", "1")),
        Table.Bytes(new PlayerLeft(1, 2)),
        Table.Bytes(new Spawn(RogueBlock, 2, "avatar", float.NaN, 0, 0)),
        Table.Bytes(new StreamBatch(0, new byte[] { 1, 100, 0 })),
        Table.Bytes(new RemoteCall(Door, 1, new byte[Limits.PayloadBytes + 1])),
        Table.Bytes(new SetPlayer("rogue", new() { ["pack"] = new string('x', Limits.PropertyBytes + 1) })),
    ];

    [Fact]
    public void A_peer_acts_only_for_itself_and_its_own_objects()
    {
        // The avatar is ada's own and the bot is the room's, so the rogue meets both kinds of
        // ownership.
        var ada = table.Seat("ada");
        int avatar = ada.Client.Spawn("avatar", 0, 0, 0)!.ViewId;
        int bot = ada.Client.Spawn("bot", 0, 0, 0, forRoom: true)!.ViewId;
        // Of all this only the first spawn, the stream entry for RogueBlock and the two calls may
        // get through. The second spawn reuses a taken id, and the others touch what belongs to
        // ada, the room or the master. The call on the avatar claims Sender 1 and a high standing,
        // yet must arrive as "from 2 as None". A refused message is passed over without dropping
        // the link, so no "left rogue" is expected.
        table.SeatRogue().Send(Table.Bytes(
            new Spawn(RogueBlock, 2, "own", 0, 0, 0),
            new Spawn(RogueBlock, 2, "twice", 0, 0, 0),
            new Spawn(RogueBlock + 1, ViewIds.RoomOwner, "for the room", 0, 0, 0),
            new Spawn(RogueBlock + 2, 1, "for ada", 0, 0, 0),
            new Spawn(bot + 1, 2, "in ada's block", 0, 0, 0),
            new Despawn(avatar), new Despawn(bot), new Despawn(Door),
            new LoadLevel("map"), new CloseRoom(), new SetRoomProperties(new() { ["timer"] = 1 }),
            new StreamBatch(0, Table.Entries(avatar, bot, Door, RogueBlock), Sender: 1),
            new RemoteCall(avatar, 5, default, false, Sender: 1, Standing.Master | Standing.Owner),
            new RemoteCall(RogueBlock, 6, default)));
        table.Settle();

        // Streams travel apart from the rest, so they may come before or after the calls sent with them.
        Assert.Equal(
            ["call 5 from 2 as None", "call 6 from 2 as Owner", "entered rogue", "spawn own", $"stream {RogueBlock} from 2"],
            ada.News.Order());
        // The refused CloseRoom and SetRoomProperties are looked for in the room's state: it is
        // still open and has no timer.
        Assert.True(ada.Client.Room!.IsOpen);
        Assert.Empty(ada.Client.Room.Properties);
    }

    [Theory]
    [InlineData("")]
    [InlineData("forged")]
    public void A_peer_without_a_good_token_gets_no_seat(string token)
    {
        var ada = table.Seat("ada");
        var link = table.Service.CreateEndpoint().Open();
        // The join travels in the same packet as the bad greeting, so the service must also leave
        // alone what follows a Hello it refuses. Table.Login gives null for a token without its
        // prefix.
        link.Send(Table.Bytes(new Hello("", "1", token), new SetPlayer("rogue", []), new JoinRoom("room")));
        table.Settle();
        Assert.True(link.IsClosed);
        Assert.Empty(ada.News);
    }

    [Fact]
    public void A_player_is_shown_under_their_login_whatever_name_they_give()
    {
        var ada = table.Seat("ada");
        // The login comes from the token, "token:rogue", while both the name and the NickName
        // property claim "ada". The rank goes along to show that other properties are still taken
        // over.
        table.SeatRogue().Send(Table.Bytes(new SetPlayer("ada", new() { [Properties.NickName] = "ada", ["rank"] = 3 })));
        table.Settle();
        var rogue = ada.Client.Room!.Players[^1];
        var shown = (rogue.NickName, rogue.Properties.Text(Properties.NickName), rogue.Properties["rank"].Number);
        Assert.Equal(("rogue", "rogue", 3), shown);
    }

    [Fact]
    public void A_late_joiner_gets_the_level_what_still_exists_and_its_buffered_calls_in_order()
    {
        var (ada, bo) = (table.Seat("ada"), table.Seat("bo"));
        // Made before the level is loaded, so it is not replayed to cy, although call 3 by the
        // same departed player is.
        ada.Client.Call(Door, 1, default, buffered: true);
        ada.Client.LoadLevel("map");
        int avatar = ada.Client.Spawn("avatar", 0, 0, 0)!.ViewId;
        int bot = ada.Client.Spawn("bot", 0, 0, 0, forRoom: true)!.ViewId;
        ada.Client.Call(avatar, 2, default, buffered: true);
        ada.Client.Call(bot, 3, default, buffered: true);
        ada.Client.Call(bot, 4, default);
        // Ada's leaving takes the avatar and its call 2 along. The bot is the room's and stays,
        // with its buffered call 3, while call 4 was never buffered.
        ada.Client.LeaveRoom();
        table.Settle();
        bo.Client.Call(Door, 5, default, buffered: true);

        // Seating cy also sends bo's waiting call: Connect settles the table before the join, so
        // call 5 is in the buffer by then. Bo is master since ada left, hence its standing.
        Assert.Equal(
            ["level map", "spawn bot", "call 3 from 1 as Owner, Master", "call 5 from 2 as Owner, Master"],
            table.Seat("cy").News);
    }

    [Fact]
    public void A_full_buffer_keeps_no_more_calls_but_still_relays_them()
    {
        var (ada, bo) = (table.Seat("ada"), table.Seat("bo"));
        // The clock moves on by one with each call, which spreads the 2,000,000 bytes over 100
        // seconds.
        for (int i = 0; i < 100; i++, table.Now++)
            ada.Client.Call(Door, 1, new byte[20_000], buffered: true);
        var late = table.Seat("cy");
        // Counted only after cy is seated, because seating settles the table. Bo gets all 100
        // calls, and cy only as many whole 20,000-byte payloads as fit in the room's buffer.
        Assert.Equal(100, bo.News.Count(line => line.StartsWith("call")));
        Assert.Equal(Limits.RoomBufferBytes / 20_000, late.News.Count);
    }

    [Fact]
    public void A_pause_holds_even_the_rest_of_the_same_packet()
    {
        // Bo is connected but not yet in the room, so the level and the buffered call reach him
        // together when he joins.
        var (ada, bo) = (table.Seat("ada"), table.Connect("bo"));
        ada.Client.LoadLevel("map");
        ada.Client.Call(Door, 1, default, buffered: true);
        ada.Client.Flush();
        // Pauses from inside the handler, while Poll is still working through what came with the
        // level.
        bo.Client.LevelRequested += _ => bo.Client.IsPaused = true;
        bo.Client.JoinRoom("room");
        table.Settle();
        // Taking the news also empties it, so the check below sees only what is handed over after
        // the pause. The held call must be kept, not lost.
        Assert.Equal(["level map"], bo.TakeNews());

        bo.Client.IsPaused = false;
        table.Settle();
        Assert.Equal(["call 1 from 1 as Owner, Master"], bo.News);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(int.MinValue, 300, true)]
    [InlineData(int.MaxValue, 20_000, true)]
    [InlineData(70_000, 1, false)]
    public void A_relayed_batch_is_the_senders_own_entries_under_its_number_and_nothing_else(
        int time, int payloadBytes, bool ownsAny)
    {
        var ada = table.Seat("ada");
        int avatar = ada.Client.Spawn("avatar", 0, 0, 0)!.ViewId;
        var rogue = table.SeatRogue();
        rogue.Send(Table.Bytes(new Spawn(RogueBlock, 2, "own", 0, 0, 0)));
        // A raw link as third player, so that the relayed bytes can be compared exactly.
        var watcher = table.SeatRogue("watcher");
        table.Settle();
        // Empties the link of the messages about joining, so the next packet on it is the relayed
        // batch.
        Table.Read(watcher);

        // An entry is written relative to the id before it. In "sent" the rogue's entry follows
        // Door, while in "kept" it comes first, so the service can't just copy the bytes and has
        // to write the entry anew.
        var (sent, kept) = (new ArrayBufferWriter<byte>(), new ArrayBufferWriter<byte>());
        // The cast wraps, so 300 bytes run from 0 to 255 and then from 0 to 43.
        byte[] payload = [.. Enumerable.Range(0, payloadBytes).Select(n => (byte)n)];
        StreamEntries.Write(sent, avatar, payload);
        StreamEntries.Write(sent, Door, payload, previous: avatar);
        // Without an entry of its own, the batch is still relayed, empty, under its time and the
        // sender's true number.
        if (ownsAny)
        {
            StreamEntries.Write(sent, RogueBlock, payload, previous: Door);
            StreamEntries.Write(kept, RogueBlock, payload);
        }
        // Claims to be from player 1, and the relayed copy must say 2.
        rogue.Send(Table.Bytes(new StreamBatch(time, sent.WrittenMemory, Sender: 1)));

        Assert.True(watcher.TryReceive(out byte[]? relayed));
        Assert.Equal(Table.Bytes(new StreamBatch(time, kept.WrittenMemory, Sender: 2)), relayed);
        Assert.False(watcher.TryReceive(out _));
    }

    /// <summary>
    /// Enumeration is put off so that the packets, one of them over 100,000 bytes long, are made
    /// when the test runs and not when tests are listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Garbage), DisableDiscoveryEnumeration = true)]
    public void Garbage_drops_that_peer_and_nobody_else(byte[] packet)
    {
        var ada = table.Seat("ada");
        var rogue = table.SeatRogue();
        rogue.Send(packet);
        table.Settle();
        Assert.True(rogue.IsClosed);
        Assert.Equal(["entered rogue", "left rogue"], ada.News);
    }

    /// <summary>
    /// One row is heavy in bytes and the other in the number of calls, so each limit is met without
    /// help from the other.
    /// </summary>
    [Theory]
    [InlineData(1, 60_000)]
    [InlineData(1000, 0)]
    public void A_flood_drops_the_peer_and_a_steady_flow_does_not(int calls, int bytes)
    {
        table.Seat("ada");
        var rogue = table.SeatRogue();
        byte[] packet = Table.Bytes([.. Enumerable.Repeat(new RemoteCall(RogueBlock, 1, new byte[bytes]), calls)]);
        // Two packets a second for 25 seconds, which makes 120,000 bytes or 2,000 calls a second,
        // must be borne.
        for (int i = 0; i < 50; i++, table.Now += 0.5)
            rogue.Send(packet);
        Assert.False(rogue.IsClosed);
        // The same 50 packets with the clock standing still, 3,000,000 bytes or 50,000 calls in
        // one moment, must not.
        for (int i = 0; i < 50; i++)
            rogue.Send(packet);
        Assert.True(rogue.IsClosed);
    }

    [Fact]
    public void No_mutated_packet_hurts_the_service_or_another_client()
    {
        // Valid from start to end for a rogue already seated. It goes on through leaving, the
        // lobby and a room of its own, so that a changed byte can strike at each of those stages.
        byte[] honest = Table.Bytes(
            new Spawn(RogueBlock, 2, "own", 1, 2, 3), new RemoteCall(RogueBlock, 6, new byte[3], true),
            new StreamBatch(9, Table.Entries(RogueBlock)), new SetPlayer("rogue", new() { ["pack"] = "x" }), new LeaveRoom(),
            new JoinLobby("lobby"), new CreateRoom("mine", "lobby", 2, new() { ["timer"] = 1 }, false), new LoadLevel("map"));
        // Changes one to three bytes in each sample. A sample fails if it returns false or if
        // anything throws, in the service or in ada's client.
        Gen.Select(Gen.Int[0, honest.Length - 1], Gen.Byte).Array[1, 3].Sample(changes =>
        {
            byte[] packet = [.. honest];
            foreach (var (index, value) in changes)
                packet[index] = value;
            // A new table each time, so that no sample inherits what an earlier one left behind.
            var room = new Table();
            var ada = room.Seat("ada");
            room.SeatRogue().Send(packet);
            room.Settle();
            return ada.Client.IsMaster;
        }, iter: 3000, threads: 1);
    }
}
