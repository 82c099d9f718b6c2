/*
 * Plays 40 raids with bots on each map for a careful newcomer and as many for a careless one, and
 * prints the share that got out and the mean kills. Each raid has a game of its own, and they run
 * in parallel.
 */
using Greyhaul.Game.Core;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>How hard each map is: how often each kind of <see cref="Newcomer"/> gets out, over the same raids.</summary>
internal static class SurvivalBenchmark
{
    private const int Raids = 40;

    public static Task RunAsync()
    {
        foreach (string map in SceneNames.RaidMaps)
        {
            foreach (var (name, isCareful) in new[] { ("careful", true), ("careless", false) })
            {
                // Seeds 1 to 40 recur for each map and kind. The list keeps the raids from being
                // played again for the second figure.
                var raids = Enumerable.Range(1, Raids).AsParallel().Select(seed => Play(map, seed, isCareful)).ToList();
                string figure = $"{map.ToLowerInvariant()}_{name}";
                Figures.Print($"{figure}_survival", 100.0 * raids.Count(raid => raid.GotOut) / Raids, "%");
                Figures.Print($"{figure}_kills_mean", raids.Average(raid => raid.Kills), "bots");
            }
        }
        return Task.CompletedTask;
    }

    private static (bool GotOut, int Kills) Play(string map, int seed, bool isCareful)
    {
        using var game = new TestGame();
        var player = game.StartRaid([game.Join(prepare: machine => machine.Seed = seed)], map, bots: true)[0];
        var avatar = player.Avatar;
        new Newcomer(player, isCareful, new(seed)).PlayRaid();
        return (!avatar.IsDead, avatar.CountKills);
    }
}
