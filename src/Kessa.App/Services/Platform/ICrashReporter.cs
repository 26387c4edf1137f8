using Kessa.Core.Diagnostics;

namespace Kessa.App.Services.Platform;

/// <summary>Collects exceptions, each with what the game was doing.</summary>
public interface ICrashReporter
{
    /// <summary>Null when the reporter can work; else why not.</summary>
    string? CheckDependencies();

    void Record(Exception exception, CrashReport context);
}
