using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Play.Session.Ending;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class ResultTests
{
    /// <summary>Has a red match at its left, and a blue one at its right.</summary>
    private const string TwoMoves = "r r g r - b y b b";

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    [Fact]
    public void A_win_with_the_last_move_waits_for_the_flights_and_is_stored_before_its_banner()
    {
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 3");

        level.Swap((3, 0), (2, 0));

        Assert.True(level.Game.Goals.AreAllReached);
        Assert.Equal(
            (LastGamePlayStatus.Cleared, 2, null), (level.Game.Results.Status, Player.Levels.CurrentLevelNo, level.Shell.Popup));
        level.RunUntil(() => level.Shell.Popup is ("clear", _));
        level.Shell.Popup!.Value.Answer();
        Assert.Equal((LastGamePlayStatus.Cleared, Hearts.MaxHeartCount), (level.Shell.LeftWith, Player.Hearts.HeartCount));
    }

    [Fact]
    public void A_loss_can_be_continued_and_costs_a_heart_only_when_it_is_given_up()
    {
        using var level = TestLevel.From(TwoMoves, "moves 1; goal red 9");

        level.Swap((3, 0), (2, 0));
        level.RunUntil(() => level.Shell.Popup is ("game over", _));
        level.Shell.CloseAllPopups();
        level.Game.IncreaseMoveCount(1);
        level.Game.DoGameContinue();
        level.Swap((5, 0), (6, 0));
        level.RunUntil(() => level.Shell.Popup is ("game over", _));
        Assert.Equal((2, Hearts.MaxHeartCount), (level.Game.UsedMoveCount, Player.Hearts.HeartCount));

        level.Shell.Popup!.Value.Answer();
        level.Shell.Popup!.Value.Answer();
        Assert.Equal((LastGamePlayStatus.Failed, Hearts.MaxHeartCount - 1), (level.Shell.LeftWith, Player.Hearts.HeartCount));
    }

    [Fact]
    public void A_board_that_no_reshuffle_can_help_is_lost_with_no_continue_for_sale()
    {
        using var level = TestLevel.From("r g b\ny r g");

        level.RunUntil(() => level.Shell.Popup is not null);

        Assert.Equal(
            ("game over, no continue", GameFailResultReason.ShuffleLimit),
            (level.Shell.Popup!.Value.Name, level.Game.Results.FailReason));
    }

    [Fact]
    public void A_board_that_no_reshuffle_can_help_counts_to_the_fail_streak_whose_help_comes_at_the_next_start()
    {
        int streak;
        using (var lost = TestLevel.From("r g b\ny r g", prepare: _ => Player.Levels.LastLevelStreakFailCount = 9))
        {
            lost.RunUntil(() => lost.Shell.Popup is not null);
            lost.Shell.Popup!.Value.Answer();
            streak = Player.Levels.LastLevelStreakFailCount;
            Assert.Equal((LastGamePlayStatus.Failed, 10), (lost.Shell.LeftWith, streak));
        }

        using var again = TestLevel.From("r g b y\ny r g b\nr g b y", prepare: _ => Player.Levels.LastLevelStreakFailCount = streak);
        Assert.Contains(again.Game.Board.AllChips, chip => chip.ChipType == ChipType.RainbowBomb);
    }

    [Theory]
    [InlineData(false, Hearts.MaxHeartCount)]
    [InlineData(true, Hearts.MaxHeartCount - 1)]
    public void Quitting_asks_and_costs_a_heart_once_a_move_was_made_however_many_moves_were_added(bool moves, int hearts)
    {
        using var level = TestLevel.From(TwoMoves, "goal red 9");
        if (moves)
        {
            level.Swap((3, 0), (2, 0));
            level.Game.IncreaseMoveCount(5);
        }

        level.Game.OnPressButtonExit();
        Assert.Equal(moves, level.Shell.Popup is ("quit?", _));
        level.Shell.Popup?.Answer();
        level.Run(3);

        Assert.Equal((LastGamePlayStatus.Canceled, hearts), (level.Shell.LeftWith, Player.Hearts.HeartCount));
    }

    [Fact]
    public void A_test_play_goes_back_at_its_result_and_changes_nothing_of_the_player_s()
    {
        using var level = TestLevel.From(TwoMoves, "goal red 3");
        level.Shell.IsTestPlay = true;

        level.Swap((3, 0), (2, 0));

        Assert.Equal((LastGamePlayStatus.Cleared, 1), (level.Shell.LeftWith, Player.Levels.CurrentLevelNo));
    }
}
