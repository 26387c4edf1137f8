/*
 * Turns the outcome of a level into the events that report it. AppEventsLevelEnd first updates the
 * session counts and the fail streak in TempBox, then collects one action for each event: the two
 * of a win or the one of a failure, then unmatched moves, shuffles and a restart.
 * SendAppEventsLevelEnd runs these actions at once, while a caller that takes the list chooses the
 * moment itself. The counting is done as the list is made, so asking for it twice counts the level
 * twice, even if no action is ever run.
 */
using Kessa.Core.Player;
using Kessa.Engine;
using static Kessa.App.Services.Analytics.ParamType;
using static Kessa.App.Services.Analytics.ParamTypeIncGid;

namespace Kessa.App.Services.Analytics;

/// <summary>The events at the end of a level.</summary>
public static class LevelEndEvents
{
    /// <summary>
    /// Each win is reported with this one star, both as a parameter and as the value of
    /// LEVEL_CLEARED_M.
    /// </summary>
    private const int StarsOfAWin = 1;
    /// <summary>
    /// The number of ITEM_TYPE_USED keys, from 1 to 5. Boosters used after the fifth are not
    /// listed.
    /// </summary>
    private const int ReportedItems = 5;
    /// <summary>
    /// Sent in place of the computed progress when the total to collect is 0 and there is nothing
    /// to divide by.
    /// </summary>
    private const float ProgressWithoutGoals = 100;

    /// <summary>Counts the result and sends all of its events. A win must be reported before it is saved.</summary>
    public static void SendAppEventsLevelEnd(this AppEventManager events, LevelOutcome level)
    {
        foreach (var send in events.AppEventsLevelEnd(level))
        {
            send();
        }
    }

    /// <summary>
    /// Counts the result, and puts its events together as the level stands now, to be sent in order when their
    /// moment comes. A win must be put together before it is saved.
    /// </summary>
    public static List<Action> AppEventsLevelEnd(this AppEventManager events, LevelOutcome level)
    {
        // The counts change before any event is built, so whatever is read from the box below
        // already includes this level.
        var box = events.TempBox;
        List<Action> sends = [];
        if (level.Ending == LevelEnding.Cleared)
        {
            box.SessionGameClearCount++;
            box.CountFailStreak = 0;
            AddLevelClear(events, level, sends);
        }
        else
        {
            box.SessionGameFailCount++;
            // Only a real failure lengthens the streak. After two failures a quit or a retry
            // leaves it at 2, the next failure makes it 3, and a win sets it back to 0. All three
            // endings still count as failed games of the session.
            box.CountFailStreak += level.Ending == LevelEnding.Failed ? 1 : 0;
            AddLevelFail(events, level, sends);
        }

        AddUnmatchedMoves(events, level, sends);
        AddShuffleOccurred(events, level, sends);
        // Comes on top of the failure event, which a retry has already added above.
        if (level is { Ending: LevelEnding.Retried, IsGettingItem: false })
        {
            AddLevelReset(events, level.Gid, sends);
        }

        return sends;
    }

    /// <summary>
    /// One win gives two events that share the parameters of WithWin. The first adds the play time
    /// and has the star as its value, the second has the score.
    /// </summary>
    private static void AddLevelClear(AppEventManager events, LevelOutcome level, List<Action> sends)
    {
        sends.Add(events.Event("LEVEL_CLEARED_M").WithWin(level, events.TempBox).WithPlay(events.TempBox).Later(StarsOfAWin));
        sends.Add(events.Event("LEVEL_CLEAR_SCORE_M").WithWin(level, events.TempBox)
            .With("IS_HIGH_SCORE", AnalyticsTexts.NotAvailable)
            .Later(level.Score));
    }

    private static void AddLevelFail(AppEventManager events, LevelOutcome level, List<Action> sends)
    {
        // The value is the share of the goals that was reached: with 5 of 20 left it is 1 - 5/20 =
        // 0.75. The cast to float matters, as whole-number division would turn 5/20 into 0. A
        // cleared level does not come here, so "YES-retry" stands for Retried alone.
        var total = events.TempBox.TotalCollectCount;
        sends.Add(events.Event("LEVEL_FAILED_M").WithResult(level).WithPlay(events.TempBox)
            .With("LEVEL_OBJECTIVE_LEFT", level.ObjectivesLeft)
            .With("DID_PLAYER_QUIT", level.Ending switch
            {
                LevelEnding.Quit => "YES",
                LevelEnding.Failed => "NO",
                _ => "YES-retry",
            })
            .Later(total > 0 ? 1 - ((float)level.ObjectivesLeft / total) : ProgressWithoutGoals));
    }

