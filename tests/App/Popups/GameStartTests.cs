using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Services.Analytics;
using Kessa.Core.Player;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class GameStartTests : IDisposable
{
    private readonly TestGame game = new();

    public GameStartTests() => game.Run(1);

    private static int Starts => AppEventManager.Instance.TempBox.SessionGamePlayCount;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("BUTTON_PLAY", false)]
    [InlineData("PopupGameStart_AdMoves", true)]
    public void The_last_heart_lets_the_player_in(string button, bool withAdMoves)
    {
        game.Player.Hearts.HeartCount = 1;
        PopupGameStart.Show(1);

        game.Click(button);
        game.RunUntil(() => game.Scenes.IsLoadingScene);

        Assert.Equal((1, withAdMoves), (Starts, LevelMemory.Instance.RewardMove3ByAdStart));
        Assert.Equal((1, 1), (game.Player.Levels.LastPlayedLevel, game.Player.Hearts.HeartCount));
    }

    [Theory]
    [InlineData("BUTTON_PLAY", true)]
    [InlineData("PopupGameStart_AdMoves", false)]
    public void Without_a_heart_the_level_stays_shut(string button, bool popupGoes)
    {
        game.Player.Hearts.HeartCount = 0;
        PopupGameStart.Show(1);
        var popup = game.Popups.CurrentPopup!;

        game.Click(button);
        game.Run(7);

        Assert.Equal((0, PopupType.PopupHeartCharge2Hour), (Starts, game.Popups.CurrentPopupType));
        Assert.Equal(popupGoes, popup.Node.IsDestroyed);
    }

    [Fact]
    public void A_level_that_does_not_exist_says_so()
    {
        PopupGameStart.Show(9999);

        Assert.Equal(PopupType.PopupCommonInfo, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData(BoosterType.PrePlusMove, "Pre Booster : Move+3", "Plus Move (0)")]
    [InlineData(BoosterType.PreHBomb, "Pre Booster : 4x1block+2", "4*1 Booster Pack (0)")]
    [InlineData(BoosterType.PreSimpleBomb, "Pre Booster : 3X3block+2", "3X3 Booster Pack (0)")]
    public void A_bought_booster_is_reported_for_the_coming_level_and_its_jewels_as_spent_on_its_own_pack(
        BoosterType booster, string named, string pack)
    {
        game.Player.Boosters.UpdateBoosterData(booster, 0);
        game.Player.Wallet.Coin = 25;
        PopupGameStart.Show(1);
        var before = game.Events().Count;

        game.Click(booster.ToString());

        Assert.Equal(["PREBOOSTER_PURCHASED", "COIN_CONSUMED_M"], game.Events().Skip(before).Select(entry => entry.Name));
        Assert.Equal($"{named}|1", game.Event("PREBOOSTER_PURCHASED").Read("BOOSTER_TYPE", "LEVEL_NUMBER"));
        Assert.Equal(
            $"Pre Booster|{pack}|20|-1|25|5",
            game.Event("COIN_CONSUMED_M").Read(
                "CATEGORY", "SPECIFIC_TYPE", "HOW_MANY_COINS", "LEVEL_NUMBER", "PLAYER_COIN_BALANCE_BEFORE_EVENT",
                "PLAYER_COIN_BALANCE_AFTER_EVENT"));
    }

    [Fact]
    public void A_booster_is_bought_once_and_stays_chosen_while_there_is_one()
    {
        const BoosterType Bombs = BoosterType.PreHBomb;
        var (stock, wallet) = (game.Player.Boosters, game.Player.Wallet);
        stock.Use(Bombs);
        wallet.Coin = 20;
        PopupGameStart.Show(1);

        foreach (var isChosen in new[] { true, false, true })
        {
            game.Click(nameof(BoosterType.PreHBomb));
            Assert.Equal((0, 1, isChosen), (wallet.Coin, stock.BoosterCount(Bombs), stock.RunPreBooster[1]));
        }

        Assert.True(IsChosenAtNextLevel(owned: 1));
        Assert.False(IsChosenAtNextLevel(owned: 0));
        wallet.Coin = 19;
        game.Click(nameof(BoosterType.PreHBomb));
        Assert.Equal((19, 0, false), (wallet.Coin, stock.BoosterCount(Bombs), stock.RunPreBooster[1]));
        Assert.Equal(PopupType.PopupShopCoin, game.Popups.CurrentPopupType);

        bool IsChosenAtNextLevel(int owned)
        {
            game.Popups.CloseAllPopup();
            stock.RunPreBooster[1] = false;
            stock.UpdateBoosterData(Bombs, owned);
            PopupGameStart.Show(1);
            return stock.RunPreBooster[1];
        }
    }
}
