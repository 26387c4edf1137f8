using Microsoft.Extensions.Logging;

namespace Kessa.Engine;

/// <summary>Decides what an exception in game code does: for a player it ends one piece of work, in a test the run.</summary>
public sealed class Faults(ILogger log, bool areSurvived)
{
    private readonly HashSet<string> seen = [];

    /// <summary>An exception was survived, and is the first from its place.</summary>
    public event Action<Exception>? Reported;

    /// <summary>Whether exceptions are to be caught and reported. Meant for an exception filter.</summary>
    internal bool AreSurvived => areSurvived;

    public void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    public void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception) when (areSurvived)
        {
            Report(exception);
        }
    }

    /// <summary>
    /// Flags a mistake that the caller can carry on from: it fails a test or a tool, and is logged for a player.
    /// </summary>
    public void Raise(Exception mistake)
    {
        if (!areSurvived)
        {
            throw mistake;
        }

        Report(mistake);
    }

    internal void Report(Exception exception)
    {
        // A broken component throws in every frame; once in the log is enough.
        if (seen.Add($"{exception.GetType()}{exception.StackTrace ?? exception.Message}"))
        {
            log.LogError(exception, "Unhandled exception in game code");
            Guard(exception, survived => Reported?.Invoke(survived));
        }
    }
}
