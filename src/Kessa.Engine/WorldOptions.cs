using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kessa.Engine;

/// <summary>What a world is made from. The defaults suit a test: repeatable, silent, and strict about exceptions.</summary>
public sealed record WorldOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>The source of the date and time. Without one, the date is simulated and moves with the frames.</summary>
    public TimeProvider? WallClock { get; init; }

    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    /// <summary>Where files are kept; in memory when null. A world given another's folder is that game, restarted.</summary>
    public DataFolder? Data { get; init; }

    /// <summary>Hears every load and save of the preferences; only checks of the saved game set one.</summary>
    public IPreferenceJournal? PreferenceJournal { get; init; }

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Whether an exception in a routine or component is only logged, as for a player, or leaves the frame.</summary>
    public bool SurvivesFaults { get; init; }
}
