/*
 * Sets up a World for a test and takes it down again. Files passed in go to a temporary folder
 * that this object owns; without them the world reads the game's data folder. Log entries are
 * gathered in Logged, and Dispose fails the test if one of them is an exception.
 */
namespace Greyhaul.Game.Tests;

/// <summary>A bare world, entered on this thread, on the game's data or on a few files written for one test.</summary>
internal sealed class DataWorld : IDisposable
{
    private readonly World.Scope scope;
    private readonly DirectoryInfo? ownFolder;

    public DataWorld(params (string Path, string Text)[] files)
    {
        // Stays null for the game's own data, so that Dispose deletes nothing there.
        ownFolder = files.Length > 0 ? Directory.CreateTempSubdirectory("greyhaul-data-") : null;
        Folder = ownFolder?.FullName ?? Assets.FindDataFolder();
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(Folder, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        World = new(new() { DataFolder = Folder, Seed = 1 });
        World.Log.Written += Logged.Add;
        scope = World.Enter();
    }

    public World World { get; }
    public string Folder { get; }
    public List<LogEntry> Logged { get; } = [];

    public T Stored<T>(string name) where T : DataAsset => World.Assets.Load<T>(name);

    public IReadOnlyList<T> All<T>() where T : DataAsset => World.Assets.All<T>();

    public void Dispose()
    {
        // The scope is left before its world goes, and the folder is deleted once the world is
        // done with it. The assertion comes last because it may throw, which would skip the
        // cleanup.
        scope.Dispose();
        World.Dispose();
        ownFolder?.Delete(recursive: true);
        Assert.DoesNotContain(Logged, entry => entry.Kind == LogKind.Exception);
    }
}