    private static void AddUnmatchedMoves(AppEventManager events, LevelOutcome level, List<Action> sends)
    {
        var count = events.TempBox.GameUnMatchedMoveBlockCount;
        // Without unmatched moves there is no event at all, unlike the shuffles below, which are
        // reported even when there were 0. "Dropped" covers both a quit and a retry.
        if (count <= 0)
        {
            return;
        }

        sends.Add(events.Event("MISC_PERFORM_UNMATCHED_MOVE_M")
            .With("HOW_MANY_TIMES", count)
            .With("FINISHED_LEVEL_AS", level.Ending switch
            {
                LevelEnding.Cleared => "Cleared",
                LevelEnding.Failed => "Failed",
                _ => "Dropped",
            })
            .WithLevel(level.Gid, LEVEL_NUMBER).With(PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE)
            .With("USED_HOW_MANY_MOVES", events.TempBox.UsedMoveCount)
            .With(PLAYER_DAYS_SINCE_LAST_LOGIN).WithPurchases()
            .Later(count));
    }

    private static void AddShuffleOccurred(AppEventManager events, LevelOutcome level, List<Action> sends) =>
        sends.Add(events.Event("MISC_SHUFFLE_OCCURRED_M")
            .WithTimeStamp()
            .WithLevel(level.Gid, LEVEL_NUMBER, LEVEL_PLAY_TYPE, LEVEL_GAME_MODE, IS_THIS_LEVEL_EVER_CLEARED)
            .With("HOW_MANY_TIMES", level.Shuffles)
            .With("DID_CLEAR", level.Ending == LevelEnding.Cleared)
            .With(NUMBER_OF_ITEMS_USED)
            .Later(level.Shuffles));

    private static void AddLevelReset(AppEventManager events, int gid, List<Action> sends) =>
        sends.Add(events.Event("LEVEL_RESET_WITHOUT_USING_MOVE_M")
            .With(
                PLATFORM, PLAYER_HEART_REMAINS, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL,
                PLAYER_DAYS_SINCE_LAST_SESSION_END)
            .WithLevel(gid, LEVEL_NUMBER, LEVEL_GAME_MODE).With(PLAYER_COIN_BALANCE_BEFORE_EVENT)
            .Later());

    private static AppEvent WithResult(this AppEvent end, LevelOutcome level) => end
        .WithLevel(level.Gid, LEVEL_NUMBER, LEVEL_GAME_MODE, LEVEL_PLAY_TYPE)
        .With("GAME_RESULT_SCORE", level.Score)
        .With("NUMBER_OF_MOVES_LEFT", level.MovesLeft)
        .With(NUMBER_OF_ITEMS_USED, PLAYER_HEART_REMAINS).WithTimeStamp();

    private static AppEvent WithWin(this AppEvent win, LevelOutcome level, AppEventTempBox box)
    {
        // The results of the With chains here and in the loop are dropped and win itself is
        // returned, which relies on With adding to the event it is called on.
        win.WithResult(level).WithLevel(level.Gid, IS_FIRST_CLEAR).With("GAME_RESULT_NUMBER_OF_STARS", StarsOfAWin)
            .WithNoHistory();
        for (var i = 0; i < ReportedItems; i++)
        {
            // Slots past the last used booster are filled with the name for None, so all five keys
            // are sent. With two boosters used, keys 3 to 5 carry that name.
            var item = i < box.UsedBoosterOrder.Count ? box.UsedBoosterOrder[i] : BoosterType.None;
            win.With($"ITEM_TYPE_USED_{i + 1}", AnalyticsTexts.GetBoosterName(item));
        }

        return win;
    }

    private static AppEvent WithPlay(this AppEvent end, AppEventTempBox box)
    {
        // Both times are local, so a clock set back during play can make the difference negative,
        // and Math.Max then reports 0. Halves round up, 12.5 to 13, where the default rounding
        // would give 12.
        var seconds = (World.Current.Time.LocalNow - box.DateTimeGameStart).TotalSeconds;
        // Three answers are possible: null in the box is sent as not available, true and false as
        // yes or no.
        var tutorial = box.DidAreaTutorialPlay is { } did ? AnalyticsTexts.YesNo(did) : AnalyticsTexts.NotAvailable;
        return end
            .With("PLAYTIME_IN_SECONDS", Math.Max(0, (int)Math.Round(seconds, MidpointRounding.AwayFromZero)))
            .With("AREA_TUTORIAL", tutorial);
    }
}
