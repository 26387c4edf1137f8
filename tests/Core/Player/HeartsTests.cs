/*
 * Checks the refill of hearts, one per 30 minutes up to five, and the unlimited time that suspends
 * their cost. Tests lose hearts through `Lose`, move the clock with `Wait` or with `Restart` for
 * time spent away, and compare the count, the seconds to the next heart, the stored start of the
 * period and the reports in `game.Heard`.
 */
using Kessa.Core.Player;

namespace Kessa.Tests.Core.Player;

public sealed class HeartsTests : IDisposable
{
    private readonly TestPlayer game = new();

    private static Hearts Hearts => PlayerDataManager.Instance.Hearts;

    private static (int Hearts, int SecondsToNext) State => (Hearts.HeartCount, Hearts.GetHeartRemainTimeSec());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// From 2 hearts, 75 minutes bring two, and the 15 left over are dropped, so the next takes the
    /// full 1800 seconds. A clock set back brings none and starts the period anew.
    /// </summary>
    [Theory]
    [InlineData(29, 2, 60)]
    [InlineData(30, 3, 1800)]
    [InlineData(75, 4, 1800)]
    [InlineData(60 * 24 * 400, 5, 1800)]
    [InlineData(-600, 2, 1800)]
    public void Time_brings_a_heart_for_each_whole_period_whether_the_game_runs_or_not(int minutes, int hearts, int next)
    {
        Lose(3);
        game.Restart(minutes);
        Assert.Equal((hearts, next), State);

        Lose(hearts - 2);
        // Setting the clock back restarts the period, so the wait that follows is counted from
        // zero.
        game.Wait(-1000);
        game.Wait(minutes);
        Assert.Equal((hearts, next), State);
    }

    [Fact]
    public void Hearts_saved_without_their_refill_time_refill_from_the_start_of_the_game()
    {
        game.Store.SetInt("HeartCount", 2);
        game.Store.DeleteKey("HeartTick");
        game.Restart(600);
        Assert.Equal((2, 1800), State);

        game.Wait(30);
        Assert.Equal((3, 1800), State);
    }

    [Fact]
    public void The_refill_clock_starts_with_the_first_heart_and_the_reminder_comes_when_all_are_back()
    {
        Assert.True(Hearts.IsFull);
        game.Wait(20);
        Lose(1);
        Assert.Equal(["full in 1800"], game.Heard);
        Assert.Equal(TestPlayer.Unix + 1200, game.Store.GetLong("HeartTick"));

        Lose(3);
        game.Wait(10);
        game.Heard.Clear();
        PlayerDataManager.Instance.Levels.LastPlayedLevel = 7;
        Lose(2);
        game.Wait(20);

        // Five missing hearts take 9000 seconds, less the 600 already waited: 8400. The second
        // loss finds no heart and reports nothing.
        Assert.Equal(["no hearts in 7", "full in 8400", "hearts +1 Timed_Replenish__x__While_Playing"], game.Heard);
    }

    [Fact]
    public void Full_hearts_are_not_refilled_so_a_waiting_player_is_sent_no_hearts()
    {
        Assert.True(Hearts.IsFull);
        game.Wait(45);
        game.Wait(45);
        Lose(1);

        Assert.Equal(["full in 1800"], game.Heard);
        Assert.Equal(TestPlayer.Unix + 5400, game.Store.GetLong("HeartTick"));
    }

    [Fact]
    public void Unlimited_time_adds_up_fills_the_hearts_and_costs_none()
    {
        Lose(3);
        game.Heard.Clear();
        PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.UnlimitHeartHour, 1, ItemEarnedBy.CS_Reward);
        game.Wait(40);
        PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.UnlimitHeartMinute, 60, ItemEarnedBy.CS_Reward);
        Lose(1);
        Assert.Equal(["hearts +3 CS_Reward", "full in ", "full in "], game.Heard);
        // 60 + 60 minutes from the first grant; the 40 waited between are not added.
        Assert.Equal(TestPlayer.Local + 7200, game.Store.GetLong("UnlimitHeartEndTime"));

        game.Restart(79);
        Assert.True(Hearts.IsUnlimitHeart());
        Assert.Equal(["hearts +0 Timed_Replenish__x__While_Gone"], game.Heard);

        game.Wait(1);
        Lose(1);
        Assert.Equal((4, 1800), State);
    }

    private static void Lose(int levels)
    {
        for (; levels > 0; levels--)
        {
            Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 7);
        }
    }
}
