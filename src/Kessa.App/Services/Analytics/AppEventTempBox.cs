using Kessa.Core.Player;
using Kessa.Engine;

namespace Kessa.App.Services.Analytics;

/// <summary>
/// What the game notes between events, for the senders to read. The totals run until the game closes.
/// </summary>
public sealed class AppEventTempBox
{
    private const string FailStreakKey = "CountFailStreak";

    private readonly World world = World.Current;

    public AppEventTempBox() => DateTimeGameStart = DateTimeSpendStart = world.Time.LocalNow;

    /// <summary>What the jewel shop was last opened for.</summary>
    public CoinCategory CoinCategory { get; set; }

    /// <summary>How the jewel shop was last reached: by a price that the player could not pay, or by a button for it.</summary>
    public AdAccessedBy AdAccessedBy { get; set; } = AdAccessedBy.Etc;

    /// <summary>The levels failed since the last win, in this run or earlier ones.</summary>
    public int CountFailStreak
    {
        get => world.Preferences.GetInt(FailStreakKey);
        set => world.Preferences.SetInt(FailStreakKey, value);
    }

    public int SessionGamePlayCount { get; set; }

    public int SessionGameClearCount { get; set; }

    public int SessionGameFailCount { get; set; }

    /// <summary>Whether the level's first swap was the one that its tip showed; null when it showed none.</summary>
    public bool? DidAreaTutorialPlay { get; set; }

    /// <summary>The boosters used and the continues bought in this level.</summary>
    public List<BoosterType> UsedBoosterOrder { get; } = [];

    public int GameContinueCount { get; set; }

    public int GameUnMatchedMoveBlockCount { get; set; }

    public int UsedMoveCount { get; set; }

    /// <summary>The objects built since the last level.</summary>
    public int ContinuousBuildCount { get; set; }

    internal DateTime DateTimeGameStart { get; private set; }

    internal DateTime DateTimeSpendStart { get; set; }

    internal int TotalCollectCount { get; private set; }

    internal int NumOfItemsAlreadyUsedInLevel { get; set; }

    internal BoosterType ItemTypeUsedRightBefore { get; set; } = BoosterType.None;

    /// <summary>Forgets the level before.</summary>
    public void InitGamePlay()
    {
        DateTimeGameStart = world.Time.LocalNow;
        UsedBoosterOrder.Clear();
        TotalCollectCount = GameContinueCount = NumOfItemsAlreadyUsedInLevel = 0;
        ContinuousBuildCount = GameUnMatchedMoveBlockCount = UsedMoveCount = 0;
        ItemTypeUsedRightBefore = BoosterType.None;
    }

    public void SetTotalCollectCount(IEnumerable<int> goalCounts) => TotalCollectCount = goalCounts.Sum();
}
