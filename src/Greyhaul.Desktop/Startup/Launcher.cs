/*
 * Runs one game from command line to exit code. Run reads the options; Host opens the profile and
 * starts hosting or joining a server in the background, while Play builds the window, sound,
 * renderer and world and hands the hosting task to the game loop. Teardown goes the other way:
 * what Play made is disposed first, then the hosted server, and last the profile.
 */
using Greyhaul.Game.Core;
using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>Puts together all that a world in a window stands on, runs it, and takes it apart again.</summary>
internal static class Launcher
{
    private const string Emblem = "Ui/emblem";

    private static readonly Int2 IconSize = new(128, 128);

    /// <param name="begin">Fills the fresh world.</param>
    /// <returns>The program's exit code.</returns>
    public static int Run(string[] args, Action<World, PlayOptions> begin)
    {
        NativeHeap.Settle();
        try
        {
            // Read gives null when only the help was asked for, which also counts as success and
            // ends with exit code 0.
            if (PlayOptions.Read(args) is { } options) Host(options, begin);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static void Host(PlayOptions options, Action<World, PlayOptions> begin)
    {
        using var profile = new Profile(options.Profile);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => profile.Log.Exception((Exception)crash.ExceptionObject);
        // With a server named in the options the task yields null, so there is nothing to dispose
        // of later.
        var hosting = Task.Run(async () => options.Server is null ? await Hosting.HostOrJoinAsync(options.Port, profile) : null);
        try
        {
            Play(options, profile, hosting, begin);
        }
        finally
        {
            // Waits even when Play threw, so a server that was still starting is disposed too.
            // GetResult rethrows the task's own exception; an AggregateException would slip past
            // the catch in Run.
            hosting.GetAwaiter().GetResult()?.DisposeAsync().AsTask().Wait();
        }
    }

    private static void Play(PlayOptions options, Profile profile, Task hosting, Action<World, PlayOptions> begin)
    {
        string data = Assets.FindDataFolder();
        // Opened on another thread while the window is being made; fonts.Result waits for whatever
        // is left.
        var fonts = Task.Run(() => new Fonts());
        var cache = new PictureCache(profile.PathOf("cache"));
        Task.Run(cache.Prune);
        using var rasteriser = new Rasteriser(cache, profile.Log);
        using var window = new Window(options.Size);
        using var sound = new SoundCard(data, profile.Log);
        using var renderer = new FrameRenderer(rasteriser, fonts.Result);
        using var world = new World(new()
        {
            DataFolder = data,
            Log = profile.WorldLog,
            Prefs = profile.Prefs,
            AudioDevice = sound,
            Typeface = fonts.Result,
        });

        var emblem = world.Assets.Sprite(Emblem);
        Task.Run(() => rasteriser.Draw(emblem, IconSize)).ContinueWith(icon => world.Post(() =>
        {
            using var pixels = icon.Result;
            window.SetIcon(pixels);
        }));
        world.Display.Size = window.Size;
        world.Provide<CredentialStore>(profile.Credentials);
        world.Provide(new SaveFiles(profile.Folder));
        world.Provide<Game.Lobby.IReturnLinks>(new ReturnLinks());
        world.Provide<IBrowser>(new SystemBrowser());
        // Comes after the services and the display size are set, so that begin finds them in
        // place.
        begin(world, options);
        new GameLoop(world, window, renderer).Run(hosting);
    }
}
