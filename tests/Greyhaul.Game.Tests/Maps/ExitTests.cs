using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Game.Tests.Maps;

public sealed class ExitTests : IDisposable
{
    private readonly TestGame game = new();

    public static TheoryData<string> Maps => [.. SceneNames.RaidMaps];

    public void Dispose() => game.Dispose();

    [Theory, MemberData(nameof(Maps))]
    public void The_countdown_runs_while_the_feet_are_within_the_drawn_ring_and_only_then(string map)
    {
        var ada = game.StartRaid(map: map)[0];
        var ring = ada.Ask(() => SceneryArt.Prop("exit_mark")).Size;
        Assert.All((float[])[ring.X - MapExit.DrawnRing.X, ring.Y - MapExit.DrawnRing.Y], margin => Assert.InRange(margin, 0, 0.2f));

        foreach (var exit in ada.Room.Map.Exits)
        {
            // Towards the middle of the map, where there is ground to stand on round the ring.
            var (half, inwards) = (exit.Size / 2, Vector2.Normalize(ada.Room.Map.Size / 2 - exit.At));
            var toward = new Vector2(inwards.X < 0 ? -1 : 1, inwards.Y < 0 ? -1 : 1);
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
}
