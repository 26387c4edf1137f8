/*
 * Runs the rewarded ad placements through one script: a skipped ad, a failed one, a cancelled wait
 * without fill, and at last a finished ad that pays. Open brings up the screen with the
 * placement's button and returns a function that reads the current amount of what it pays. The
 * test clicks that button, plays the SDK's part by calling the callbacks of each showing in
 * FakeAdSdk, and compares the amount before and after.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Popups.Results;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

public sealed class RewardedPlacementTests : IDisposable
{
    private const string Variant = "(an object's variant, which is not reported)";

    private readonly TestGame game = new();
    private readonly FakeAdSdk sdk;
    private readonly FakeLevel level;

    public RewardedPlacementTests()
    {
        // The fakes hook into the game's world, so both are set up before a test opens a screen.
        sdk = new FakeAdSdk(game.World);
        level = FakeLevel.In(game);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last number is counted in whatever the placement pays: a flag turned on, moves, hearts,
    /// coins or a saved variant index.
    /// </summary>
    [Theory]
    [InlineData("Game Start", "PopupGameStart_AdMoves", 1)]
    [InlineData("PreMoveBooster", "PopupGameStart_AdMoves", 1)]
    [InlineData("Game Continue", "PopupGameOver_Watch", 3)]
    [InlineData("GameClearRewardSoftCoin50Percent", "PopupGameClear_AdBonus", ClearReward.BaseGold / 2)]
    [InlineData("Refill1Heart", "SHOP_FREE", 1)]
    [InlineData("Coin Store Popup", "SHOP_FREE", 10)]
    [InlineData("DailySpin", "REWARD_DOUBLE", 70)]
    [InlineData(Variant, "home/apply", 1)]
    public void A_placement_survives_a_skip_a_failure_and_no_fill_and_pays_only_for_a_finished_ad(
        string placement, string button, int reward)
    {
        var owned = Open(placement);
        var before = owned();

        game.Click(button);
        // Displayed and closed without a reward: a skip.
        sdk.Showings[0].OnDisplayed();
        sdk.Showings[0].OnClosed();

        game.Click(button);
        sdk.RunDry();
        // Closed without ever being displayed: a failure. The supply ran dry only after this
        // showing had begun, so it is the next click that finds no ad.
        sdk.Showings[1].OnClosed();

        game.Click(button);
        // Cancelling the wait must leave the button usable. The click after it waits again, and
        // that wait is the one the returning fill ends.
        game.Click("PopupAdLoading_Cancel");
        game.Click(button);
        Assert.Equal(before, owned());

        sdk.HasFill = true;
        // Exactly a third showing must come up; the cancelled wait must not claim one of its own.
        game.RunUntil(() => sdk.Showings.Count == 3);
        sdk.Showings[2].OnDisplayed();
        sdk.Showings[2].OnRewardReceived();
        sdk.Showings[2].OnClosed();
        game.Run(1);

        Assert.Equal(before + reward, owned());
        var completed = game.Events().Where(entry => entry.Name == "REWARD_AD_WATCHING_COMPLETED_SIMPLE");
        // Only the finished ad may be reported, and once. The variant placement pays but must
        // report nothing.
        Assert.Equal(placement == Variant ? [] : [placement], completed.Select(entry => entry.Read("ACCESSED_BY")));
    }

    /// <summary>Brings a placement's button on screen, and returns a count of what it pays in.</summary>
    private Func<int> Open(string placement)
    {
        var (player, memory) = (game.Player, LevelMemory.Instance);
        switch (placement)
        {
            case "Game Start":
                PopupGameStart.Show(1);
                return () => memory.RewardMove3ByAdStart ? 1 : 0;
            case "PreMoveBooster":
                // The assignment runs from right to left: the new map becomes the main one, and
                // its Gid of 300 becomes the current level.
                player.Levels.CurrentLevelNo = (MapData.Main = new MapData { Gid = 300 }).Gid;
                player.Levels.LastLevelStreakFailCount = 1;
                game.Popups.Open(PopupType.PopupGameMessageStart);
                return () => memory.GetMoveCountByAd ? 1 : 0;
            case "Game Continue":
                PopupGameOver.Show(onLost: () => { });
                // The watch button is clicked only after giving up, so this step comes first.
                game.Click("PopupGameOver_GiveUp");
                return () => level.MovesLeft;
            case "GameClearRewardSoftCoin50Percent":
                // The level's own reward is granted here, before the test reads the wallet, so
                // only the ad's bonus shows in the difference.
                PopupGameClear.Show(ClearReward.Grant(0), onLeave: () => { });
                return () => player.Wallet.SoftCoin;
            case "Refill1Heart":
                // Takes a heart away first, so that the one from the ad can be seen in the count.
                player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
                game.Popups.Open(PopupType.PopupShopHeart);
                return () => player.Hearts.HeartCount;
            case "Coin Store Popup":
                game.Popups.Open(PopupType.PopupShopCoin);
                return () => player.Wallet.Coin;
            case Variant:
                return OpenVariantForAnAd();
            // Takes DailySpin and any name not listed above. The difference of 70 is the doubled
            // part alone.
            default:
                PopupRewardItems.Show(ServerItemIndex.SoftCoin, 70, offersAdDouble: true);
                return () => player.Wallet.SoftCoin;
        }
    }

    private Func<int> OpenVariantForAnAd()
    {
        const int Rug = 6;
        var record = new BuildRecord(episodeNo: 1);
        // The record has to be saved before the lobby is entered, so that the room comes up with
        // both objects built and the rug can be tapped.
        record.Save(objectIndex: 0, variant: 1);
        record.Save(Rug, variant: 1);
        game.Player.Levels.CurrentLevelNo = 5;
        game.EnterLobby().Run(2);
        var rug = BuildUpManager.Instance!.Stage.Room!.Objects.Single(item => item.Index == Rug);
        game.Click(rug.Target.WorldPosition);
        game.Click("Variant2");
        // Reads the record anew at each call; applying variant 2 over the saved variant 1 raises
        // the index by 1.
        return () => record.GetSavedBuildIndex(Rug);
    }
}
