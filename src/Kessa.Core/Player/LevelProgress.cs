namespace Kessa.Core.Player;

/// <summary>How far the player has come through the levels.</summary>
public sealed class LevelProgress
{
    /// <summary>Step 1 is reaching the title.</summary>
    private const int FirstLevelStep = 2;

    private static readonly int[] ReportedLevels = [1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31];

    private readonly PlayerContext context;
    private readonly StoredInt current;
    private readonly StoredFlag allCleared;
    private readonly StoredInt fails;

    internal LevelProgress(PlayerContext context)
    {
        this.context = context;
        current = context.Int("LocalGid", 1, min: 1);
        allCleared = context.Flag("AllClearedLevel");
        fails = context.Int("lastLevelStreakFailCount");
    }

    /// <summary>The highest open level, which is the next to play.</summary>
    public int CurrentLevelNo { get => current.Value; set => current.Value = value; }

    /// <summary>Whether the last level there is has been won.</summary>
    public bool AllLevelCleared { get => allCleared.Value; set => allCleared.Value = value; }

    /// <summary>How often in a row the current level was failed.</summary>
    public int LastLevelStreakFailCount { get => fails.Value; set => fails.Value = value; }

    /// <summary>The level started last in this run, or -1.</summary>
    public int LastPlayedLevel { get; set; } = -1;

    /// <summary>Notes a win, which opens the next level unless it was a replay.</summary>
    public void UpdateLevelScore(int gid)
    {
        if (gid != CurrentLevelNo)
        {
            return;
        }

        // The limit can lie below the player, as it does before the server's options have arrived.
        if (gid < context.Rules.MaxLevel)
        {
            CurrentLevelNo = gid + 1;
        }
        else
        {
            AllLevelCleared = true;
        }

        context.Events.OnPushTagChanged("Level", CurrentLevelNo);
        if (Array.IndexOf(ReportedLevels, gid) is >= 0 and var position)
        {
            context.Events.OnProgressStepReached(FirstLevelStep + position);
        }
    }
}
