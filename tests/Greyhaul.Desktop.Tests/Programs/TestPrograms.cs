using Greyhaul.Game.Core;
using Greyhaul.Game.Raid;

namespace Greyhaul.Desktop.Tests;

/// <summary>
/// This assembly run as a program: the test card, the step card after <see cref="StepCard.Switch"/>, the check of
/// <see cref="TextureBudgetCheck.Switch"/> or, after <see cref="ShortRaid"/>, the game.
/// </summary>
internal static class TestPrograms
{
    /// <summary>The game as shipped, but for maps without bots on which everybody starts in an exit.</summary>
    public const string ShortRaid = "short-raid";

    private static int Main(string[] args) =>
        args.Contains(ShortRaid) ? Launcher.Run([.. args.Where(argument => argument != ShortRaid)], BeginShortRaid)
        : args.Contains(StepCard.Switch) ? StepCard.Run([.. args.Where(argument => argument != StepCard.Switch)])
        : args.Contains(TextureBudgetCheck.Switch) ? TextureBudgetCheck.Run()
        : TestCard.Run(args);

    private static void BeginShortRaid(World world, PlayOptions options)
    {
        foreach (var map in SceneNames.RaidMaps.Select(world.Assets.Load<MapData>))
        {
            map.BotsSpawn = [];
            Array.Fill(map.Spawn, map.Exits[0].At);
        }
        Program.Begin(world, options);
    }
}
