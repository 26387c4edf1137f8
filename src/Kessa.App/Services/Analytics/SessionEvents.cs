/*
 * Reports the player's daily status, the start of a session, where the player came from, failed
 * asset loads, the time spent in scenes and the ads watched. The methods build a chain and send it
 * at once, except InterstitialAdEvent, which leaves the sending to its caller.
 * SendAppEventTimeSpent also keeps state, the start of the current stay in TempBox, so each call
 * closes one stay and opens the next. The event of a completed rewarded ad reads the jewel balance
 * as it stands, which is why it must come before the reward is granted.
 */
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Engine;
using static Kessa.App.Services.Analytics.ParamType;
using static Kessa.App.Services.Analytics.ParamTypeIncGid;

namespace Kessa.App.Services.Analytics;

/// <summary>The events about when and how long the game is played, and about its ads.</summary>
public static class SessionEvents
{
    /// <summary>A longer stay is taken for a player who walked away.</summary>
    private const int LongestStaySeconds = 599;

    /// <summary>
    /// The jewels in the wallet are the event's value as well as one of its parameters, so the
    /// player's data must be loaded by now.
    /// </summary>
    public static void SendAppEventDailyPlayerStatus(this AppEventManager events) =>
        events.Event("DAILY_PLAYER_STATUS_M_2")
            .With(PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT).WithPurchases()
            .With(PLAYER_AVERAGE_PRICE_PER_PURCHASE, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_INSTALL)
            .With(PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY)
            .With(PLAYER_ITEM_REMAINS_MAGICHAMMER, PLAYER_ITEM_REMAINS_CANDYBOMB, PLAYER_NUMBER_OF_GAME_FRIENDS)
            .With(PLAYER_DAYS_SINCE_LAST_SESSION_END, PLAYER_RESOURCE_REMAINS_WATER, PLAYER_RESOURCE_REMAINS_STARCANDY)
            .Send(PlayerDataManager.Instance.Wallet.Coin);

    /// <summary>
    /// The hours since the last session are passed in under the shared parameter's key, so the
    /// caller's figure is the one reported. The ad events below fill the same key from the shared
    /// parameter.
    /// </summary>
    public static void SendAppEventPlayerSessionStart(
        this AppEventManager events, int durationHour, SessionStartedAs startedAs) =>
        events.Event("PLAYER_SESSION_START_M")
            .With(PLATFORM, OS_VERSION, DEVICE_MODEL, SCREEN_RESOLUTION).WithPurchases()
            .With(PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN)
            .With(PLAYER_LEVEL_HIGHEST_PLAYABLE, IS_FIRST_SESSION, DID_PLAYER_EVER_PAY).WithTimeStamp()
            .With(nameof(PLAYER_HOURS_SINCE_LAST_SESSION_END), durationHour)
            .With("SESSION_STARTED_AS", startedAs)
            .With("PLAYER_TOTAL_ADS_COUNT", PlayerDataManager.Instance.History.AdsCount)
            .Send();

    public static void SendAppEventPlayerAdSource(this AppEventManager events) => events.Event("SEGMENT_UA_SOURCE_M")
        .With(IS_ORGANIC_PRESUMABLY, AD_NETWORK, AD_CAMPAIGN_NAME, PLATFORM, DID_PLAYER_EVER_PAY)
        .Send();

    /// <summary>
    /// Nothing is counted here: the number of retries is sent as the caller kept it.
    /// </summary>
    public static void SendAppEventDebugFailedLoadAssetBundleAtTitleScreen(
        this AppEventManager events, int episode, int retryCount) =>
        events.Event("FAILED_LOAD_ASSET_BUNDLE")
            .WithCohort().With(SESSION_COUNT_PLAY, PLAYER_LEVEL_HIGHEST_PLAYABLE)
            .With("EP_INDEX", episode)
            .With("RETRY_COUNT", retryCount)
            .Send();

    /// <summary>Reports the time since the last such call as spent in the scene that is being left.</summary>
    public static void SendAppEventTimeSpent(this AppEventManager events, SceneType where, int gid)
    {
        // One reading of the clock ends this stay and starts the next, so no time is lost or
        // counted twice between them.
        var now = World.Current.Time.LocalNow;
        // The cast cuts off the fraction, so 12.9 seconds are reported as 12.
        var seconds = (int)(now - events.TempBox.DateTimeSpendStart).TotalSeconds;
        // Moved on before the check below, so that a stay which is not reported is still closed.
        // Otherwise one long absence would be added to each later stay, and those would be dropped
        // too.
        events.TempBox.DateTimeSpendStart = now;
        // Stays of 0 to 599 seconds are sent, and one of 600 is not. A negative one can come from
        // a clock that was set back.
        if (seconds is < 0 or > LongestStaySeconds)
        {
            return;
        }

        // The scene comes from the caller under the key of the shared WHERE, so the time is booked
        // on the scene being left.
        events.Event("TIME_SPENT_M_2")
            .With("TIME_SPENT_IN_SECOND", seconds)
            .With(nameof(WHERE), AnalyticsTexts.GetWhereSceneType(where))
            .With(ORIENTATION).WithLevel(gid, LEVEL_NUMBER, LEVEL_PLAY_TYPE)
            .With(DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE)
            .With(PLAYER_DAYS_SINCE_LAST_LOGIN, PLATFORM)
            .Send(seconds);
    }

    /// <summary>For a rewarded ad's handler to call before it grants the reward.</summary>
    public static void SendAppEventAdCompleteSimple(this AppEventManager events, AdAccessedBy placement) =>
        events.Event("REWARD_AD_WATCHING_COMPLETED_SIMPLE").WithAdViewer()
            .With(PLAYER_COIN_BALANCE_BEFORE_EVENT, PLATFORM).With("ACCESSED_BY", placement)
            .Send();

    /// <summary>
    /// Returned unsent because the event is due only once the ad is on screen, and the caller knows
    /// when that is.
    /// </summary>
    internal static AppEvent InterstitialAdEvent(this AppEventManager events, AdAccessedBy placement) =>
        events.Event("INTERSTITIAL_AD_WATCHING_M").WithAdViewer().With(PLATFORM).With("ACCESSED_BY", placement);

    /// <summary>
    /// Shared by rewarded and interstitial ads, so a change here alters the events of both.
    /// </summary>
    private static AppEvent WithAdViewer(this AppEvent ad) => ad
        .With(DID_PLAYER_EVER_PAY, SESSION_COUNT_PLAY, PLAYER_DAYS_SINCE_INSTALL).WithTimeStamp()
        .With(
            PLAYER_LEVEL_HIGHEST_PLAYABLE, PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END,
            WHERE);
}
