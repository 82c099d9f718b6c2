/*
 * Hands Launcher.Run the callback Begin, which gives the world its network settings before the
 * game starts in the scene that the options name.
 */
using Greyhaul.Game;
using Greyhaul.Game.Core;
using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>The game in its window, as <c>./play</c> runs it.</summary>
internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, Begin);

    internal static void Begin(World world, PlayOptions options)
    {
        world.Provide(new NetworkSettings(options.Realtime));
        try
        {
            GameStart.Begin(world, options.ToSettings(), options.Scene);
        }
        catch (ArgumentException) when (options.Scene is { } scene && !world.Scenes.Names.Contains(scene))
        {
            // Any other ArgumentException passes through unchanged, as the filter asks for an
            // unknown scene name.
            throw new StartupException($"--scene must be one of {string.Join(", ", world.Scenes.Names)}.");
        }
    }
}
