/*
 * Runs rooms over real UDP sockets on the loopback address, where things take real time and tests
 * have to wait for them. Until does the waiting: it polls the guests in the list over and over
 * until a condition holds. LogInAsync is the host's login check; it counts in lookups how often it
 * is asked, and holds back tokens that begin with "token:late" until a test completes slowLookups.
 * A guest made by hand must therefore be added to the list, or nobody polls or disposes it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Greyhaul.Netplay.Tests;

public sealed class UdpTests : IDisposable
{
    private readonly RealtimeHost host;
    private readonly List<Guest> guests = [];
    /// <summary>
    /// Continuations run elsewhere, so completing this doesn't run the waiting logins inside the
    /// test's own call.
    /// </summary>
    private readonly TaskCompletionSource slowLookups = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int lookups;

    /// <summary>
    /// Port 0 lets the system choose a free one, which host.Port then tells.
    /// </summary>
    public UdpTests() => host = new(IPAddress.Loopback, 0, LogInAsync);

    public void Dispose()
    {
        // Frees logins that still wait if a test ended early. The Try form is needed because some
        // tests have completed it already.
        slowLookups.TrySetResult();
        guests.ForEach(guest => guest.Client.Dispose());
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Five_clients_share_a_room_and_survive_the_master_leaving(bool ownThreads)
    {
        foreach (string name in (string[])["ada", "bo", "cy", "di", "ed"])
            Seat(name, ownThreads);
        var (ada, bo) = (guests[0].Client, guests[1].Client);
        int bot = ada.Spawn("bot", 1, 2, 0, forRoom: true)!.ViewId;
        // Far more than an ordinary network packet holds, so the call has to be split and put
        // together again.
        ada.Call(bot, 1, new byte[30_000]);
        ada.Flush();
        Until(() => guests.Skip(1).All(guest => guest.News.Contains("call 1 from 1 as Owner, Master")));

        ada.Disconnect();
        Until(() => guests.Skip(1).All(guest => guest.News.Contains("master bo")));
        // The bot belongs to the room, so bo may stream it now that he is master. He isn't sent
        // his own stream, hence the Skip(2) below.
        bo.Stream(0, Table.Entries(bot));
        bo.Flush();
        Until(() => guests.Skip(2).All(guest => guest.News.Contains($"stream {bot} from 2")));
        Assert.All(guests.Skip(1), guest => Assert.Equal(4, guest.Client.Room!.PlayerCount));
    }

    [Fact]
    public void Garbage_costs_only_its_sender_the_connection()
    {
        var ada = Seat("ada");
        using var stranger = new UdpClient();
        // Tries 32 values of the first byte, from a socket that never connected.
        for (byte kind = 0; kind < 32; kind++)
            stranger.Send([kind, .. Enumerable.Repeat((byte)0xFF, 40)], new IPEndPoint(IPAddress.Loopback, host.Port));
        using var rogue = new UdpEndpoint("localhost", host.Port).Open();
        rogue.Send(
            Table.Bytes(new Wire.Hello("", "1", "token:rogue"), new Wire.SetPlayer("rogue", []), new Wire.JoinRoom("room")));
        // Sent after the join, so that the rogue has a seat to lose and ada hears of it.
        rogue.Send([0xC1]);
        // This link isn't among the guests, so the condition reads it itself. That keeps it
        // working and drains it until it is closed.
        Until(() => !rogue.TryReceive(out _) && rogue.IsClosed && ada.News.Contains("left rogue"));
        Assert.True(ada.Client.InRoom);
    }

    [Fact]
    public void A_peer_of_another_protocol_is_turned_away_and_ours_still_come_in()
    {
        var listener = new EventBasedLiteNetListener();
        DisconnectReason? refusal = null;
        listener.PeerDisconnectedEvent += (_, info) => refusal = info.Reason;
        var stranger = new LiteNetManager(listener);
        stranger.Start();
        try
        {
            stranger.Connect("127.0.0.1", host.Port, "greyhaul-0");
            // The transport raises its events only from PollEvents, so without it the refusal
            // would never be seen.
            Until(() =>
            {
                stranger.PollEvents();
                return refusal is not null;
            });
            // The reason must be a rejection, which tells an answer from the host apart from a
            // mere timeout.
            Assert.Equal(DisconnectReason.ConnectionRejected, refusal);
            Assert.True(Seat("ada").Client.InRoom);
        }
        finally
        {
            stranger.Stop();
        }
    }

    [Fact]
    public void A_taken_port_is_refused_and_a_stopped_host_is_noticed()
    {
        Assert.Throws<IOException>(() => new RealtimeHost(IPAddress.Loopback, host.Port, _ => Task.FromResult<string?>(null)));
        var ada = Seat("ada");
        // The class's Dispose will dispose the host once more, so a second call has to do no harm.
        host.Dispose();
        Until(() => ada.News.Contains("disconnected ConnectionLost"));
    }

    [Fact]
    public void Rooms_go_on_while_greetings_wait_for_their_logins()
    {
        var (ada, bo) = (Seat("ada"), Seat("bo"));
        int welcomed = 0;
        for (int n = 0; n < 20; n++)
        {
            var late = new Guest($"late{n}", new UdpEndpoint("127.0.0.1", host.Port));
            // Hooked up before the guest joins the list and is polled, so no welcome is missed.
            late.Client.Connected += () => welcomed++;
            guests.Add(late);
        }
        // Ada and bo account for two lookups, so a third means that at least one slow login is
        // already waiting.
        Until(() => lookups > 2);

        ada.Client.Spawn("bot", 1, 2, 0);
        ada.Client.Flush();
        Until(() => bo.News.Contains("spawn bot"));
        // The spawn has gone through while not one of the 20 was let in, so the wait was real.
        Assert.Equal(0, welcomed);

        slowLookups.SetResult();
        Until(() => welcomed == 20);
    }

    [Fact]
    public void What_a_peer_sends_while_its_login_is_looked_up_is_acted_on_as_it_was_sent()
    {
        var ada = Seat("ada");
        // The late peer is seated second, so this is the first id of its block.
        int own = 2 * ViewIds.BlockSize;
        byte[] Stream() => Table.Bytes(new Wire.StreamBatch(0, Table.Entries(own)));
        using var late = new UdpEndpoint("127.0.0.1", host.Port).Open();
        late.Send([
            .. Table.Bytes(new Wire.Hello("", "1", "token:late"), new Wire.SetPlayer("late", []), new Wire.JoinRoom("room")),
            .. Table.Bytes(new Wire.Spawn(own, 2, "own", 0, 0, 0)), .. Stream()]);
        // Five calls with payloads of 100 to 104 bytes, each followed by a stream. With the stream
        // in the first packet that makes the six counted below.
        for (ushort code = 0; code < 5; code++)
            late.Send([.. Table.Bytes(new Wire.RemoteCall(1, code, new byte[100 + code])), .. Stream()]);
        // The link sends once it is connected, and while it is read. Meanwhile others' packets come in the transport's
        // buffers, which it uses again. On a busy machine the late login may be asked for only after a while.
        Stopwatch? held = null;
        Until(() =>
        {
            ada.Client.Call(1, 99, new byte[100]);
            ada.Client.Flush();
            // The 300 milliseconds start only once the second lookup, the late peer's, has been
            // seen. The counter is raised on other threads, hence the volatile read.
            if (held is null && Volatile.Read(ref lookups) >= 2) held = Stopwatch.StartNew();
            return !late.TryReceive(out _) && held is { ElapsedMilliseconds: > 300 };
        });
        // Six packets came from the late peer, yet its login was looked up only once.
        Assert.Equal(2, lookups);

        slowLookups.SetResult();
        string[] calls = [.. Enumerable.Range(0, 5).Select(code => $"call {code} from 2 as None")];
        Until(() => !late.TryReceive(out _) && ada.News.Count(line => line.StartsWith("stream")) == 6
            && ada.News.Contains(calls[^1]));
        // Streams travel apart from the rest and may overtake it, so only the other lines are held
        // to an order. The filler calls numbered 99 are left out.
        string[] others = [.. ada.News.Where(line => !line.StartsWith("stream") && !line.StartsWith("call 99"))];
        Assert.Equal(["entered late", "spawn own", .. calls], others);
        Assert.All(ada.News.Where(line => line.StartsWith("stream")), line => Assert.Equal($"stream {own} from 2", line));
    }

    [Fact]
    public void A_crowd_that_connects_at_once_is_let_in_whole_while_a_room_goes_on()
    {
        var (ada, bo) = (Seat("ada"), Seat("bo"));
        int welcomed = 0;
        for (int n = 0; n < 200; n++)
        {
            // With 200 clients in one process, none gets threads of its own. They only connect and
            // never join the room, which seats five.
            var crowd = new Guest($"crowd{n}", new UdpEndpoint("127.0.0.1", host.Port) { OwnThreads = false });
            crowd.Client.Connected += () => welcomed++;
            guests.Add(crowd);
        }
        ada.Client.Spawn("bot", 1, 2, 0);
        ada.Client.Flush();
        Until(() => welcomed == 200 && bo.News.Contains("spawn bot"));
    }

    /// <summary>
    /// The transport's chores come only every so often, and take long with thousands connected, so what a peer is sent
    /// must not wait for them. Here they come once an hour.
    /// </summary>
    [Fact]
    public void What_peers_are_sent_goes_out_without_waiting_for_the_transports_chores()
    {
        // Should a new version of the transport lose the way to send for one peer alone, this says so.
        Assert.NotNull(RealtimeHost.FlushPeer);
        // The last argument is the time between chores in milliseconds, one hour, far beyond the
        // 20 seconds that Until allows.
        using var lazy = new RealtimeHost(IPAddress.Loopback, 0, LogInAsync, null, Limits.SeatSeconds, 3_600_000);
        var (ada, bo) = (Seat("ada", port: lazy.Port), Seat("bo", port: lazy.Port));
        int bot = ada.Client.Spawn("bot", 1, 2, 0, forRoom: true)!.ViewId;
        // More than the transport lets be on its way unacknowledged, so the rest goes as the acknowledgements come.
        for (ushort code = 0; code < 4; code++)
            ada.Client.Call(bot, code, new byte[30_000]);
        // Streams again on each round, because one sent too early is lost for good. Call 3 is the
        // last of four, 120,000 bytes together.
        Until(() =>
        {
            // A stream that overtakes its object's making is dropped.
            ada.Client.Stream(0, Table.Entries(bot));
            ada.Client.Flush();
            return bo.News.Contains($"stream {bot} from 1") && bo.News.Any(line => line.StartsWith("call 3 from 1"));
        });
    }

    /// <summary>Guests whose names begin with "late" are looked up slowly, as on a database that is busy.</summary>
    private async Task<string?> LogInAsync(string token)
    {
        // Counted before the wait, so tests can see that a login has been asked for while it is
        // still held back.
        Interlocked.Increment(ref lookups);
        if (token.StartsWith("token:late", StringComparison.Ordinal))
            await slowLookups.Task;
        return Table.Login(token);
    }

    private Guest Seat(string name, bool ownThreads = true, int? port = null)
    {
        var guest = new Guest(name, new UdpEndpoint("127.0.0.1", port ?? host.Port) { OwnThreads = ownThreads });
        guests.Add(guest);
        // Joins as soon as the greeting is answered, which happens while Until polls.
        guest.Client.Connected += () => guest.Client.JoinOrCreateRoom("room", "lobby", 5);
        Until(() => guest.Client.InRoom);
        return guest;
    }

    private void Until(Func<bool> condition)
    {
        // The condition is tried before the first poll and then about every millisecond. After 20
        // seconds the test fails and prints the news of each guest, which shows how far things
        // got.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, string.Join(" | ", guests.Select(g => string.Join(", ", g.News))));
            guests.ForEach(guest => guest.Client.Poll());
        }
    }
}
