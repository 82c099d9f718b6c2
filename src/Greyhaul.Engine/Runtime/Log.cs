namespace Greyhaul.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The world's diagnostics. The program writes them to a file; a test fails on an exception among them.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new(LogKind.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogKind.Warning, message));

    public void Error(string message) => Written?.Invoke(new(LogKind.Error, message));

    public void Exception(Exception exception) =>
        Written?.Invoke(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));
}
