using System.Collections.Concurrent;

namespace Greyhaul.Desktop;

/// <summary>
/// Writes logs to a file of bounded size. The file before it is kept beside it. Lines are written on a thread of their own,
/// so that a disk held up by other programs never holds up a frame; an exception is written at once, in case the process
/// is about to end.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long LargestSize = 8 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly ConcurrentQueue<string> lines = [];
    private readonly AutoResetEvent queued = new(false);
    private readonly Thread writing;
    private volatile bool isClosing;
    private StreamWriter? writer;

    public LogFile(string path, params ReadOnlySpan<Log> logs)
    {
        this.path = path;
        Open();
        foreach (var log in logs) log.Written += Write;
        writing = new(WriteQueued) { IsBackground = true, Name = "Log file" };
        writing.Start();
    }

    public void Dispose()
    {
        isClosing = true;
        queued.Set();
        // The event stays undisposed: a thread may be logging while the file closes.
        writing.Join();
        lock (gate)
        {
            WriteDue();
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
        lines.Enqueue($"{DateTime.Now:HH:mm:ss.fff} [{entry.Kind}] {entry.Message}\n{entry.StackTrace}".TrimEnd());
        if (entry.Kind != LogKind.Exception && !isClosing) queued.Set();
        else lock (gate) WriteDue();
    }

    private void WriteQueued()
    {
        while (!isClosing)
        {
            queued.WaitOne();
            lock (gate) WriteDue();
        }
    }

    /// <summary>Writes the queued lines in their order; the caller holds the gate.</summary>
    private void WriteDue()
    {
        while (lines.TryDequeue(out string? line))
        {
            try
            {
                writer?.WriteLine(line);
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
