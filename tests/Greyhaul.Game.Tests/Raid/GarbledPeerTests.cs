/*
 * Plays a raid in which the master's line sends damaged copies of its own traffic, and checks that
 * another player can still finish and return to the lobby. Garbler wraps the machine's endpoint
 * and is its own link: Open must come first, then Send passes each packet on and follows it with
 * the garbled copy. A seeded random source picks the damage.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;
using Greyhaul.Netplay;
using Greyhaul.Netplay.Wire;

namespace Greyhaul.Game.Tests.Raid;

public sealed class GarbledPeerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_master_whose_calls_and_streams_are_garbled_breaks_nobody_elses_game(int seed)
    {
        using var game = new TestGame();
        Garbler line = null!;
        // Join runs this callback while it prepares the machine, so the line is both put in place
        // and kept here for the count below.
        var master = game.Join("Mallory", machine => machine.Realtime = line = new(machine.Realtime, new(seed)));
        var ada = game.Join("Ada");
        foreach (var player in game.Players) player.Go(bots: true);
        master.AwaitRaid();
        master.PutAt(master.Room.Map.PatrolPoints[seed % master.Room.Map.PatrolPoints.Length]).Hold(Key.MouseLeft).Pass(3);
        master.Release(Key.MouseLeft).Press(Key.R).Pass(3).Press(Key.Q).Pass(3);
        master.Kill();
        // Without this the test could pass with hardly a message garbled.
        Assert.InRange(line.Garbled, 100, int.MaxValue);

        ada.Pass(3);
        // Ada may already be out of the raid by now, so she leaves only if she is still in it.
        if (ada.IsInRaid) ada.Do(() => ada.Avatar.Leave(lossAllLoot: true)).Step(2);
        ada.ToLobby().Until(() => Network.Current.InLobby);
    }

    /// <summary>
    /// Follows each call and stream with a copy that has one byte wrong, which the service can't tell and passes on.
    /// </summary>
    private sealed class Garbler(IEndpoint service, Random random) : IEndpoint, ILink
    {
        private ILink link = null!;

        public int Garbled { get; private set; }
        public bool IsClosed => link.IsClosed;

        public ILink Open()
        {
            link = service.Open();
            return this;
        }

        /// <summary>
        /// The real packet goes first and unchanged, so the game itself goes on. Only calls and
        /// streams are copied; other messages are sent once, and a packet without either adds
        /// nothing.
        /// </summary>
        public void Send(ReadOnlySpan<byte> packet)
        {
            link.Send(packet);
            var (messages, copies) = (new Queue<Message>(), new ArrayBufferWriter<byte>());
            Packet.TryRead(packet.ToArray(), messages);
            foreach (var message in messages)
            {
                if (message is RemoteCall call) Packet.Write(copies, call with { Arguments = Garble(call.Arguments) });
                if (message is StreamBatch batch) Packet.Write(copies, batch with { Entries = GarbleEach(batch.Entries) });
            }
            if (copies.WrittenCount > 0) link.Send(copies.WrittenSpan);
        }

        public bool TryReceive([NotNullWhen(true)] out byte[]? packet) => link.TryReceive(out packet);

        public void Dispose() => link.Dispose();

        /// <summary>
        /// Only the payloads are damaged. The entries are written anew with their own numbers, each
        /// beside the number before it, starting from 0, so the batch can still be read entry by
        /// entry.
        /// </summary>
        private ReadOnlyMemory<byte> GarbleEach(ReadOnlyMemory<byte> streams)
        {
            var (entries, copy, previous) = (new StreamEntries(streams), new ArrayBufferWriter<byte>(), 0);
            while (entries.TryRead(out int number, out var payload))
            {
                StreamEntries.Write(copy, number, Garble(payload), previous);
                previous = number;
            }
            return copy.WrittenMemory;
        }

        private byte[] Garble(ReadOnlyMemory<byte> payload)
        {
            byte[] bytes = payload.ToArray();
            // An empty payload has no byte to change and stays as it is, as random.Next(0) would
            // give an index outside it.
            if (bytes.Length > 0) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            Garbled += link.IsClosed ? 0 : 1;
            return bytes;
        }
    }
}
