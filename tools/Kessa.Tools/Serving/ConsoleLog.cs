/*
 * Writes each entry of Information level or above as text to the given writer, with the exception
 * after the message.
 */
using Microsoft.Extensions.Logging;

namespace Kessa.Tools.Serving;

/// <summary>Shows the log to whoever runs a tool.</summary>
internal sealed class ConsoleLog(TextWriter output) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            // A null exception formats as nothing, and TrimEnd drops the space left before it.
            output.WriteLine($"{formatter(state, exception)} {exception}".TrimEnd());
        }
    }
}
