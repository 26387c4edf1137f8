using Kessa.App.Popups.LevelStart;
using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.App.Services;

/// <summary>
/// Follows levels from start to exit, for analytics and for the interstitials. Test plays are left out, their exits
/// too: an ad would stand over the editor and count toward the ads of whoever plays the game on that machine.
/// </summary>
internal sealed class LevelReporter(AppEventManager events)
{
    private LevelOutcome? ended;

    /// <summary>A win's events, from the moment that it is reached until its banner has gone.</summary>
    private List<Action>? winEvents;

    /// <summary>The interstitial of a level's exit, until it is on screen or will never be.</summary>
    private AdShowing? exitAd;

    private AppEventTempBox Box => events.TempBox;

    public void Follow(LevelEntry entry, LevelEvents level, SceneControlManager scenes)
    {
        entry.Started += _ => events.SendAppEventLevelStart(MapData.Main.Gid);
        level.Starting += OnStarting;
        level.SwapBegun += OnSwapBegun;
        level.SwapRefused += () => Box.GameUnMatchedMoveBlockCount++;
        level.MoveSpent += () => Box.UsedMoveCount++;
        level.BoosterUsed += OnBoosterUsed;
        level.ResultReached += OnResultReached;
        level.Celebrated += OnCelebrated;
        level.Quitting += OnQuitting;
        level.Ended += OnEnded;
        scenes.SceneLeft += OnSceneLeft;
    }

    private void OnStarting(GameMain game)
    {
        SendAfterExitAd(exitAd);
        (ended, winEvents) = (null, null);
        Box.InitGamePlay();
        Box.SetTotalCollectCount(game.Goals.CountOfEachTargetCount);
        if (!game.Host.IsTestPlay)
        {
            events.SendAppEventTimeSpent(SceneType.Lobby, game.Level.Gid);
        }
    }

    private void OnSwapBegun(GameMain game, BoardPosition from, BoardPosition to)
    {
        if (game.UsedMoveCount == 0)
        {
            Box.DidAreaTutorialPlay = game.Level.CurrentMapBoardData is { Tutorial1: { } one, Tutorial2: { } other }
                ? (from, to) == (one, other) || (from, to) == (other, one)
                : null;
        }
    }

    private void OnBoosterUsed(GameMain game, BoosterType booster)
    {
        if (game.Host.IsTestPlay)
        {
            return;
        }

        if (BoosterStock.EnablePreBoosterIndexes.Contains(booster))
        {
            events.SendAppEventPreBoosterUsed(game.Level.Gid, booster);
            return;
        }

        Box.UsedBoosterOrder.Add(booster);
        var inStock = PlayerDataManager.Instance.Boosters.BoosterCount(booster);
        events.SendAppEventInGameItemUsed(
            game.Level.Gid, inStock, booster, game.Level.MoveCount, game.MoveCount, game.Goals.CountOfEachTargetCount);
    }

    // A win is put together before it is saved, while the level can still be told to be a first clear; it goes
    // out once its banner has been shown.
    private void OnResultReached()
    {
        if (GameMain.Main is { Results.Status: LastGamePlayStatus.Cleared, Host.IsTestPlay: false } game)
        {
            winEvents = events.AppEventsLevelEnd(ended = Outcome(game, LevelEnding.Cleared));
        }
    }

    /// <summary>
    /// Tells the event server of a step of the player's progress. The first clear of a level is stored with its win,
    /// but told only after the win's own events, which wait for the banner.
    /// </summary>
    public void OnProgressStepReached(int step)
    {
        if (winEvents is { } waiting)
        {
            waiting.Add(() => VAppEvent.Instance.ReportProgress(step));
        }
        else
        {
            VAppEvent.Instance.ReportProgress(step);
        }
    }

    private void OnCelebrated()
    {
        var sends = winEvents ?? [];
        winEvents = null;
        sends.ForEach(send => send());
    }

    // Leaving shows its interstitial before the level is given up, so what the quit reports, the heart it costs
    // first, waits for that ad.
    private void OnQuitting(GameMain game)
    {
        if (!game.Host.IsTestPlay)
        {
            HoldFor(AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Exit));
        }
    }

    /// <summary>
    /// An interstitial is reported only once it is on screen, and what follows its exit waits until then, or until
    /// it is plainly never coming.
    /// </summary>
    private void HoldFor(AdShowing? ad)
    {
        if (ad is not null)
        {
            exitAd = ad;
            events.Hold.Begin();
            ad.Displayed += () => SendAfterExitAd(ad);
            ad.Closed += () => SendAfterExitAd(ad);
        }
    }

    private void OnEnded(GameMain game, LastGamePlayStatus status)
    {
        if (status == LastGamePlayStatus.Failed)
        {
            Report(game, LevelEnding.Failed);
        }
        else if (status == LastGamePlayStatus.Canceled)
        {
            events.AppEventsLevelEnd(ended = Outcome(game, LevelEnding.Quit)).ForEach(events.Hold.Send);
        }
    }

    private void SendAfterExitAd(AdShowing? ad)
    {
        if (ad is not null && ad == exitAd)
        {
            exitAd = null;
            events.Hold.Release();
        }
    }

    private void Report(GameMain game, LevelEnding ending) => events.SendAppEventsLevelEnd(ended = Outcome(game, ending));

    private LevelOutcome Outcome(GameMain game, LevelEnding ending) =>
        new(game.Level.Gid, ending)
        {
            Score = game.Scores.Score,
            MovesLeft = game.MoveCount,
            ObjectivesLeft = game.Goals.CountOfEachTargetCount.Sum(),
            Shuffles = game.Reshuffler.ShuffleOccurredCount,
            IsGettingItem = game.IsGettingItem,
        };

    private void OnSceneLeft(SceneType from, SceneType to)
    {
        if ((from, to) == (SceneType.Game, SceneType.Lobby) && ended is { } level)
        {
            if (level.Ending != LevelEnding.Quit)
            {
                HoldFor(AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(
                    level.Ending == LevelEnding.Cleared ? AdAccessedBy.Game_Clear : AdAccessedBy.Game_Fail));
            }

            events.Hold.Send(() => events.SendAppEventTimeSpent(SceneType.Game, level.Gid));
        }
    }
}
