using Kessa.App.Hud.Currency;
using Kessa.App.Hud.Goals;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;

namespace Kessa.App.Popups.Results;

/// <summary>
/// The offers to play on after a loss: for jewels, again with a warning if a streak is at stake, and last for an ad.
/// Declining one opens the next that applies. Only declining the last loses the level.
/// </summary>
public sealed class PopupGameOver : Popup
{
    private const string RefillChanceDayKey = "LastViewDayHeartRefillChance";

    private readonly PlayerDataManager player = PlayerDataManager.Instance;
    private ILevelInPlay level = null!;
    private Action? onLost;
    private bool isHeartRefillChance;

    private bool SellsForJewels => level.CanContinue && PopupType != PopupType.PopupGameOverAdView;

    private bool MayOfferAd =>
        AdNetworkManager.Instance.CanViewRewardedAd(true) && !player.Payments.IsPayUser() && !level.AlreadyGotMovesByAd;

    /// <summary>Opens the first offer. <paramref name="onLost"/> runs once, unless the player plays on.</summary>
    public static void Show(Action onLost) => Show(PopupType.PopupGameOver, onLost);

    public override void OnEventOK()
    {
        if (IsClosing)
        {
            return;
        }

        if (!Continues.TryBuy(level))
        {
            PopupParts.OfferJewels(CoinCategory.Move);
            return;
        }

        if (isHeartRefillChance)
        {
            player.Hearts.IncreaseHeart(Hearts.MaxHeartCount, ItemEarnedBy.HeartRefillSpecialChance);
        }

        base.OnEventOK();
    }

    public override void OnEventClose()
    {
        if (IsClosing)
        {
            return;
        }

        var next = NextOffer();
        SetCloseEvent(next is null ? onLost : null);
        base.OnEventClose();
        if (next is { } type)
        {
            Show(type, onLost);
        }
    }

    protected override void Build()
    {
        level = World.Require<ILevelInPlay>();
        var (title, offer, picture) = PopupType switch
        {
            _ when !level.CanContinue => ("PopupGameOver_StuckTitle", "PopupGameOver_Stuck", "popups/broken-heart"),
            PopupType.PopupWinningStreakGameOver =>
                ("PopupGameOver_StreakTitle", "PopupGameOver_StreakOffer", "popups/streak-box"),
            PopupType.PopupGameOverAdView => ("PopupGameOver_AdTitle", "PopupGameOver_AdOffer", "popups/moves-3"),
            _ => ("PopupGameOver_Title", IsClose() ? "PopupGameOver_Offer" : "PopupGameOver_OfferFar", "popups/moves-5"),
        };
        var view = new GameOverView(this, title, offer, SellsForJewels ? Continues.BoughtMoves : Continues.AdMoves);
        view.ShowMissedGoals(level);
        view.ShowPicture(picture);
        if (SellsForJewels)
        {
            view.OfferForJewels(Continues.Price, OnEventOK);
            OfferHeartRefill(view);
        }
        else if (level.CanContinue)
        {
            view.OfferForAd(() => PopupParts.OfferAd(AdAccessedBy.Game_Continue, OnAdWatched));
        }
        else
        {
            view.OfferNothing();
        }
    }

    /// <summary>A shop that covered this popup may have moved the bar, so it is placed at every showing.</summary>
    protected override void SoundPlayShow()
    {
        base.SoundPlayShow();
        TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: true);
    }

    protected override void OnDestroy() => World.Find<TopBar>()?.Hearts.ShakeStopIcon();

    private static void Show(PopupType type, Action? onLost)
    {
        var popup = PopupManager.Instance.Create<PopupGameOver>(type);
        popup.onLost = onLost;
        popup.SetBlocking(touchBlock: false, show: true).BaseOpen();
    }

    /// <summary>No goal has more than a quarter of its count left.</summary>
    private bool IsClose() =>
        InGameUICollectBlock.GoalsOf(MapData.Main).All(goal => level.CountLeft(goal.Type) * 4 <= goal.Count);

    private PopupType? NextOffer() => PopupType switch
    {
        _ when !SellsForJewels => null,
        PopupType.PopupGameOver when player.Streak.IsEnableWinningStreakEvent() && level.WinningStreaking =>
            PopupType.PopupWinningStreakGameOver,
        _ => MayOfferAd ? PopupType.PopupGameOverAdView : null,
    };

    /// <summary>Once a day, a player on the last heart gets them all back with the continue.</summary>
    private void OfferHeartRefill(GameOverView view)
    {
        if (player.Hearts.IsUnlimitHeart() || player.Hearts.HeartCount > 1)
        {
            return;
        }

        TopBar.Instance.Hearts.ShakeStartIcon();
        var today = World.Time.LocalNow.DayOfYear;
        if (World.Preferences.GetInt(RefillChanceDayKey) != today)
        {
            World.Preferences.SetInt(RefillChanceDayKey, today);
            isHeartRefillChance = true;
            view.ShowRefillChance();
        }
    }

    private void OnAdWatched()
    {
        if (!IsClosing)
        {
            Continues.GrantForAd(level);
            base.OnEventOK();
        }
    }
}
