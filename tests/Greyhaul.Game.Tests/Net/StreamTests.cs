/*
 * Measures how streamed state looks to the other players and what it costs. The owner's pawn is
 * changed directly, the party's frames carry the change across, and the copy found by view id is
 * compared with it, often frame by frame. The last test loads a full room and holds traffic and
 * allocations to fixed limits.
 */
using Greyhaul.Game.Core;
using Xunit.Abstractions;

namespace Greyhaul.Game.Tests.Net;

public sealed class StreamTests(ITestOutputHelper output) : IDisposable
{
    private readonly Party party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public void Unchanged_values_are_not_sent_yet_reach_a_newcomer_and_overrule_a_copy()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = ada.Spawn();
        (pawn.Title, pawn.IsReady) = (new string('x', 200), true);
        party.Run();

        long before = bo.Cable.BytesReceived;
        bo.CopyOf(pawn)!.IsReady = false;
        party.Run(1);
        // The title alone has 200 characters, so a limit of 150 bytes shows that it was not sent
        // again. The lower bound shows that the line was not silent.
        Assert.InRange(bo.Cable.BytesReceived - before, 1, 150);
        Assert.True(bo.CopyOf(pawn)!.IsReady);
        Assert.Equal(pawn.Title, party.Seat("cy").CopyOf(pawn)!.Title);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.08)]
    public void A_copy_moves_and_turns_evenly_in_every_frame_even_on_a_jittery_line(double jitter)
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = ada.Spawn();
        (pawn.Walk, pawn.Turn) = (new(5, 0), 180);
        party.Run();
        var copy = bo.CopyOf(pawn)!;
        // A fixed seed gives the same delays in each run.
        var random = new Random(1);
        for (int frame = 0; frame < 900; frame++)
        {
            var (x, angle) = (copy.Node.Position.X, copy.Aim.LocalRotation);
            bo.Cable.Delay = random.NextDouble() * jitter;
            party.Step();
            // The first three seconds are left out, while the copy is still settling into its
            // pace.
            if (frame < 180) continue;
            Assert.InRange((copy.Node.Position.X - x) / Party.Frame, 4.3f, 5.7f);
            Assert.InRange(Angles.Delta(angle, copy.Aim.LocalRotation) / Party.Frame, 155, 205);
            // Divided by the speed of 5, the gap becomes seconds behind the owner. With a jitter
            // of 0.08 the copy may trail by 0.25 s, or 1.25 units, but must not run ahead.
            Assert.InRange((pawn.Node.Position.X - copy.Node.Position.X) / 5, 0, 0.17 + jitter);
        }
    }

    [Fact]
    public void A_copy_follows_a_walker_who_turns_and_stops_without_a_jump_and_a_newcomer_soon_finds_it()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = ada.Spawn();
        (pawn.Node.Position, pawn.Aim.LocalRotation) = (new(-300, 120), 170);
        party.Run();
        var copy = bo.CopyOf(pawn)!;
        // It speeds up, turns about and aims through its back both ways, stops, and walks off.
        (Vector2 Walk, float Turn)[] legs =
            [(new(2, 0), 400), (new(-6, 3), -500), (new(-6, 3), 450), (Vector2.Zero, 0), (new(0, -4), 250)];
        foreach (var (walk, turn) in legs)
        {
            (pawn.Walk, pawn.Turn) = (walk, turn);
            for (int frame = 0; frame < 40; frame++)
            {
                var (at, angle) = (copy.Node.Position, copy.Aim.LocalRotation);
                party.Step();
                // The fastest leg, (-6, 3), covers about 6.7 units a second or 0.11 a frame, and
                // the fastest turn 500 / 60, about 8.3 degrees. The limits leave room for catching
                // up but not for a visible jump.
                Assert.InRange(Vector2.Distance(at, copy.Node.Position), 0, 0.2f);
                Assert.InRange(Math.Abs(Angles.Delta(angle, copy.Aim.LocalRotation)), 0, 15);
            }
        }

        var newcomer = party.Seat("cy").CopyOf(pawn)!;
        party.Run(0.6f);
        Assert.InRange(Vector2.Distance(pawn.Node.Position, newcomer.Node.Position), 0, 1);
        (pawn.Walk, pawn.Turn) = (Vector2.Zero, 0);
        party.Run(0.5f);
        foreach (var each in (Pawn[])[copy, newcomer])
        {
            Assert.Equal(pawn.Node.Position.X, each.Node.Position.X, 0.01f);
            Assert.Equal(pawn.Node.Position.Y, each.Node.Position.Y, 0.01f);
            Assert.InRange(Math.Abs(Angles.Delta(pawn.Aim.LocalRotation, each.Aim.LocalRotation)), 0, 0.1f);
        }
    }

    [Fact]
    public void A_placed_object_jumps_and_comes_to_rest_where_its_owner_is()
    {
        var (ada, bo) = (party.Seat("ada"), party.Seat("bo"));
        var pawn = ada.Spawn();
        party.Run(1);
        pawn.Node.Position = new(50, 0);
        HashSet<float> seen = [];
        for (int frame = 0; frame < 30; frame++)
        {
            party.Step();
            seen.Add(MathF.Round(bo.CopyOf(pawn)!.Node.Position.X, 2));
        }
        // The set holds each position shown, so any value between 0 and 50 would betray a glide
        // instead of a jump.
        Assert.Equal([0, 50], seen);
    }

    [Fact]
    public void A_firefight_of_25_fits_the_traffic_and_allocation_budgets()
    {
        const int Seconds = 5, Frames = Seconds * 60;
        Machine[] machines = [.. Enumerable.Range(1, 5).Select(number => party.Seat($"player {number}"))];
        // This query is lazy: the bots are spawned when the next line spreads it, after the five
        // avatars. Going through it a second time would spawn twenty more.
        var bots = Enumerable.Range(0, 20).Select(_ => machines[0].Spawn(forRoom: true));
        Pawn[] pawns = [.. machines.Select(each => each.Spawn()), .. bots];
        foreach (var pawn in pawns) (pawn.Node.Position, pawn.Walk, pawn.Turn, pawn.Title) = (new(40, 40), new(3, 2), 90, "Name");
        // The extra second keeps the traffic of spawning out of the measurement.
        party.Run(1);

        var (traffic, allocated) = (machines[4].Cable.BytesReceived, GC.GetAllocatedBytesForCurrentThread());
        for (int frame = 0; frame < Frames; frame++)
        {
            // Everyone fires ten shots a second, without a pause.
            for (int i = frame % 6; i < pawns.Length; i += 6)
            {
                using var scope = pawns[i].World.Enter();
                pawns[i].View.Call(Pawn.Shoot, Target.AllBuffered, pawns[i].View.ViewId);
            }
            party.Step();
        }
        // All worlds and the service run on this thread, so the total is shared out among the
        // frames and the five machines.
        allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames / machines.Length;
        traffic = (machines[4].Cable.BytesReceived - traffic) / Seconds;
        output.WriteLine($"{traffic} B/s to one client; {allocated} B allocated a frame, with a fifth of the service");

        // Up to two of the 50 shots may still be on their way; more than 50 would mean that one
        // was delivered twice.
        Assert.InRange(machines[4].CopyOf(pawns[^1])!.Shots, (Seconds * 10) - 2, Seconds * 10);
        Assert.InRange(traffic, 1, 9000);
        Assert.InRange(allocated, 0, 1024);
    }
}
