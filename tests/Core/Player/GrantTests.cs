/*
 * Checks how the player's stock changes through grants, spending and paid deliveries, and what of
 * it is stored. Each case starts from a new `TestPlayer` with 100 jewels, 1000 gold, one of each
 * booster tried here, and hearts lowered to 3. A test acts on `Player`, compares the reports
 * gathered in `game.Heard`, and often calls `game.Restart` to see what a new run finds in the
 * store.
 */
using Kessa.Core.Player;

namespace Kessa.Tests.Core.Player;

public sealed class GrantTests : IDisposable
{
    private readonly TestPlayer game = new();

    /// <summary>
    /// Three of at most five hearts leaves room to gain two, so a grant that is cut at the limit
    /// can be told from one that is not.
    /// </summary>
    public GrantTests() => Player.Hearts.HeartCount = 3;

    /// <summary>
    /// A property and not a field, so that after a restart it gives the current instance and not
    /// the one from before.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hearts report what was really gained: 4 on top of 3 reads `+2`. Boosters report the count
    /// granted, so 1 + 2147483647 is told in full while the stored number stops at `int.MaxValue`
    /// and does not overflow.
    /// </summary>
    [Theory]
    [InlineData(ServerItemIndex.Coin, 50, "CCC", 150, "jewels 100+50")]
    [InlineData(ServerItemIndex.SoftCoin, 0, "SOFT_CCC", 1000, "gold 1000+0")]
    [InlineData(ServerItemIndex.Heart, 4, "HeartCount", 5, "hearts +2 CS_Reward")]
    [InlineData(ServerItemIndex.Heart, 0, "HeartCount", 3, "hearts +0 CS_Reward")]
    [InlineData(ServerItemIndex.UnlimitHeartMinute, 0, "HeartCount", 5, "hearts +2 CS_Reward,full in ")]
    [InlineData(ServerItemIndex.BoosterCandyPack, 2, "Booster_1", 3, "CandyPack 1+2")]
    [InlineData(ServerItemIndex.BoosterHammer, 0, "Booster_0", 1, "Hammer 1+0")]
    [InlineData(ServerItemIndex.PreBoosterSimpleBomb, int.MaxValue, "Booster_7", int.MaxValue, "PreSimpleBomb 1+2147483647")]
    public void A_grant_is_reported_and_outlasts_a_kill(ServerItemIndex item, int count, string key, int stored, string told)
    {
        Player.RewardServerItem(item, count, ItemEarnedBy.CS_Reward);
        Assert.Equal(told, string.Join(',', game.Heard));

        // Nothing asks for a save before the restart, so the grant itself must have seen to it.
        game.Restart();
        Assert.Equal(stored, game.Store.GetInt(key));
    }

    /// <summary>
    /// Hours and minutes get a letter after the number, other items an `x` before it. `isTight`
    /// only drops the blank after the `x`.
    /// </summary>
    [Theory]
    [InlineData(ServerItemIndex.UnlimitHeartHour, 2, false, "2h")]
    [InlineData(ServerItemIndex.UnlimitHeartMinute, 30, true, "30m")]
    [InlineData(ServerItemIndex.Coin, 1500, false, "x 1500")]
    [InlineData(ServerItemIndex.BoosterHammer, 3, true, "x3")]
    public void A_rewards_count_is_written_with_its_unit(ServerItemIndex item, int count, bool isTight, string text) =>
        Assert.Equal(text, PlayerDataManager.GetRewardCountValue(item, count, isTight));

    [Theory]
    [InlineData(BoosterType.Hammer, ServerItemIndex.BoosterHammer, 0, 0)]
    [InlineData(BoosterType.CandyPack, ServerItemIndex.BoosterCandyPack, 1, 0)]
    [InlineData(BoosterType.Shuffle, ServerItemIndex.None, 4, 0)]
    [InlineData(BoosterType.HBomb, ServerItemIndex.BoosterHBomb, 2, 0)]
    [InlineData(BoosterType.VBomb, ServerItemIndex.BoosterVBomb, 3, 0)]
    [InlineData(BoosterType.PrePlusMove, ServerItemIndex.PreBoosterPlusMove, -1, 0)]
    [InlineData(BoosterType.PreHBomb, ServerItemIndex.PreBoosterHBomb, -1, 1)]
    [InlineData(BoosterType.PreSimpleBomb, ServerItemIndex.PreBoosterSimpleBomb, -1, 2)]
    public void Each_booster_has_its_item_its_place_in_the_bar_and_its_place_in_the_level_start(
        BoosterType booster, ServerItemIndex item, int barPlace, int startPlace)
    {
        // The shuffle has no server item, so there is no way back from `None` and the booster is
        // compared with itself.
        Assert.Equal((item, booster), (booster.ToItemIndex(), item == ServerItemIndex.None ? booster : item.ToBoosterType()));
        // A booster without a place in the bar gives -1, or 0 when `needException` is true. A
        // start place of 0 is given both to `PrePlusMove` and to boosters that are not chosen at
        // the level start.
        Assert.Equal(
            (barPlace, Math.Max(0, barPlace), startPlace),
            (BoosterStock.GetBoosterUiIndexesFromBoosterType(booster, needException: false),
             BoosterStock.GetBoosterUiIndexesFromBoosterType(booster, needException: true),
             BoosterStock.GetPreBoosterIndex(booster)));
    }

