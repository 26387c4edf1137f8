namespace Kessa.Core.Player;

/// <summary>What the server's tables decide about the player's progress.</summary>
public interface IPlayerRules
{
    int MaxLevel { get; }

    bool WinningStreakEventEnabled { get; }

    int WinningStreakEventStartLevel { get; }

    /// <summary>How many moves a streak of 1, 2 or 3 wins takes from a level.</summary>
    int GetWinningStreakDecreaseMoveCount(int streak);

    /// <summary>A variant's price: jewels when above 0, an ad when -1, and 0 when it is not premium.</summary>
    int GetPremiumProbValue(int episodeNo, int probIndex, int probSubIndex);
}
