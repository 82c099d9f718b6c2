using Greyhaul.Server;

namespace Greyhaul.Desktop;

/// <summary>The folder with everything of one player on this machine. One game at a time has it open.</summary>
internal sealed class Profile : IDisposable
{
    public const string LogName = "game.log";

    private readonly FileStream claim;
    private readonly LogFile logFile;

    public Profile(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            claim = Claim();
            logFile = new(PathOf(LogName), Log, WorldLog);
            Prefs = new(PathOf("preferences.json"), Log);
            Credentials = new(PathOf("credentials"), Log);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            throw StartupException.Because($"The profile folder {folder} can't be used", trouble);
        }
    }

    public string Folder { get; }

    /// <summary>For any thread.</summary>
    public Log Log { get; } = new();

    /// <summary>Goes to the same file, but the game listens to it too, so it is for the world's thread alone.</summary>
    public Log WorldLog { get; } = new();

    public Preferences Prefs { get; }
    public CredentialFile Credentials { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        logFile.Dispose();
        claim.Dispose();
    }

    private FileStream Claim()
    {
        string path = PathOf("lock");
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException(
                "Greyhaul is already running with this profile; give a second game its own with --profile.");
        }
    }
}
