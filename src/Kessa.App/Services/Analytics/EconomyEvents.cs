/*
 * Builds and sends the events for jewels, soft coins, boosters, hearts and the purchase popup.
 * Spending and the popup are reported by a direct call from the code that causes them, while
 * grants and heart losses arrive through the PlayerEvents handlers that Follow attaches. Each
 * event is one chain: Event names it, the With calls add its parameters, and Send or Later ends
 * it. WithSpending and SendEarning hold the parameters that both currencies share. The two events
 * about lost hearts go through events.Hold, so they can wait behind an earlier event, and the
 * others are sent directly.
 */
using Kessa.Core.Player;
using static Kessa.App.Services.Analytics.ParamType;
using static Kessa.App.Services.Analytics.ParamTypeIncGid;

namespace Kessa.App.Services.Analytics;

/// <summary>
/// The events of what is earned, spent and offered. Jewels are "coins" here, and gold coins "soft coins".
/// </summary>
public static class EconomyEvents
{
    /// <summary>
    /// The amount and both balances come from the caller and are not checked against each other
    /// here. A specificType of "Move" with itemId 5 is sent as "Move (5)". The amount goes out
    /// twice, as HOW_MANY_COINS and as the argument of Send.
    /// </summary>
    public static void SendAppEventCoinConsumed(
        this AppEventManager events, int used, int gid, int before, int after, CoinCategory category,
        string specificType, int itemId) =>
        events.Event("COIN_CONSUMED_M").WithCoinBalance(before, after).WithSpending(gid, category)
            .With("SPECIFIC_TYPE", $"{specificType} ({itemId})")
            .With("HOW_MANY_COINS", used)
            .Send(used);

    public static void SendAppEventSoftCoinConsumed(
        this AppEventManager events, int used, int gid, int before, int after, CoinCategory category) =>
        events.Event("SOFT_COIN_CONSUMED_M").WithSoftCoinBalance(before, after).WithSpending(gid, category)
            .With("HOW_MANY_SOFT_COINS", used)
            .Send(used);

    /// <summary>
    /// Send gets no amount because nothing has been spent yet. For the same reason the jewel
    /// balance is the shared parameter alone, with no "after" to go with it.
    /// </summary>
    public static void SendAppEventPurchaseFunnelPopupShown(this AppEventManager events, PurchaseTypeOfPopup popup) =>
        events.Event("PURCHASE_FUNNEL_POPUP_SHOWN_M_1")
            .With(WHERE, NEEDED_COINS_FOR_WHAT, PLATFORM).WithTimeStamp()
            .With(
                PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE,
                PLAYER_LEVEL_HIGHEST_PLAYABLE)
            .With("TYPE_OF_POPUP", popup).With(PLAYER_COIN_BALANCE_BEFORE_EVENT)
            .Send();

    /// <summary>From now on, every grant and every heart lost is reported without a call.</summary>
    internal static void Follow(this AppEventManager events, PlayerEvents player)
    {
        // Each handler is an extension method bound to this manager. Follow must run once for a
        // given player: a second call would attach a second set of handlers and report every grant
        // twice.
        player.CoinEarned += events.SendCoinEarned;
        player.SoftCoinEarned += events.SendSoftCoinEarned;
        player.BoosterEarned += events.SendInGameItemEarned;
        player.HeartEarned += events.SendHeartEarned;
        player.HeartConsumed += events.SendHeartConsumed;
        player.NoMoreHearts += events.SendNoMoreHearts;
    }

    /// <summary>
    /// The "before" key is taken with nameof from the shared parameter, but its value comes from
    /// the caller, so that both sides of one change are reported together whatever the wallet holds
    /// by now.
    /// </summary>
    internal static AppEvent WithCoinBalance(this AppEvent change, int before, int after) =>
        change.With(nameof(PLAYER_COIN_BALANCE_BEFORE_EVENT), before).With("PLAYER_COIN_BALANCE_AFTER_EVENT", after);

    internal static AppEvent WithSoftCoinBalance(this AppEvent change, int before, int after) =>
        change.With(nameof(PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT), before)
            .With("PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT", after);

