/*
 * Checks how a level ends by win, loss or quit, and what that does to the player's levels, hearts,
 * streaks and offers. A test sets up the player's data in the prepare callback, builds a TestLevel
 * from a drawn board, and usually swaps 3,0 with 2,0 to line up three reds. With one move allowed,
 * a goal of 3 reds makes that swap a win and a goal of 9 a loss. The outcome is read from the
 * results, the shared player instance and the shell, whose popup the test answers and whose
 * LeftWith tells how the level was left.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class ResultTests
{
    /// <summary>Has a red match at its left, and a blue one at its right.</summary>
    private const string TwoMoves = "r r g r - b y b b";

    /// <summary>
    /// Looked up anew at each use instead of held in a field, so it follows the current instance,
    /// in a prepare callback as well as after the level is built.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    [Fact]
    public void A_win_with_the_last_move_waits_for_the_flights_and_is_stored_before_its_banner()
    {
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 3", prepare: world =>
        {
            // The failure and the flag go in first, so that the zeros asserted after the win are
            // changes that the win made, not starting values.
            DynamicBalancing.Instance.NoteFailure();
            world.Preferences.SetInt(LocalDataString.IsDecreasingLife, 1);
        });
        // A quit question is up when the win comes, so the null popup asserted below means that it
        // is gone as well as that the banner has not come yet.
        level.Shell.AskToQuit(() => { });

        level.Swap((3, 0), (2, 0));

        Assert.True(level.Game.Goals.AreAllReached);
        // Asserted right after the swap, without running on to the banner: the next level is
        // already stored as current.
        Assert.Equal(
            (LastGamePlayStatus.Cleared, 2, null), (level.Game.Results.Status, Player.Levels.CurrentLevelNo, level.Shell.Popup));
        Assert.Equal(1, Player.PiggyBank.PiggyBankClearedStageCount);
        Assert.Equal((1, 0), (DynamicBalancing.Instance.WinningStreakCount, DynamicBalancing.Instance.TryCount));
        // The default of 1 makes a missing key fail too, so the win has to have stored a 0.
        Assert.Equal(0, level.World.Preferences.GetInt(LocalDataString.IsDecreasingLife, 1));
        level.RunUntil(() => level.Shell.Popup is ("clear", _));
        level.Shell.Popup!.Value.Answer();
        Assert.Equal((LastGamePlayStatus.Cleared, Hearts.MaxHeartCount), (level.Shell.LeftWith, Player.Hearts.HeartCount));
    }

    [Fact]
    public void A_win_stops_the_level_s_music_at_once_and_plays_the_finale_and_the_festival_s_tune()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 3", prepare: world => world.Sound.Output = speaker);
        // Without this wait the music might not have begun, and its absence after the swap would
        // prove nothing.
        level.RunUntil(() => speaker.Audible.Contains(Music.Level));

        level.Swap((3, 0), (2, 0));

        Assert.DoesNotContain(Music.Level, speaker.Audible);
        // Audible is what sounds now, while Started keeps what has been begun; the finale gets a
        // tenth of a second to begin.
        level.Run(0.1f);
        Assert.Contains(SoundClips.ByIndex[SFXIndex.GameClearBGM], speaker.Started);
        Assert.Contains(SoundClips.ByIndex[SFXIndex.SweetFestivalStart], speaker.Started);
    }

    [Fact]
    public void A_win_where_the_streak_event_runs_adds_one_to_the_winning_streak()
    {
        // The map is parsed by hand because its Gid has to be set before the level is built; map
        // and player are both put at level 30, where the streak event runs.
        var map = TestLevel.Parse(TwoMoves, "moves 1; goal red 3");
        map.Gid = 30;
        using var level = new TestLevel(map, prepare: _ => Player.Levels.CurrentLevelNo = 30);

        level.Swap((3, 0), (2, 0));

        Assert.Equal((LastGamePlayStatus.Cleared, 1), (level.Game.Results.Status, Player.Streak.WinningStreakCount));
    }

    /// <summary>
    /// The streak goes 2, 0 at the loss, 2 again at the continue, and 0 for good once the loss is
    /// given up. The heart stays until that last step.
    /// </summary>
    [Fact]
    public void A_loss_can_be_continued_with_the_streak_it_broke_and_costs_a_heart_only_when_it_is_given_up()
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 9", prepare: world =>
        {
            world.Sound.Output = speaker;
            WinTwice();
        });

        level.Swap((3, 0), (2, 0));
        level.RunUntil(() => level.Shell.Popup is ("game over", _));
        Assert.Equal((0, 1), (Player.Streak.WinningStreakCount, DynamicBalancing.Instance.TryCount));
        Assert.Contains(SoundClips.ByIndex[SFXIndex.GameFailPopup], speaker.Started);
        // The popup goes and a move is added before the continue; that move is the one the blue
        // swap below spends.
        level.Shell.CloseAllPopups();
        level.Game.IncreaseMoveCount(1);
        level.Game.DoGameContinue();
        Assert.Equal((LastGamePlayStatus.NonPlay, 2), (level.Game.Results.Status, Player.Streak.WinningStreakCount));
        level.Swap((5, 0), (6, 0));
        level.RunUntil(() => level.Shell.Popup is ("game over", _));
        // Both swaps count as used, the one from the added move included, and the second loss has
        // not cost a heart yet either.
        Assert.Equal((2, Hearts.MaxHeartCount), (level.Game.UsedMoveCount, Player.Hearts.HeartCount));

        // The first answer leads to another popup and only the second gives the level up, so both
        // are needed before the heart goes.
        level.Shell.Popup!.Value.Answer();
        level.Shell.Popup!.Value.Answer();
        Assert.Equal((LastGamePlayStatus.Failed, Hearts.MaxHeartCount - 1), (level.Shell.LeftWith, Player.Hearts.HeartCount));

        // Once the level has been left, a continue must not bring the status or the streak back.
        level.Game.DoGameContinue();
        Assert.Equal((LastGamePlayStatus.Failed, 0), (level.Game.Results.Status, Player.Streak.WinningStreakCount));
    }

    /// <summary>
    /// The told strings fix the order as well as the set of events: the end is announced before the
    /// celebration, and a quit reaches no result.
    /// </summary>
    [Theory]
    [InlineData("goal red 3", "reached ended:Cleared celebrated", LastGamePlayStatus.Cleared)]
    [InlineData("goal red 9", "reached ended:Failed", LastGamePlayStatus.Failed)]
    [InlineData("", "quitting ended:Canceled", LastGamePlayStatus.Canceled)]
    public void A_level_tells_those_who_keep_count_and_the_lobby_how_it_ended(
        string goal, string told, LastGamePlayStatus status)
    {
        using var level = TestLevel.From(TwoMoves, $"moves 1; {goal}");
        var heard = new List<string>();
        level.Game.Events.ResultReached += () => heard.Add("reached");
        level.Game.Events.Celebrated += () => heard.Add("celebrated");
        level.Game.Events.Quitting += _ => heard.Add("quitting");
        level.Game.Events.Ended += (_, ended) => heard.Add($"ended:{ended}");

        // The quit case makes no swap, so the exit asks nothing and there is no popup to answer.
        if (goal == "")
        {
            level.Game.OnPressButtonExit();
        }
        else
        {
            level.Swap((3, 0), (2, 0));
            level.RunUntil(() => level.Shell.Popup is not null);
            level.Shell.Popup!.Value.Answer();
        }

        Assert.Equal((told, status), (string.Join(' ', heard), LevelMemory.Instance.LastGamePlayStatus));
        Assert.Equal(status, level.Shell.LeftWith);
    }

    [Fact]
    public void A_quit_while_a_loss_stands_is_ignored()
    {
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 9");
        level.Swap((3, 0), (2, 0));
        level.RunUntil(() => level.Shell.Popup is ("game over", _));

        level.Game.OnPressButtonExit();
        // Answers whatever popup is up. A loss needs a second answer before the level is left, so
        // nothing is spent yet; a quit question in its place would have been accepted here and
        // left the level as cancelled.
        level.Shell.Popup?.Answer();
        level.Run(1);

        Assert.Equal((LastGamePlayStatus.Failed, null), (level.Game.Results.Status, level.Shell.LeftWith));
        Assert.Equal(Hearts.MaxHeartCount, Player.Hearts.HeartCount);
    }

    /// <summary>A win clears the fail streak of the player's current level, and winning level 20 starts the starter pack.</summary>
    [Theory]
    [InlineData(20, 20, false, true, 0)]
    [InlineData(20, 20, true, false, 0)]
    [InlineData(19, 19, false, false, 0)]
    [InlineData(20, 19, false, false, 2)]
    public void A_win_clears_the_fail_streak_of_the_current_level_and_may_start_the_starter_pack(
        int current, int gid, bool hasPaid, bool starterPack, int failsAfter)
    {
        // Gid is the level played and current the one the player has come to. In the last case
        // level 19 is won while 20 is current, so the 2 fails stay and no pack starts.
        var map = TestLevel.Parse(TwoMoves, "goal red 3");
        map.Gid = gid;
        using var level = new TestLevel(map, prepare: _ =>
        {
            (Player.Levels.CurrentLevelNo, Player.Levels.LastLevelStreakFailCount) = (current, 2);
            // A payment on record keeps the starter pack away, even when level 20 is won.
            if (hasPaid)
            {
                Player.Payments.SavePayInfo(1);
            }
        });

        level.Swap((3, 0), (2, 0));

        Assert.Equal(
            (LastGamePlayStatus.Cleared, starterPack, failsAfter),
            (level.Game.Results.Status, Player.Offers.IsStarterPackAvailable(), Player.Levels.LastLevelStreakFailCount));
    }

    /// <summary>
    /// The third loss in a row at a level past 100 starts the first special offer that is not bought, if any, and if
    /// none is running already.
    /// </summary>
    [Theory]
    [InlineData(101, 2, 0, "offer 1")]
    [InlineData(100, 2, 0, "game over")]
    [InlineData(101, 1, 0, "game over")]
    [InlineData(101, 3, 0, "game over")]
    [InlineData(130, 2, 1, "offer 2")]
    [InlineData(121, 2, 1, "offer 2")]
    [InlineData(120, 2, 1, "game over")]
    [InlineData(130, 2, 3, "game over")]
    [InlineData(131, 2, 0, "game over", 0)]
    public void A_third_loss_in_a_row_at_a_late_level_starts_a_special_offer(
        int current, int earlierFailures, int bought, string shown, int running = -1)
    {
        // The loss played here adds one to earlierFailures, so 2 makes it the third; 1 and 3 make
        // it the second and the fourth, which start nothing. With an offer bought at 101, level
        // 120 is still quiet and 121 is the first that is not.
        var map = TestLevel.Parse(TwoMoves, "moves 1; goal red 9");
        map.Gid = current;
        using var level = new TestLevel(map, prepare: _ =>
        {
            // Each bought at level 101, which keeps the offers quiet for 20 levels.
            Player.Levels.CurrentLevelNo = 101;
            for (var offer = 1; offer <= bought; offer++)
            {
                Player.Offers.PurchasedSpecialOffer(offer);
            }

            // A negative number means that no offer is running; 0 is a valid index and has to be
            // started.
            if (running >= 0)
            {
                Player.Offers.StartSpecialOffer(running);
            }

            (Player.Levels.CurrentLevelNo, Player.Levels.LastLevelStreakFailCount) = (current, earlierFailures);
        });

        level.Swap((3, 0), (2, 0));
        level.RunUntil(() => level.Shell.Popup is not null);

        Assert.Equal(shown, level.Shell.Popup!.Value.Name);
        // The last character of "offer 2" gives index 2. Where the plain loss is shown, the index
        // stays as it was: -1 for none, or the offer already running.
        Assert.Equal(shown == "game over" ? running : shown[^1] - '0', Player.Offers.GetAvailableSpecialOfferIndex());
    }

    /// <summary>The one move scores 60.</summary>
    [Theory]
    [InlineData("stars 60 120 180", GameFailResultReason.MissionFailed)]
    [InlineData("stars 61 120 180", GameFailResultReason.ScoreNoStar)]
    public void A_level_lost_for_want_of_moves_says_whether_its_score_reached_the_first_star(
        string stars, GameFailResultReason reason)
    {
        // The swap lines up three reds for 60 points, which reaches a first star at 60 and misses
        // one at 61; the blue goal is out of reach in both cases.
        using var level = TestLevel.From("b y r\nr r g", $"moves 1; goal blue 9; {stars}");

        level.Swap((2, 1), (2, 0));
        level.RunUntil(() => level.Game.IsGameResult);

        Assert.Equal(reason, level.Game.Results.FailReason);
    }

    [Fact]
    public void A_board_that_no_reshuffle_can_help_is_lost_with_no_continue_for_sale()
    {
        // Two reds, two greens, a blue and a yellow: no colour comes three times, so no layout of
        // them can hold a match.
        using var level = TestLevel.From("r g b\ny r g");

        level.RunUntil(() => level.Shell.Popup is not null);

        Assert.Equal(
            ("game over, no continue", GameFailResultReason.ShuffleLimit),
            (level.Shell.Popup!.Value.Name, level.Game.Results.FailReason));
        Assert.DoesNotContain(level.Game.Board.AllChips, chip => chip.IsInPlace);
    }

    [Fact]
    public void A_board_that_no_reshuffle_can_help_counts_to_the_fail_streak_whose_help_comes_at_the_next_start()
    {
        int streak;
        // This loss takes the streak from 9 to 10. One answer leaves the level here, as there is
        // no continue to turn down first.
        using (var lost = TestLevel.From("r g b\ny r g", prepare: _ => Player.Levels.LastLevelStreakFailCount = 9))
        {
            lost.RunUntil(() => lost.Shell.Popup is not null);
            lost.Shell.Popup!.Value.Answer();
            streak = Player.Levels.LastLevelStreakFailCount;
            Assert.Equal((LastGamePlayStatus.Failed, 10), (lost.Shell.LeftWith, streak));
        }

        // The streak is handed over through a local, so the test does not rely on the player's
        // data outliving the first level. The drawing has no special piece, so the rainbow bomb
        // comes from the start of the level.
        using var again = TestLevel.From("r g b y\ny r g b\nr g b y", prepare: _ => Player.Levels.LastLevelStreakFailCount = streak);
        Assert.Contains(again.Game.Board.AllChips, chip => chip.ChipType == ChipType.RainbowBomb);
    }

    [Theory]
    [InlineData(false, Hearts.MaxHeartCount, 2)]
    [InlineData(true, Hearts.MaxHeartCount - 1, 0)]
    public void Quitting_asks_and_costs_a_heart_and_the_streak_once_a_move_was_made_however_many_moves_were_added(
        bool moves, int hearts, int streak)
    {
        var speaker = new FakeSpeaker();
        using var level = TestLevel.From(TwoMoves, "goal red 9", prepare: world =>
        {
            world.Sound.Output = speaker;
            WinTwice();
        });
        if (moves)
        {
            level.Swap((3, 0), (2, 0));
            // Adds more moves than were used, so that a check of the moves left against the
            // starting number would wrongly find that none was made.
            level.Game.IncreaseMoveCount(5);
        }

        level.Game.OnPressButtonExit();
        Assert.Equal(moves, level.Shell.Popup is ("quit?", _));
        level.Shell.Popup?.Answer();
        level.Run(3);
        Assert.Null(level.Shell.Popup);
        Assert.Empty(level.Game.Board.Slots);
        Assert.Empty(level.Game.Board.Node.Children);

        Assert.Equal((LastGamePlayStatus.Canceled, hearts), (level.Shell.LeftWith, Player.Hearts.HeartCount));
        Assert.Equal(streak, Player.Streak.WinningStreakCount);
        Assert.Contains(SoundClips.ByIndex[SFXIndex.ButtonClick], speaker.Started);
    }

    /// <summary>
    /// The quit comes after a move, which in a normal level would bring a question and cost a
    /// heart. Here LeftWith is set with no popup answered and no time run.
    /// </summary>
    [Theory]
    [InlineData(3, false, LastGamePlayStatus.Cleared)]
    [InlineData(9, true, LastGamePlayStatus.Canceled)]
    public void A_test_play_goes_back_at_its_result_or_at_once_when_quit_and_changes_nothing_of_the_player_s(
        int reds, bool quits, LastGamePlayStatus left)
    {
        using var level = TestLevel.From(TwoMoves, $"goal red {reds}");
        level.Shell.IsTestPlay = true;

        level.Swap((3, 0), (2, 0));
        if (quits)
        {
            level.Game.OnPressButtonExit();
        }

        Assert.Equal((left, 1, Hearts.MaxHeartCount), (level.Shell.LeftWith, Player.Levels.CurrentLevelNo, Player.Hearts.HeartCount));
        Assert.True(level.Game.Results.OutOfGame);
    }

    /// <summary>Wins twice where the streak event runs, and comes back to the first level, where it does not.</summary>
    private static void WinTwice()
    {
        Player.Levels.CurrentLevelNo = 30;
        Player.Streak.IncreaseWinningStreakCount();
        Player.Streak.IncreaseWinningStreakCount();
        // The count outlives the change of level: a loss at level 1 still breaks it, and a
        // continue restores it to 2.
        Player.Levels.CurrentLevelNo = 1;
    }
}
