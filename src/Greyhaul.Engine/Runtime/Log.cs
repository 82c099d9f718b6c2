namespace Greyhaul.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The world's diagnostics. The program writes them to a file; a test fails on an exception among them.</summary>
public sealed class Log
{
    /// <summary>The most of a quoted text that a line shows, so that a whole stored record can't bury the rest.</summary>
    public const int LongestQuote = 500;

    public event Action<LogEntry>? Written;

    /// <summary>The text, or its beginning with a note of how much was left out.</summary>
    public static string Cut(string text) =>
        text.Length <= LongestQuote ? text : $"{text[..LongestQuote]}… ({text.Length - LongestQuote} more characters)";

    public void Info(string message) => Written?.Invoke(new(LogKind.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogKind.Warning, message));

    public void Error(string message) => Written?.Invoke(new(LogKind.Error, message));

    public void Exception(Exception exception) =>
        Written?.Invoke(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));
}
