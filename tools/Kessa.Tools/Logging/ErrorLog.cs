using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Kessa.Tools.Logging;

/// <summary>
/// Keeps what is logged at error level or above, so that a tool's run fails on it instead of passing with it unseen.
/// Lines below that level are dropped. Any thread may log.
/// </summary>
/// <param name="source">Who logs here, as in "server" or "game": each line starts with it.</param>
public sealed class ErrorLog(string source) : ILogger
{
    private readonly ConcurrentQueue<string> lines = new();

    public bool IsEmpty => lines.IsEmpty;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            lines.Enqueue(exception is null
                ? $"{source}: {formatter(state, exception)}"
                : $"{source}: {formatter(state, exception)}: {exception}");
        }
    }

    /// <summary>The lines logged since the last call, oldest first.</summary>
    public List<string> Take()
    {
        var taken = new List<string>();
        while (lines.TryDequeue(out var line))
        {
            taken.Add(line);
        }

        return taken;
    }
}
