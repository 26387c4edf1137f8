namespace Kessa.Core.Tables;

/// <summary>The lobby, as far as the daily table refresh needs it.</summary>
public interface IEpisodeNews
{
    /// <summary>Whether the lobby is the current scene.</summary>
    bool CanAnnounce { get; }

    /// <summary>Opens an information popup whose OK leads to the next episode in the selection.</summary>
    void Announce(string title, string message);
}
