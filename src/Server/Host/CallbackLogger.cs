/*
 * Turns log entries into text for a callback, one object serving as provider and as the logger of
 * every category, whose name is dropped.
 */
using Microsoft.Extensions.Logging;

namespace Velquin.Server;

/// <summary>Hands warnings and errors to <see cref="BackendOptions.Log"/>.</summary>
sealed class CallbackLogger(Action<string> write) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    /// <summary>
    /// Does not check the level itself; without an error, TrimEnd removes the space left at the
    /// end.
    /// </summary>
    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    ) => write($"{level}: {format(state, error)} {error}".TrimEnd());

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose() { }
}
