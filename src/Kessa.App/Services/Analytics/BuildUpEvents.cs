/*
 * Builds and sends the events for placing objects, story scenes, rent and premium rewards, as
 * extension methods on the manager. Events tied to building or the story start from BuildUpEvent,
 * which adds the fields they share; the rent and reward events start from a plain event and carry
 * a time stamp. Wallet, hearts and counters are read during the call, so the moment of calling
 * decides which balance is reported.
 */
using Kessa.Core.Player;
using Kessa.Core.Tables;
using static Kessa.App.Services.Analytics.ParamType;

namespace Kessa.App.Services.Analytics;

/// <summary>The events of decorating, the story and the rent.</summary>
public static class BuildUpEvents
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Call it once the object is paid for and saved. It also counts a first build.</summary>
    public static void SendAppEventFirstTimeBuildProb(this AppEventManager events, BuiltProp prop)
    {
        // Raised before the event is put together, so the count includes this build: the third
        // first-time build since the last level reports 3. Changing an existing object leaves it
        // alone, and InitGamePlay sets it back to 0.
        events.TempBox.ContinuousBuildCount += prop.IsFirstBuild ? 1 : 0;
        // The sign of PremiumValue picks the type: above 0 is "JEWEL", 0 is "COIN" and below 0 is
        // "AD". An "AD" object therefore counts as premium too.
        events.BuildUpEvent("BUILD_PROB", prop.Episode).With(SESSION_COUNT_PLAY)
            .WithSoftCoinBalance(Player.Wallet.SoftCoin, Player.Wallet.SoftCoin)
            .With("IS_CHANGED", prop.IsFirstBuild ? 0 : 1)
            .With("PROB_INDEX", prop.ObjectIndex)
            .With("VARIATION_INDEX", prop.Variant)
            .With("PROB_PRICE", prop.SoftCoinPrice)
            .With("IS_EP_LAST_PROB", prop.CompletesEpisode ? 1 : 0)
            .With("EXIST_PREMIUM_PROB", ServerDataTable.Instance.IsExistPremiumProb(prop.Episode, prop.ObjectIndex))
            .With("IS_PREMIUM_PROB", prop.PremiumValue != 0)
            .With("PROB_TYPE", prop.PremiumValue switch { > 0 => "JEWEL", 0 => "COIN", _ => "AD" })
            .With("PREMIUM_PROB_SALE", prop.IsDiscount)
            .With("PREMIUM_PROB_RESERVE", Player.Props.GetPurchasedPremiumProbTotalCount())
            .Send();
    }

    /// <summary>
    /// The balance is the wallet's at the time of the call, so it can be compared with the price
    /// when coins were short.
    /// </summary>
    public static void SendAppEventBuildProbFailed(
        this AppEventManager events, int episode, int objectIndex, int softCoinPrice, BuildFailedReason reason) =>
        events.BuildUpEvent("BUILD_PROB_FAILED", episode).With(PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT)
            .With("PROB_INDEX", objectIndex)
            .With("PROB_PRICE", softCoinPrice)
            .With("FAILED_REASON", reason)
            .Send();

    /// <summary>
    /// The skip flag goes out as "YES" or "NO", unlike the 1 or 0 of IS_CHANGED in the build event.
    /// </summary>
    public static void SendAppEventUserStoryFlow(
        this AppEventManager events, int episode, int dialogIndex, int dialogSequence, float storyTime, bool skip) =>
        events.BuildUpEvent("USER_STORY_FLOW", episode).With(SESSION_COUNT_PLAY)
            .With("STORY_INDEX", dialogIndex)
            .With("STORY_SEQUENCE", dialogSequence)
            .With("USED_SKIP_BTN", skip)
            .With("KEEPED_STORY_TIME", storyTime)
            .Send();

    /// <summary>
    /// The caller gives no episode, so the player's current one is reported.
    /// </summary>
    public static void SendAppEventRentalClaim(
        this AppEventManager events, int totalAsset, int claimCount, int claimValue, float pastMinutes) =>
        events.Event("RENT_CLAIM").WithCohort().WithTimeStamp()
            .With("HOW_MUCH_TOTAL_ASSET", totalAsset)
            .With("RENT_ACCUMULATED_NUMBER", claimCount)
            .With("EP_INDEX", Player.Episodes.CurrentEpisodeNo)
            .With("HOW_MUCH_RENT", claimValue)
            .With("RENT_PAST_TIME", pastMinutes)
            .WithCoinBalance(Player.Wallet.Coin, Player.Wallet.Coin)
            .Send();

    /// <summary>
    /// The item is turned into text here, so its name is sent unchanged. Passing an enum itself
    /// would choose the overload that turns underscores into spaces.
    /// </summary>
    public static void SendAppEventPremiumProbReward(
        this AppEventManager events, int episode, int rewardIndex, ServerItemIndex item, int value) =>
        events.Event("PREMIUM_PROB_REWARD").WithCohort().WithTimeStamp()
            .With("EP_INDEX", episode)
            .With("PROGRESS_BAR_INDEX", rewardIndex)
            .With("REWARD_ITEM", item.ToString())
            .With("REWARD_VALUE", value)
            .Send();

    /// <summary>
    /// Reads the build count as it stands, so a caller that changes the count must do so first.
    /// </summary>
    private static AppEvent BuildUpEvent(this AppEventManager events, string name, int episode) => events.Event(name)
        .WithCohort().With(PLAYER_LEVEL_HIGHEST_PLAYABLE, PLAYER_LIFE_REMAINS)
        .With("CONTINUOUS_BUILD_COUNT", events.TempBox.ContinuousBuildCount)
        .With("EP_INDEX", episode);
}
