/*
 * Checks level wins, the winning streak, and episode progress with its purchases and rental fees,
 * along with the push tags they announce. Tests set up state through the managers, through the
 * option table or directly in the preference store, then act and compare. Heard collects what the
 * player's events said. Restart empties it and builds a new world over the same data, so events
 * are asserted before a Restart and stored values after it.
 */
using Kessa.Core.Diagnostics;
using Kessa.Core.Player;
using Kessa.Core.Tables;

namespace Kessa.Tests.Core.Player;

/// <summary>The game has 40 levels and one episode, in which the third variant of object 4 costs jewels.</summary>
public sealed class ProgressTests : IDisposable
{
    private readonly TestPlayer game = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 1, 2, false, "Level=2,step 2")]
    [InlineData(31, 31, 32, false, "Level=32,step 12")]
    [InlineData(31, 4, 31, false, "")]
    [InlineData(40, 40, 40, true, "Level=40")]
    [InlineData(90, 90, 90, true, "Level=90")]
    public void A_win_opens_the_next_level_and_never_takes_one_away(int current, int won, int next, bool all, string told)
    {
        Player.Levels.CurrentLevelNo = current;

        // Winning 31 at level 31 opens 32, while replaying 4 changes and announces nothing. At 40,
        // the last level, the number stays and AllLevelCleared becomes true. A current level
        // beyond the table, such as 90, is kept as well.
        Player.Levels.UpdateLevelScore(won);
        Assert.Equal(told, string.Join(',', game.Heard));

        game.Restart();
        Assert.Equal((next, all), (Player.Levels.CurrentLevelNo, Player.Levels.AllLevelCleared));
    }

    [Fact]
    public void A_streak_counts_to_three_while_the_event_runs_and_a_continue_brings_it_back()
    {
        var streak = Player.Streak;
        game.SetOptions(
            ("WINNING_STREAK_EVENT_ON_OFF", "1"),
            ("WINNING_STREAK_EVENT_START_LEVEL", "3"),
            ("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_1", "2"),
            ("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_2", "3"),
            ("WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_3", "4"));
        // Select is lazy and its body changes the streak, so the sequence must be run just once,
        // by ToList below; a second pass would count further wins.
        var counts = Enumerable.Range(1, 6).Select(level =>
        {
            Player.Levels.CurrentLevelNo = level;
            streak.IncreaseWinningStreakCount();
            return (streak.WinningStreakCount, streak.GetWinningStreakDecreaseMoveCount());
        });
        // Levels 1 and 2 lie below the start level of 3 and count nothing. The count stops at 3,
        // which picks the third option, 4 moves.
        Assert.Equal([(0, 0), (0, 0), (1, 2), (2, 3), (3, 4), (3, 4)], counts.ToList());

        streak.ResetWinningStreakCount();
        Assert.Equal(0, streak.GetWinningStreakDecreaseMoveCount());
        streak.RestoreWinningStreakCount();
        Assert.Equal(4, streak.GetWinningStreakDecreaseMoveCount());

        game.SetOptions(("WINNING_STREAK_EVENT_ON_OFF", "0"));
        // Switching the event off brings the move decrease to 0 but keeps the count, so the two
        // must be checked separately.
        Assert.Equal((3, 0), (streak.WinningStreakCount, streak.GetWinningStreakDecreaseMoveCount()));
    }

    [Theory]
    [InlineData(false, "1", "Episode=2,AllCleared=False")]
    [InlineData(true, "1 2", "Episode=2,AllCleared=True")]
    public void Episodes_before_the_highest_reached_are_cleared_and_that_one_once_all_are(
        bool allCleared, string cleared, string told)
    {
        Player.Episodes.SaveCurrentEpisodeNo(2, allCleared);

        Assert.Equal(cleared, string.Join(' ', Enumerable.Range(1, 4).Where(Player.Episodes.IsCleared)));
        Assert.Equal(told, string.Join(',', game.Heard));
        var keys = CrashReport.Instance.CustomKeys;
        // The crash report has to carry the same two values as the push tags.
        Assert.Equal(told, $"Episode={keys["Episode"]},AllCleared={keys["AllCleared"]}");
    }

    [Theory]
    [InlineData("""{"1":true,"2":true,"3":true}""", 2, 2)]
    [InlineData("""{"1":true,"2":false}""", 2, 1)]
    [InlineData("""{"1":true,"3":true}""", 3, 3)]
    public void A_run_starts_in_the_highest_episode_bought_that_the_player_has_reached(string bought, int reached, int shown)
    {
        game.Store.SetString("EpisodePurchaseJson", bought);
        game.Store.SetInt("CurrentEpisode", reached);

        // The new world picks the episode from the stored keys. With 3 bought but only 2 reached
        // it shows 2, and an entry of false counts as not bought, which leaves 1.
        game.Restart();

        Assert.Equal(shown, Player.Episodes.PlayingEpisodeNo);
    }

    [Theory]
    [InlineData(2, true, 3, true, 3)]
    [InlineData(3, true, 3, false, 3)]
    [InlineData(2, false, 3, false, 2)]
    public void A_player_who_finished_every_episode_moves_on_when_the_server_offers_one_more(
        int current, bool allCleared, int maxEpisode, bool movesOn, int next)
    {
        Player.Episodes.SaveCurrentEpisodeNo(current, allCleared);

        Assert.Equal(movesOn, Player.Episodes.MoveOnToNewEpisode(maxEpisode));
        // Moving from 2 to 3 takes back the all-cleared mark. When 3 is already the maximum,
        // nothing moves and the mark stays.
        Assert.Equal((next, allCleared && !movesOn), (Player.Episodes.CurrentEpisodeNo, Player.Episodes.AllClearedEpisode));
    }

    [Fact]
    public void Episodes_variants_and_fees_outlast_a_restart_and_are_counted_without_allocating()
    {
        Player.Episodes.SaveEpisodePurchase(2);
        Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        // Variant 2 is bought twice but stored once. A stored id is episode * 100000 + object *
        // 100 + variant, so 100402 is variant 2 of object 4 in episode 1.
        Array.ForEach([2, 2, 0, 1], variant => Player.Props.PurchaseEpisodeProb(1, 4, variant));
        Player.Rental.SaveEpisodeRentalFeeData(5000);
        game.Wait(10);
        Player.Rental.SaveEpisodeRentalFeeClaimData();
        game.Restart(60);
        // The claim came ten minutes after installation, hence 600 seconds, counted in local
        // rather than Unix time.
        Assert.Equal((1, TestPlayer.Local + 600), (Player.Rental.RentalClaimCount, game.Store.GetLong("EpisodeRentalFeeClaimTime")));
        Assert.Equal(game.World.Time.LocalNow.AddMinutes(-60), Player.Rental.EpisodeRentalFeeClaimTime);

        Assert.Equal("""{"1":true,"2":true}""", game.Store.GetString("EpisodePurchaseJson"));
        Assert.Equal("[100402,100400,100401]", game.Store.GetString("PurchasedEpisodeProbJson"));
        Assert.Equal((2, false), (Player.Episodes.PlayingEpisodeNo, Player.Episodes.DidEpisodePurchased(3)));
        Assert.Equal([0, 5000, 0], Enumerable.Range(0, 3).Select(Player.Rental.GetEpisodeRentalFee));
        // Three variants are owned but the premium count is 1, because only variant 2 costs
        // jewels.
        Assert.Equal((1, 1, 0, 1, 105_000), Count());

        // Count has already run once above, which keeps one-time costs such as JIT compilation out
        // of the measured call. Its tuple of ints and static local function add no allocation of
        // their own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static (int, int, int, int, int) Count() => (
            Player.Props.GetPurchasedPremiumProbTotalCount(),
            Player.Props.GetPurchasedPremiumProbCount(1),
            Player.Props.GetPurchasedPremiumProbCount(2),
            ServerDataTable.Instance.GetPremiumProbTotalCountByEpisode(1),
            Player.Rental.GetTotalEpisodeRentalFee());
    }
}
