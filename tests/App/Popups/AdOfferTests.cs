/*
 * Checks that the level start, the win and the loss agree on whether an ad is on offer. One theory
 * opens them in turn within a single game and compares what they show with whether the fake ad SDK
 * has an ad ready.
 */
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Popups.Results;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class AdOfferTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly FakeAdSdk ads;

    public AdOfferTests()
    {
        ads = new FakeAdSdk(game.World);
        FakeLevel.In(game);
        game.Run(1);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_results_and_the_level_start_offer_an_ad_only_when_one_is_ready_to_play(bool isReady)
    {
        if (!isReady)
        {
            ads.RunDry();
        }

        PopupGameStart.Show(1);
        game.Run(1);
        var startOffers = game.FindButton("PopupGameStart_AdMoves") is not null;
        game.Popups.CloseAllPopup();

        PopupGameClear.Show(ClearReward.Grant(movesLeft: 0), () => { });
        game.Run(4);
        var clearOffers = game.FindButton("PopupGameClear_AdBonus") is not null;
        game.Popups.CloseAllPopup();

        PopupGameOver.Show(() => { });
        game.Click("PopupGameOver_GiveUp");
        game.Run(1);
        // Here the offer is a popup of its own that follows giving up, so the popup type is read
        // instead of a button.
        var overOffers = game.Popups.CurrentPopupType == PopupType.PopupGameOverAdView;

        Assert.Equal((isReady, isReady, isReady), (startOffers, clearOffers, overOffers));
    }
}
