/*
 * Checks that one LogFile takes the lines of two logs in the order they were written, has an
 * exception on disk as soon as it is logged, and stops listening once disposed.
 */
namespace Greyhaul.Desktop.Tests;

public class LogFileTests
{
    [Fact]
    public void An_exception_is_in_the_file_at_once_after_every_line_before_it()
    {
        var folder = Directory.CreateTempSubdirectory("greyhaul-log-");
        string path = Path.Combine(folder.FullName, "game.log");
        var (log, other) = (new Log(), new Log());
        using (new LogFile(path, log, other))
        {
            for (int i = 0; i < 500; i++) (i % 2 == 0 ? log : other).Info($"line {i}");
            log.Exception(new InvalidOperationException("the end"));

            // Read while the file is still open, as whoever finds a crashed game would.
            string[] written = ReadShared(path);
            // Entries are told by their " [" and cut after the first "] ", which drops the time
            // and kind in front and any stack trace lines.
            Assert.Equal([.. Enumerable.Range(0, 500).Select(i => $"line {i}"), "InvalidOperationException: the end"],
                written.Where(line => line.Contains(" [")).Select(line => line[(line.IndexOf("] ") + 2)..]));
        }
        log.Info("after closing");
        Assert.DoesNotContain(ReadShared(path), line => line.Contains("after closing"));
        folder.Delete(recursive: true);
    }

    private static string[] ReadShared(string path)
    {
        // The log is still open for writing, so this reader has to allow for a writer or Windows
        // refuses to open it.
        using var file = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return file.ReadToEnd().Split('\n');
    }
}
