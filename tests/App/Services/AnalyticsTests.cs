/*
 * Checks what the game reports to analytics: the names, parameters and values of events, when a
 * session starts, which counters a level changes, and how large a log may grow. A test usually
 * runs the game briefly so that events are accepted, drives it through input or a direct call to
 * the event manager, and reads the events back in the order they were sent. Time is moved by hand
 * through the game's clock. The list of events outlasts a restart, so the session tests skip those
 * of the first start. Counters for levels sit in the event manager's TempBox, which several tests
 * fill directly.
 */
using System.Text.Json.Nodes;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.StandIns;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine.Input;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

/// <summary>
/// xUnit builds a new instance for every test case and disposes it afterwards, so each row of a
/// theory gets its own game, and the order in which tests run does not matter.
/// </summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly TestGame game = new();

    private static AppEventManager Events => AppEventManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Events_before_the_sdk_is_ready_are_dropped_but_still_counted()
    {
        // The game has not run a frame yet, so this event is dropped. Its trace is
        // SESSION_COUNT_PLAY 1 in the later event, which shows that the counter moved even though
        // nothing was sent.
        Events.SendAppEventLevelStart(1);
        game.Run(0.1f);
        // With 4 hearts held, adding 3 is reported as 1, so the event carries the hearts actually
        // gained and not the number asked for.
        game.Player.Hearts.HeartCount = 4;
        game.Player.Hearts.IncreaseHeart(3, ItemEarnedBy.Timed_Replenish__x__While_Gone);

        var earned = Assert.Single(game.Events());
        // The whole parameter list is compared in order, so a parameter added, lost or moved fails
        // here. The source text also shows how enum names become report text: an underscore turns
        // into a space and the x between double underscores into a colon.
        Assert.Equal(
            [
                "EARNED_BY Timed Replenish : While Gone", "HOW_MANY_HEARTS 1", "PLAYER_DAYS_SINCE_INSTALL 0",
                "SESSION_COUNT_PLAY 1", "TIME_STAMP_DAY MON", "TIME_STAMP_TIME_IN_A_DAY 12:00",
                "VERSION_MOBILE_CLIENT 1.0",
            ],
            earned.Parameters.Select(pair => $"{pair.Key} {pair.Value}"));
    }

    /// <summary>
    /// Five minutes away sends no session start, and 150 minutes sends one with 2 whole hours. The
    /// clock begins on Monday at 12:00, so 37 hours later it is Wednesday 01:00:
    /// PLAYER_DAYS_SINCE_INSTALL_2 and the days since the last login count 2 calendar days, though
    /// less than two full days have passed, while PLAYER_DAYS_SINCE_INSTALL stays 0.
    /// </summary>
    [Theory]
    [InlineData(5, "SEGMENT_UA_SOURCE_M", null)]
    [InlineData(150, "PLAYER_SESSION_START_M SEGMENT_UA_SOURCE_M", "2|Relaunched|0|0|0|NO")]
    [InlineData(
        37 * 60, "DAILY_PLAYER_STATUS_M_2 PLAYER_SESSION_START_M SEGMENT_UA_SOURCE_M", "37|Relaunched|0|2|2|NO")]
    public void A_start_begins_a_new_session_only_after_a_gap(int minutes, string names, string? session)
    {
        string[] keys =
        [
            "PLAYER_HOURS_SINCE_LAST_SESSION_END", "SESSION_STARTED_AS", "PLAYER_DAYS_SINCE_INSTALL",
            "PLAYER_DAYS_SINCE_INSTALL_2", "PLAYER_DAYS_SINCE_LAST_LOGIN", "IS_FIRST_SESSION",
        ];
        game.Run(0.1f);
        AnalyticsSessions.StartFromTitle();
        // On a first launch there is no earlier session or login to count from, which is reported
        // as -1, and a parameter that was not sent reads as "(absent)".
        Assert.Equal("-1|First Launch|0|(absent)|-1|YES", game.Events()[0].Read(keys));

        // The clock moves after the restart but before the next frame, so the gap counts as time
        // away and not as time played.
        game.Restart().Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Run(0.1f);
        AnalyticsSessions.StartFromTitle();

        // The first start left two events, so the slice holds only those of the second. When no
        // session began, Find gives null and the null-conditional read matches the null expected.
        var second = game.Events()[2..];
        Assert.Equal(names.Split(' '), second.Select(entry => entry.Name));
        Assert.Equal(session, second.Find(entry => entry.Name == "PLAYER_SESSION_START_M")?.Read(keys));
    }

    [Fact]
    public void Every_return_tells_the_server_and_a_long_pause_starts_a_session()
    {
        game.Run(0.1f);
        // Both pauses send game/resume, but only the one of 90 minutes begins a session. Its 1.5
        // hours are reported as 1, so hours are cut down and not rounded to the nearest.
        foreach (var minutes in (int[])[9, 90])
        {
            game.Send(InputEvent.Minimise(true));
            game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            game.Send(InputEvent.Minimise(false));
        }

        Assert.Equal(2, game.Server.Requests.Count(request => request.Path == "game/resume"));
        Assert.Equal(["PLAYER_SESSION_START_M", "SEGMENT_UA_SOURCE_M"], game.Events().Select(entry => entry.Name));
        Assert.Equal(
            "1|Resumed|NO",
            game.Events()[0].Read("PLAYER_HOURS_SINCE_LAST_SESSION_END", "SESSION_STARTED_AS", "IS_FIRST_SESSION"));
    }

    /// <summary>
    /// The gap is inclusive: a pause one second short of it sends nothing, and a pause of exactly
    /// its length starts a session. The length is read from the server's options, so the test
    /// follows a change of that setting.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "PLAYER_SESSION_START_M SEGMENT_UA_SOURCE_M")]
    public void A_pause_as_long_as_the_session_gap_starts_a_new_session(int secondsPastTheGap, string names)
    {
        game.Run(0.1f);
        var pause = TimeSpan.FromMinutes(ServerDataTable.Instance.Options.SessionTimeMinute)
            + TimeSpan.FromSeconds(secondsPastTheGap);
        game.Send(InputEvent.Minimise(true));

        // Coming back takes a frame of its own.
        game.Clock.Advance(pause - TimeSpan.FromSeconds(WorldRuns.Frame));
        game.Send(InputEvent.Minimise(false));

        Assert.Equal(names, string.Join(' ', game.Events().Select(entry => entry.Name)));
    }

    /// <summary>
    /// A return marks a new start of the session, and a return that begins a new session marks the last one's end too,
    /// so that a start after the game was killed counts the time away from there.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 5, null)]
    [InlineData(true, 90, 150, "2|Relaunched")]
    public void A_return_stamps_the_session_that_the_next_start_counts_the_time_away_from(
        bool quitFirst, int minutesPaused, int minutesAway, string? session)
    {
        game.Run(0.1f);
        AnalyticsSessions.StartFromTitle();
        // Two hours of play separate the start from the return. In the first case, counting from
        // the original start would give 120 + 9 + 5 = 134 minutes and a new session; the return
        // moves the mark, so only 5 minutes count.
        game.Clock.Advance(TimeSpan.FromMinutes(120));
        game.Run(0.1f);
        if (quitFirst)
        {
            // A restart records an end of the session, unlike a kill. In the second case that
            // older end lies 90 + 150 = 240 minutes before the last start, yet 2 hours are
            // expected, so the return after 90 minutes must have recorded a newer one.
            game.Restart().Run(0.1f);
        }

        game.Send(InputEvent.Minimise(true));
        game.Clock.Advance(TimeSpan.FromMinutes(minutesPaused));
        game.Send(InputEvent.Minimise(false));
        game.Run(0.1f);

        game.Kill().Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        game.Run(0.1f);
        // The return may itself have sent a session start, so the count is taken just before the
        // last start and only later events are searched.
        var since = game.Events().Count;
        AnalyticsSessions.StartFromTitle();

        Assert.Equal(
            session,
            game.Events().Skip(since).SingleOrDefault(entry => entry.Name == "PLAYER_SESSION_START_M")
                ?.Read("PLAYER_HOURS_SINCE_LAST_SESSION_END", "SESSION_STARTED_AS"));
    }

    /// <summary>
    /// After a normal quit the recorded end counts, so 120 minutes of play and 5 away begin no
    /// session. A kill records no end, so the same times count from the start: 125 minutes,
    /// reported as 2 hours.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 150, "2|Relaunched")]
    [InlineData(false, 120, 5, null)]
    [InlineData(true, 120, 5, "2|Relaunched")]
    public void A_start_counts_the_time_away_from_the_last_sessions_end_or_else_from_its_start(
        bool killed, int minutesPlayed, int minutesAway, string? session)
    {
        game.Run(0.1f);
        AnalyticsSessions.StartFromTitle();
        game.Run(0.1f);
        game.Clock.Advance(TimeSpan.FromMinutes(minutesPlayed));
        game.Run(0.1f);

        (killed ? game.Kill() : game.Restart()).Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        game.Run(0.1f);
        AnalyticsSessions.StartFromTitle();

        Assert.Equal(
            session,
            game.Events().Skip(2).SingleOrDefault(entry => entry.Name == "PLAYER_SESSION_START_M")
                ?.Read("PLAYER_HOURS_SINCE_LAST_SESSION_END", "SESSION_STARTED_AS"));
    }

    /// <summary>
    /// These texts cannot be worked out from the enum names: CandyPack, for instance, is reported
    /// as "Candy Bomb". NONE also fills the item slots of a level event that had no booster to
    /// name.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "Magic Hammer")]
    [InlineData(BoosterType.CandyPack, "Candy Bomb")]
    [InlineData(BoosterType.Shuffle, "Sweet Shuffle")]
    [InlineData(BoosterType.HBomb, "H Bomb")]
    [InlineData(BoosterType.VBomb, "V Bomb")]
    [InlineData(BoosterType.PrePlusMove, "Pre Booster : Move+3")]
    [InlineData(BoosterType.PreHBomb, "Pre Booster : 4x1block+2")]
    [InlineData(BoosterType.PreSimpleBomb, "Pre Booster : 3X3block+2")]
    [InlineData(BoosterType.Move5, "Move+5")]
    [InlineData(BoosterType.Move1, "Move+1")]
    [InlineData(BoosterType.None, "NONE")]
    public void Each_booster_is_reported_by_the_name_that_reports_know_it_by(BoosterType booster, string name) =>
        Assert.Equal(name, AnalyticsTexts.GetBoosterName(booster));

    [Theory]
    [InlineData(CoinCategory.InGameItem, "In-Game Item")]
    [InlineData(CoinCategory.Heart, "Heart")]
    [InlineData(CoinCategory.Move, "Move+")]
    [InlineData(CoinCategory.PreBooster, "Pre Booster")]
    [InlineData(CoinCategory.Null, "N/A")]
    [InlineData(CoinCategory.BuyProb, "N/A")]
    [InlineData(CoinCategory.BuyPremiumProb, "N/A")]
    public void Jewels_spent_are_reported_in_the_category_of_what_they_bought(CoinCategory category, string text)
    {
        game.Run(0.1f);

        Events.SendAppEventCoinConsumed(10, 1, 10, 0, category, "", 0);

        Assert.Equal(text, game.Events().Single().Read("CATEGORY"));
    }

    /// <summary>
    /// With no purchases the average comes out as 0 instead of a division by zero, and the days
    /// since the last purchase as -1, because 0 means a purchase made today.
    /// </summary>
    [Fact]
    public void A_player_who_never_paid_reports_no_average_and_no_day_of_a_purchase()
    {
        game.Run(0.1f);

        Events.SendAppEventDailyPlayerStatus();

        Assert.Equal(
            "0|-1|NO|0|0",
            game.Events().Single().Read(
                "PLAYER_AVERAGE_PRICE_PER_PURCHASE", "PLAYER_DAYS_SINCE_LAST_PURCHASE", "DID_PLAYER_EVER_PAY",
                "PLAYER_TOTAL_SPENT_IN_DOLLAR", "PLAYER_TOTAL_PURCHASE_COUNT"));
    }

    [Fact]
    public void Levels_not_won_count_toward_the_session_and_only_losses_toward_the_streak_which_a_win_ends()
    {
        game.Run(0.1f);
        var box = Events.TempBox;
        (int, int) Counts() => (box.SessionGameFailCount, box.CountFailStreak);

        // A quit adds to the session's fails but neither adds to the streak nor breaks it: fail,
        // quit, fail gives 3 fails and a streak of 2. The win then clears the streak and leaves
        // the session's fails at 3.
        Events.SendAppEventsLevelEnd(new LevelOutcome(1, LevelEnding.Failed));
        Events.SendAppEventsLevelEnd(new LevelOutcome(1, LevelEnding.Quit));
        Events.SendAppEventsLevelEnd(new LevelOutcome(1, LevelEnding.Failed));
        Assert.Equal((3, 2), Counts());
        Events.SendAppEventsLevelEnd(new LevelOutcome(1, LevelEnding.Cleared));

        Assert.Equal((3, 0), Counts());
        Assert.Equal(1, box.SessionGameClearCount);
        Assert.Equal(
            [100, 100, 100],
            game.Events().Where(entry => entry.Name == "LEVEL_FAILED_M").Select(entry => entry.Value));
    }

    [Fact]
    public void A_new_level_forgets_the_boosters_continues_and_swaps_of_the_last()
    {
        game.Run(0.1f);
        var box = Events.TempBox;
        // Everything a level gathers is filled in first, so that whatever InitGamePlay failed to
        // clear would show in the events sent after it.
        box.UsedBoosterOrder.AddRange([BoosterType.Hammer, BoosterType.Move5]);
        (box.GameContinueCount, box.GameUnMatchedMoveBlockCount, box.UsedMoveCount) = (2, 3, 4);
        box.SetTotalCollectCount([10]);
        Events.SendAppEventInGameItemUsed(1, 0, BoosterType.Hammer, 20, 10, []);

        box.InitGamePlay();
        Events.SendAppEventInGameItemUsed(1, 0, BoosterType.VBomb, 20, 10, []);
        Events.SendAppEventsLevelEnd(new LevelOutcome(1, LevelEnding.Failed) { ObjectivesLeft = 5 });

        var used = game.Event("ITEM_INGAME_USED_M");
        Assert.Equal("NONE|0", used.Read("ITEM_TYPE_USED_RIGHT_BEFORE", "NUMBER_OF_ITEMS_ALREADY_USED"));
        var failed = game.Event("LEVEL_FAILED_M");
        // Without a total to collect, the value of a failed level is 100. Had the total of 10
        // survived the reset, 5 objectives left would have given 0.5 instead.
        Assert.Equal(("0", (float?)100), (failed.Read("NUMBER_OF_ITEMS_USED"), failed.Value));
        Assert.DoesNotContain(game.Events(), entry => entry.Name == "MISC_PERFORM_UNMATCHED_MOVE_M");
    }

    [Fact]
    public void The_event_server_hears_from_this_device_only_once_the_game_has_started()
    {
        // Progress reported before the first frame makes no request. Single below proves it, since
        // the only one to reach index.php is the engagement event of the start.
        VAppEvent.Instance.ReportProgress(9);
        game.Run(0.1f);

        var record = game.Server.Requests.Where(request => request.Path == "index.php")
            .Select(request => JsonNode.Parse(request.Form[null]!)!).Single();
        Assert.Equal(
            $"{GameConfigValue.Instance.VornixAppEventToken}|{PlayerDataManager.GetDeviceId()}|"
            + $"{PlayerDataManager.GetDeviceId()}|user_engagement",
            $"{record["token"]}|{record["device_id"]}|{record["custom_user_id"]}|{record["event_name"]}");
    }

    [Fact]
    public void A_win_of_the_last_level_reports_a_star_its_first_five_items_and_no_first_clear()
    {
        game.Run(0.1f);
        var last = game.Player.Levels.CurrentLevelNo = ServerDataTable.Instance.MaxLevel;
        // Two boosters are used, so the second slot names Move+5 and the fifth, which is past the
        // end of the list, reads NONE.
        Events.TempBox.UsedBoosterOrder.AddRange([BoosterType.Hammer, BoosterType.Move5]);

        Events.SendAppEventsLevelEnd(new LevelOutcome(last, LevelEnding.Cleared) { Score = 700 });

        Assert.Equal(
            [("LEVEL_CLEARED_M", 1), ("LEVEL_CLEAR_SCORE_M", 700), ("MISC_SHUFFLE_OCCURRED_M", (float?)0)],
            game.Events().Select(entry => (entry.Name, entry.Value)));
        Assert.Equal(
            "NO|Move+5|NONE|N/A",
            game.Events()[0].Read("IS_FIRST_CLEAR", "ITEM_TYPE_USED_2", "ITEM_TYPE_USED_5", "AREA_TUTORIAL"));
    }

    /// <summary>
    /// A retry sends a fourth event, LEVEL_RESET_WITHOUT_USING_MOVE_M, unless an item was being got
    /// at the time; a failure or a quit sends three.
    /// </summary>
    [Theory]
    [InlineData(LevelEnding.Failed, "NO", "Failed", 3, false)]
    [InlineData(LevelEnding.Quit, "YES", "Dropped", 3, false)]
    [InlineData(LevelEnding.Retried, "YES-retry", "Dropped", 4, false)]
    [InlineData(LevelEnding.Retried, "YES-retry", "Dropped", 3, true)]
    public void A_level_not_won_says_how_it_ended_and_how_far_it_got(
        LevelEnding ending, string quit, string finished, int count, bool gotItem)
    {
        game.Run(0.1f);
        // The value is the share of the objectives met: 35 + 15 + 0 = 50 in total with 20 left
        // gives 30 / 50 = 0.6.
        Events.TempBox.SetTotalCollectCount([35, 15, 0]);
        Events.TempBox.GameUnMatchedMoveBlockCount = 2;
        Events.TempBox.UsedMoveCount = 7;

        Events.SendAppEventsLevelEnd(new LevelOutcome(1, ending) { ObjectivesLeft = 20, IsGettingItem = gotItem });

        var events = game.Events();
        Assert.Equal((0.6f, quit), (events[0].Value, events[0].Read("DID_PLAYER_QUIT")));
        Assert.Equal(
            ($"{finished}|7", count), (events[1].Read("FINISHED_LEVEL_AS", "USED_HOW_MANY_MOVES"), events.Count));
        Assert.Equal(count == 4, events.Any(entry => entry.Name == "LEVEL_RESET_WITHOUT_USING_MOVE_M"));
    }

    [Fact]
    public void Averages_and_session_times_are_rounded_as_reports_expect()
    {
        game.Run(0.1f);
        // Payments of 5, 3 and 2 average 10 / 3, reported as 3.3 with one decimal.
        Array.ForEach([5, 3, 2], dollars => game.Player.Payments.SavePayInfo(dollars));
        // Just over 61 seconds is reported as 70, so session time goes up to the next ten seconds;
        // rounding to the nearest would give 60.
        game.Clock.Advance(TimeSpan.FromSeconds(61));

        Events.SendAppEventDailyPlayerStatus();
        Events.SendAppEventCoinConsumed(9, 1, 10, 1, CoinCategory.BuyPremiumProb, "", 4);

        Assert.Equal(
            "3.3|YES|0",
            game.Events()[0].Read(
                "PLAYER_AVERAGE_PRICE_PER_PURCHASE", "DID_PLAYER_EVER_PAY", "PLAYER_DAYS_SINCE_LAST_PURCHASE"));
        Assert.Equal("70|N/A| (4)", game.Events()[1].Read("SESSION_TIME_IN_SECONDS", "CATEGORY", "SPECIFIC_TYPE"));
    }

    [Fact]
    public void A_log_keeps_its_newest_lines_within_its_bound()
    {
        var log = new JsonLinesLog("busy");
        // About a million characters are written, one line at a time. The log moves older lines to
        // a second file ending in .old, and the two together must hold at least one bound's worth
        // and at most two, with the last line among them.
        for (var line = 0; line <= 1000; line++)
        {
            log.Write(new() { ["line"] = line, ["padding"] = new string('x', 1000) });
        }

        var kept = game.World.Data.ReadText($"{log.FileName}.old") + game.World.Data.ReadText(log.FileName);
        Assert.InRange(kept.Length, JsonLinesLog.MaxBytes, 2 * JsonLinesLog.MaxBytes);
        Assert.Contains("\"line\":1000,", kept);
    }
}
