using System.Globalization;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Desktop;

/// <summary>The log in the data folder. When it is full it becomes the previous log, so there are never more than two.</summary>
/// <param name="folder">The data folder.</param>
/// <param name="clock">Dates the lines.</param>
/// <param name="echo">Gets warnings and errors as well, which is all that is left of them when the disk refuses the log.</param>
public sealed class FileLog(string folder, TimeProvider clock, TextWriter echo) : ILogger
{
    public const string FileName = "kessa.log";
    public const string PreviousFileName = "kessa.previous.log";
    public const int MostBytes = 512 * 1024;

    private readonly RollingFile file = new(DataFolder.OnDisk(folder), FileName, PreviousFileName, MostBytes);
    private readonly Lock turn = new();

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        var entry = $"{logLevel}: {formatter(state, exception)}{Environment.NewLine}{exception}".TrimEnd();
        lock (turn)
        {
            if (logLevel >= LogLevel.Warning)
            {
                echo.WriteLine(entry);
            }

            file.Append(string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():u} {entry}{Environment.NewLine}"));
        }
    }
}
