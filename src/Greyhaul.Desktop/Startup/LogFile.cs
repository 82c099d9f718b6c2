namespace Greyhaul.Desktop;

/// <summary>Writes logs to a file of bounded size. The file before it is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private const long LargestSize = 8 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private StreamWriter? writer;

    public LogFile(string path, params ReadOnlySpan<Log> logs)
    {
        this.path = path;
        Open();
        foreach (var log in logs) log.Written += Write;
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Open()
    {
        writer?.Dispose();
        if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        writer = new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{entry.Kind}] {entry.Message}\n{entry.StackTrace}".TrimEnd());
                if (writer?.BaseStream.Position > LargestSize) Open();
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                writer = null;
            }
        }
    }
}
