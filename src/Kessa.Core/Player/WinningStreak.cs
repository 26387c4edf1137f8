namespace Kessa.Core.Player;

/// <summary>Wins in a row, which earn start buffs and cost moves while the server runs the streak event.</summary>
public sealed class WinningStreak
{
    public const int MaxCount = 3;

    private readonly PlayerContext context;
    private readonly LevelProgress levels;
    private readonly StoredInt count;
    private int beforeReset;

    internal WinningStreak(PlayerContext context, LevelProgress levels)
    {
        (this.context, this.levels) = (context, levels);
        count = context.Int("WinningStreakCount", max: MaxCount);
    }

    public int WinningStreakCount => count.Value;

    public bool IsEnableWinningStreakEvent() =>
        context.Rules.WinningStreakEventEnabled && levels.CurrentLevelNo >= context.Rules.WinningStreakEventStartLevel;

    public void IncreaseWinningStreakCount()
    {
        if (IsEnableWinningStreakEvent())
        {
            count.Increase(1);
        }
    }

    public void ResetWinningStreakCount() => (beforeReset, count.Value) = (count.Value, 0);

    /// <summary>Undoes the last reset, for a player who continues a lost level.</summary>
    public void RestoreWinningStreakCount() => count.Value = beforeReset;

    public int GetWinningStreakDecreaseMoveCount() =>
        WinningStreakCount > 0 && IsEnableWinningStreakEvent()
            ? context.Rules.GetWinningStreakDecreaseMoveCount(WinningStreakCount)
            : 0;
}