    /// <summary>
    /// grant.Balance is sent as the balance after the grant. A grant of 50 on top of 100 has to
    /// arrive as 100, 150 and an amount of 50.
    /// </summary>
    private static void SendCoinEarned(this AppEventManager events, CurrencyGrant grant) =>
        events.Event("COIN_EARNED_M")
            .WithCoinBalance(grant.BalanceBefore, grant.Balance)
            .With("HOW_MANY_COINS", grant.Amount).SendEarning(grant);

    private static void SendSoftCoinEarned(this AppEventManager events, CurrencyGrant grant) =>
        events.Event("SOFT_COIN_EARNED_M")
            .WithSoftCoinBalance(grant.BalanceBefore, grant.Balance)
            .With("HOW_MANY_SOFT_COINS", grant.Amount).SendEarning(grant);

    /// <summary>
    /// The stock is the count before the grant: 3 boosters added to 2 are reported as 2 in stock
    /// and 3 earned.
    /// </summary>
    private static void SendInGameItemEarned(this AppEventManager events, BoosterGrant grant) =>
        events.Event("INGAME_ITEM_EARNED_M")
            .With("ITEM_TYPE", AnalyticsTexts.GetBoosterName(grant.Booster))
            .With("HOW_MANY_ITEMS", grant.Amount)
            .With("EARNED_BY", grant.EarnedBy)
            .With("NUMBER_OF_THIS_ITEM_IN_STOCK", grant.CountBefore)
            .With(PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE).WithTimeStamp()
            .Send(grant.Amount);

    private static void SendHeartEarned(this AppEventManager events, int hearts, ItemEarnedBy earnedBy) =>
        events.Event("HEART_EARNED")
            .With("EARNED_BY", earnedBy)
            .With("HOW_MANY_HEARTS", hearts)
            .With(PLAYER_DAYS_SINCE_INSTALL, SESSION_COUNT_PLAY).WithTimeStamp()
            .Send(hearts);

    // A heart is lost as a level ends, so its events keep to that end's order: on a quit they wait behind the
    // interstitial. They are put together at once, as the player stands when the heart goes.
    private static void SendHeartConsumed(this AppEventManager events, PlayerAction action, int gid) =>
        events.Hold.Send(events.Event("HEART_CONSUMED")
            .With("PLAYER_ACTION", action).WithLevel(gid, LEVEL_NUMBER).WithTimeStamp()
            .With(PLAYER_TOTAL_PURCHASE_COUNT)
            .Later(-1));

    /// <summary>
    /// Goes through the hold like the loss of a heart, to keep its place among the events of the
    /// level's end. The fail streak is read as this handler runs, so it includes the level just
    /// failed only if AppEventsLevelEnd has already counted it.
    /// </summary>
    private static void SendNoMoreHearts(this AppEventManager events, int lastPlayedLevel) =>
        events.Hold.Send(events.Event("LIFE_NO_MORE_HEARTS")
            .WithPurchases()
            .With(PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN)
            .With(PLAYER_LEVEL_HIGHEST_PLAYABLE).WithLevel(lastPlayedLevel, LEVEL_NUMBER_LAST_PLAYED)
            .With("COUNT_FAIL_STREAK", events.TempBox.CountFailStreak).WithSession()
            .Later());

    /// <summary>
    /// Ends the chain by sending it, so the balances and the amount must be added before this is
    /// called.
    /// </summary>
    private static void SendEarning(this AppEvent earning, CurrencyGrant grant) => earning
        .With(PLAYER_HEART_REMAINS).WithPurchases().With(PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_LOGIN)
        .WithLevel(grant.Gid, IS_THIS_LEVEL_EVER_CLEARED).With(PLAYER_LEVEL_HIGHEST_PLAYABLE)
        .With("EARNED_BY", grant.EarnedBy)
        .Send(grant.Amount);

    /// <summary>
    /// Hands the event back unsent, since the callers still have to add their amounts. The category
    /// is sent as the text from AnalyticsTexts, not as the enum's name.
    /// </summary>
    private static AppEvent WithSpending(this AppEvent spending, int gid, CoinCategory category) => spending
        .WithTimeStamp().WithPurchases().WithLevel(gid, LEVEL_NUMBER, IS_THIS_LEVEL_EVER_CLEARED, LEVEL_PLAY_TYPE)
        .With("CATEGORY", AnalyticsTexts.GetCoinCategoryString(category))
        .With(PLAYER_HEART_REMAINS, WHERE).WithSession();
}
