using Greyhaul.Game;
using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>The game in its window, as <c>./play</c> runs it.</summary>
internal static class Program
{
    private const string Emblem = "Ui/emblem";

    private static readonly Int2 IconSize = new(128, 128);

    private static int Main(string[] args)
    {
        try
        {
            if (PlayOptions.Read(args) is { } options) Run(options);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static void Run(PlayOptions options)
    {
        using var profile = new Profile(options.Profile);
        var hosting = Task.Run(async () => options.Server is null ? await Hosting.HostOrJoinAsync(options.Port, profile) : null);
        try
        {
            Play(options, profile, hosting);
        }
        finally
        {
            hosting.GetAwaiter().GetResult()?.DisposeAsync().AsTask().Wait();
        }
    }

    private static void Play(PlayOptions options, Profile profile, Task hosting)
    {
        string data = Assets.FindDataFolder();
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
            Log = profile.Log,
            Prefs = profile.Prefs,
            AudioDevice = sound,
            Typeface = fonts.Result,
        });

        var emblem = world.Assets.Sprite(Emblem);
        Task.Run(() => rasteriser.Draw(emblem, IconSize)).ContinueWith(icon => world.Post(() => window.SetIcon(icon.Result)));
        world.Display.Size = window.Size;
        try
        {
            GameStart.Begin(world, options.ToSettings(), options.Scene);
        }
        catch (ArgumentException) when (options.Scene is { } scene && !world.Scenes.Names.Contains(scene))
        {
            throw new StartupException($"--scene must be one of {string.Join(", ", world.Scenes.Names)}.");
        }
        new GameLoop(world, window, renderer).Run(hosting);
    }
}
