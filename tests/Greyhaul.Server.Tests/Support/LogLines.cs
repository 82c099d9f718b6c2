/*
 * Collects warnings and worse in one list, whichever category they come from, and hands them over
 * through `Taken`. The object is both factory and provider, and its writers share the list under a
 * lock, since a server may log from several threads.
 */
using Microsoft.Extensions.Logging;

namespace Greyhaul.Server.Tests;

/// <summary>Every line that a server logs at the level that <c>./serve</c> writes, as its operator would read them.</summary>
public sealed class LogLines : ILoggerProvider, ILoggerFactory
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Taken()
    {
        lock (lines)
        {
            // Copying and clearing under one lock means no line is lost or returned twice.
            string[] taken = [.. lines];
            lines.Clear();
            return taken;
        }
    }

    public ILogger CreateLogger(string categoryName) => new Writer(this);

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Writer(LogLines log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            // A message with an exception becomes several entries, one for each line of text;
            // without one, `TrimEnd` removes the empty last line.
            lock (log.lines)
                log.lines.AddRange($"{logLevel}: {formatter(state, exception)}\n{exception}".TrimEnd().Split('\n'));
        }
    }
}
