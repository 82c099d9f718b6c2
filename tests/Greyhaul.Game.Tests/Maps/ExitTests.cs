/*
 * Walks real players over each raid map to check the exits: where the extraction countdown shows,
 * and whether a spawn point leads to an exit without the avatar getting stuck. The first test
 * places the feet at chosen points in and around the ring, while the second steers from each spawn
 * to its nearest exit and gathers the failures for one report.
 */
using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

public sealed class ExitTests : GameTest
{
    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    [Theory, MemberData(nameof(Maps))]
    public void The_countdown_runs_while_the_feet_are_within_the_drawn_ring_and_only_then(string map)
    {
        var ada = Game.StartRaid(map: map)[0];
        var ring = ada.Ask(() => SceneryArt.Prop("exit_mark")).Size;
        // The drawn mark may exceed the ring that counts by at most 0.2 and may not be smaller
        // than it.
        Assert.All((float[])[ring.X - MapExit.DrawnRing.X, ring.Y - MapExit.DrawnRing.Y], margin => Assert.InRange(margin, 0, 0.2f));

        foreach (var exit in ada.Room.Map.Exits)
        {
            // Towards the middle of the map, where there is ground to stand on round the ring.
            var (half, inwards) = (exit.Size / 2, Vector2.Normalize(ada.Room.Map.Size / 2 - exit.At));
            var toward = new Vector2(inwards.X < 0 ? -1 : 1, inwards.Y < 0 ? -1 : 1);
            // The ring is an ellipse: a point counts if the squares of its offsets, as shares of
            // the half size, add up to no more than 1. On the diagonal 0.68 gives 0.92 and 0.8
            // gives 1.28, although both lie within the ring's bounding rectangle. Along inwards
            // 0.93 gives 0.86 and 1.1 gives 1.21.
            foreach (var (feet, counts) in new[]
            {
                (exit.At, true),
                (exit.At + half * toward * 0.68f, true),
                (exit.At + half * toward * 0.8f, false),
                (exit.At + half * inwards * 0.93f, true),
                (exit.At + half * inwards * 1.1f, false),
            })
            {
                ada.PutAt(feet);
                Assert.True(counts == ada.Sees("Hud.Extraction"), $"{exit.Name}: feet at {feet}, {feet - exit.At} from the middle.");
            }
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void From_every_spawn_the_keys_lead_to_an_exit_without_the_feet_sticking_anywhere(string map)
    {
        var ada = Game.StartRaid(map: map)[0];
        var stuck = new List<string>();
        foreach (var spawn in ada.Room.Map.Spawn)
        {
            ada.PutAt(spawn);
            var exit = ada.Room.Map.Exits.MinBy(exit => Vector2.Distance(exit.At, spawn))!;
            var track = new Queue<Vector2>();
            try
            {
                ada.WalkTo(exit.At, within: 1.5f, meanwhile: () =>
                {
                    track.Enqueue(ada.Avatar.Feet);
                    // The queue holds the last 1.5 seconds of positions. Nothing is judged until
                    // it is full.
                    if (track.Count <= SecondsToStick / Headless.FrameSeconds) return;
                    // Compares the oldest position with the present one; less than 0.5 apart means
                    // stuck, and throwing breaks off the walk.
                    if (Vector2.Distance(track.Dequeue(), ada.Avatar.Feet) < 0.5f)
                        throw new InvalidOperationException($"stuck at {ada.Avatar.Feet}");
                });
                // The walk can also end short of the exit without a fault, so the distance is
                // checked as well.
                if (Vector2.Distance(ada.Avatar.Feet, exit.At) > 1.5f) stuck.Add($"from {spawn}: stopped at {ada.Avatar.Feet}");
            }
            catch (InvalidOperationException fault)
            {
                stuck.Add($"from {spawn} to {exit.Name}: {fault.Message}");
            }
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    private const float SecondsToStick = 1.5f;
}
