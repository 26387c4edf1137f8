using System.Globalization;
using Kessa.Engine.Storage;

namespace Kessa.Desktop.SaveChecks;

/// <summary>
/// What the checks of the saved game ask of a start, through the environment so that a player never meets them:
/// KESSA_SAVE_JOURNAL names a file for a <see cref="SaveJournal"/>, and KESSA_KILL_IN_SAVE=N has the process killed in
/// the Nth write or rename of its saved game. Without them the game neither writes a journal nor kills itself.
/// </summary>
public sealed class SaveCheckHooks
{
    private const string JournalVariable = "KESSA_SAVE_JOURNAL";
    private const string KillVariable = "KESSA_KILL_IN_SAVE";

    private readonly int killAt;

    private SaveCheckHooks(SaveJournal? journal, int killAt) => (Journal, this.killAt) = (journal, killAt);

    /// <summary>Null when the environment asks for no journal.</summary>
    public SaveJournal? Journal { get; }

    /// <exception cref="ArgumentException">A variable is set to something that is not a path or a positive count.</exception>
    public static SaveCheckHooks FromEnvironment()
    {
        var journal = Environment.GetEnvironmentVariable(JournalVariable) is { Length: > 0 } path
            ? new SaveJournal(Path.GetFullPath(path))
            : null;
        var killAt = Environment.GetEnvironmentVariable(KillVariable) switch
        {
            null or "" => 0,
            var text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
                => count,
            var text => throw new ArgumentException($"{KillVariable} must be a count above 0, not '{text}'."),
        };
        return new SaveCheckHooks(journal, killAt);
    }

    /// <summary>The player's data folder on this disk, killing the process where it was asked to.</summary>
    public DataFolder PlayerFolder(string path) => killAt > 0
        ? new DataFolder(new KillingDisk(new DiskFileSystem(), killAt, Journal), Path.GetFullPath(path))
        : DataFolder.OnDisk(path);
}
