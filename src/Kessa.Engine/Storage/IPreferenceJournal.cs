namespace Kessa.Engine.Storage;

/// <summary>
/// Is told what the preference store loads and stores, so that a check of the saved game can hold every start to the
/// last frame that reached the disk. A player's game has none.
/// </summary>
public interface IPreferenceJournal
{
    /// <summary>What a start found on the disk, before anything changed it.</summary>
    void Loaded(IReadOnlyDictionary<string, string> values);

    /// <summary>What is about to replace the stored file. A kill from now on may leave this or what was there before.</summary>
    void Storing(IReadOnlyDictionary<string, string> values);

    /// <summary>The replace that <see cref="Storing"/> announced has completed.</summary>
    void Stored();
}
