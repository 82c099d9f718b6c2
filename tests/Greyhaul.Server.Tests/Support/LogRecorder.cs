/*
 * Records warnings and worse from all categories in one locked list, being its own provider and
 * logger. Reading `Lines` copies the list and leaves it in place, so entries pile up over the
 * recorder's life.
 */
using Microsoft.Extensions.Logging;

namespace Greyhaul.Server.Tests;

/// <summary>Keeps every line that a server logs, for a test to read.</summary>
internal sealed class LogRecorder : ILoggerProvider, ILogger
{
    private readonly List<string> lines = [];

    public ILoggerFactory Factory => LoggerFactory.Create(log => log.AddProvider(this));

    public string[] Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;
        // One call makes one entry, with only the type name of an exception, as in `Save failed
        // IOException`.
        lock (lines)
            lines.Add(formatter(state, exception) + (exception is null ? "" : $" {exception.GetType().Name}"));
    }

    public void Dispose()
    {
    }
}
