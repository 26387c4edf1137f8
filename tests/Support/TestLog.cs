/*
 * Keeps log calls in memory for a test to read afterwards: the formatted text goes into Lines, and
 * the exception, where there is one, into Exceptions as well.
 */
using Microsoft.Extensions.Logging;

namespace Kessa.Tests.Support;

/// <summary>A log that keeps what it is told.</summary>
internal sealed class TestLog : ILogger
{
    public List<string> Lines { get; } = [];

    public List<Exception> Exceptions { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// Callers that ask before they log are not held back at any level.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<T>(LogLevel level, EventId id, T state, Exception? exception, Func<T, Exception?, string> format)
    {
        Lines.Add(format(state, exception));
        if (exception is not null)
        {
            Exceptions.Add(exception);
        }
    }
}