    [Fact]
    public void Negative_counts_no_jewels_the_shuffle_and_unknown_items_grant_nothing()
    {
        game.Wait(0);
        // Read after a zero wait, so that the hearts set in the constructor are already in the
        // file and do not look like a change later.
        var before = game.World.Data.ReadText("preferences.json");

        foreach (var item in Enum.GetValues<ServerItemIndex>())
        {
            // -2000 is more than any starting balance, so a count that was simply added would show
            // as a drop or a fault.
            Player.RewardServerItem(item, -2000, ItemEarnedBy.CS_Reward);
        }

        // Zero jewels are dropped without a report, unlike zero gold, which is reported as
        // `1000+0`.
        Player.RewardServerItem(ServerItemIndex.Coin, 0, ItemEarnedBy.CS_Reward);
        Player.RewardServerItem(ServerItemIndex.BoosterShuffle, 3, ItemEarnedBy.CS_Reward);
        Player.RewardServerItem((ServerItemIndex)2, 3, ItemEarnedBy.CS_Reward);
        game.Wait(0);

        Assert.Empty(game.Heard);
        Assert.Equal(before, game.World.Data.ReadText("preferences.json"));
    }

    /// <summary>
    /// Each entry steps just past a bound: 101 of 100 jewels, gold at -1, a second shuffle out of
    /// one, a sixth heart. The player is handed in because this static data is made apart from the
    /// test instance.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataManager>, int> Overspends => new()
    {
        { "CCC", player => player.Wallet.DecreaseCoin(101), 0 },
        { "SOFT_CCC", player => player.Wallet.SoftCoin = -1, 0 },
        { "Booster_2", player => Enumerable.Range(0, 2).ToList().ForEach(_ => player.Boosters.Use(BoosterType.Shuffle)), 0 },
        { "HeartCount", player => player.Hearts.HeartCount = 6, 5 },
    };

    [Theory]
    [MemberData(nameof(Overspends))]
    public void Storing_a_number_out_of_its_range_fails_a_test_but_keeps_the_bound(
        string key, Action<PlayerDataManager> overspend, int bound)
    {
        // The exception comes in addition to the store being set to the nearest bound, so the
        // balance is valid even when the caller fails.
        var mistake = Assert.Throws<InvalidOperationException>(() => overspend(Player));

        Assert.StartsWith($"{key} cannot hold", mistake.Message);
        Assert.Equal((key, bound), Player.StoredBalances().Single(balance => balance.Key == key));
    }

    [Fact]
    public void For_a_player_an_overspend_is_logged_as_an_error_and_the_game_goes_on()
    {
        // This second player takes over `PlayerDataManager.Instance`. With `survivesFaults` the
        // same mistake is logged and does not throw.
        using var player = new TestPlayer(survivesFaults: true);

        PlayerDataManager.Instance.Wallet.DecreaseCoin(101);
        PlayerDataManager.Instance.Wallet.IncreaseCoin(7);

        // 100 - 101 is stored as 0, and the later 7 is added to that, not to -1.
        Assert.Equal(7, PlayerDataManager.Instance.Wallet.Coin);
        Assert.Equal("CCC cannot hold -1, as it takes 0 to 2147483647; 0 was stored.", player.Log.Exceptions.Single().Message);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 70)]
    public void Jewels_paid_for_what_a_kill_kept_from_being_delivered_come_back(bool delivered, int jewels)
    {
        // The price leaves the wallet at once but is remembered as undelivered until
        // `ConfirmDelivery`. A restart before that pays it back: 70 + 30 = 100.
        Player.Wallet.PayOnDelivery(30);
        Assert.Equal(70, Player.Wallet.Coin);
        if (delivered)
        {
            Player.Wallet.ConfirmDelivery();
        }

        game.Restart();
        Assert.Equal(jewels, Player.Wallet.Coin);

        // A second restart must change nothing, or the same 30 jewels would be paid back on each
        // start.
        game.Restart();
        Assert.Equal(jewels, Player.Wallet.Coin);
    }

    [Fact]
    public void A_negative_price_pays_nothing_out_and_a_full_count_takes_no_more()
    {
        // A negative price must not turn into a gift of 5 gold.
        Player.Wallet.DecreaseSoftCoin(-5);
        // 3 + 9 is quietly cut to 5, whereas setting `HeartCount` to 6 directly counts as a
        // mistake.
        Player.Hearts.IncreaseHeart(9, ItemEarnedBy.CS_Reward);

        Assert.Equal((1000, 5), (Player.Wallet.SoftCoin, Player.Hearts.HeartCount));
    }
}
