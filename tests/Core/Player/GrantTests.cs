using Kessa.Core.Player;

namespace Kessa.Tests.Core.Player;

public sealed class GrantTests : IDisposable
{
    private readonly TestPlayer game = new();

    public GrantTests() => Player.Hearts.HeartCount = 3;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ServerItemIndex.Coin, 50, "CCC", 150, "jewels 100+50")]
    [InlineData(ServerItemIndex.SoftCoin, 0, "SOFT_CCC", 1000, "gold 1000+0")]
    [InlineData(ServerItemIndex.Heart, 4, "HeartCount", 5, "hearts +2 CS_Reward")]
    [InlineData(ServerItemIndex.BoosterCandyPack, 2, "Booster_1", 3, "CandyPack 1+2")]
    [InlineData(ServerItemIndex.PreBoosterSimpleBomb, int.MaxValue, "Booster_7", int.MaxValue, "PreSimpleBomb 1+2147483647")]
    public void A_grant_is_reported_and_outlasts_a_kill(ServerItemIndex item, int count, string key, int stored, string told)
    {
        Player.RewardServerItem(item, count, ItemEarnedBy.CS_Reward);
        Assert.Equal([told], game.Heard);

        game.Restart();
        Assert.Equal(stored, game.Store.GetInt(key));
    }

    [Fact]
    public void Negative_counts_no_jewels_the_shuffle_and_unknown_items_grant_nothing()
    {
        game.Wait(0);
        var before = game.World.Data.ReadText("preferences.json");

        foreach (var item in Enum.GetValues<ServerItemIndex>())
        {
            Player.RewardServerItem(item, -2000, ItemEarnedBy.CS_Reward);
        }

        Player.RewardServerItem(ServerItemIndex.Coin, 0, ItemEarnedBy.CS_Reward);
        Player.RewardServerItem(ServerItemIndex.BoosterShuffle, 3, ItemEarnedBy.CS_Reward);
        Player.RewardServerItem((ServerItemIndex)2, 3, ItemEarnedBy.CS_Reward);
        game.Wait(0);

        Assert.Empty(game.Heard);
        Assert.Equal(before, game.World.Data.ReadText("preferences.json"));
    }

    [Fact]
    public void Spending_stops_at_nothing_and_a_negative_price_pays_nothing_out()
    {
        Player.Wallet.DecreaseCoin(101);
        Player.Wallet.DecreaseSoftCoin(-5);
        Player.Boosters.Use(BoosterType.Shuffle);
        Player.Boosters.Use(BoosterType.Shuffle);

        Assert.Equal((0, 1000), (Player.Wallet.Coin, Player.Wallet.SoftCoin));
        Assert.Equal(0, Player.Boosters.BoosterCount(BoosterType.Shuffle));
    }
}
