/*
 * Checks the analytics events that the game sends, by name, numeric value and parameters. A table
 * pairs each event name with an action that triggers it and the parameters it must carry; one
 * theory prepares the same player for every entry, runs the action and compares the last event
 * sent. The remaining tests take single rules, such as half-hour time stamps, calendar days,
 * screen orientation, long stays and grants that do not fit. Each test runs the game briefly
 * before it sends anything, and then reads back what the game recorded.
 */
using Kessa.App.Scenes;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.Core.Dates;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

/// <summary>
/// Each event with every key and value that the reports read, for a player who stands out on every count: at level 7,
/// with one payment of 2.50, 100 jewels, 1000 gold coins, and three levels started, two won and one lost in a session
/// of 25 seconds.
/// </summary>
public sealed class EventCatalogueTests : IDisposable
{
    /// <summary>
    /// The test clock starts on a Monday at noon. The 25 seconds that the catalogue test adds stay
    /// within the same half hour, so this holds for every entry.
    /// </summary>
    private const string Now = "TIME_STAMP_DAY MON|TIME_STAMP_TIME_IN_A_DAY 12:00";
    /// <summary>
    /// One payment of 2.50, as saved by the catalogue test. Entries that report the total without
    /// the count spell it out themselves.
    /// </summary>
    private const string Purchases = "PLAYER_TOTAL_SPENT_IN_DOLLAR 2.5|PLAYER_TOTAL_PURCHASE_COUNT 1";
    /// <summary>
    /// The counts are those the test puts in TempBox. The session time is expected as 30 after a
    /// clock advance of 25 seconds, while TIME_SPENT_M_2 expects the plain 25.
    /// </summary>
    private const string Session =
        "SESSION_TIME_IN_SECONDS 30|SESSION_COUNT_PLAY 3|SESSION_COUNT_CLEAR 2|SESSION_COUNT_FAIL 1";

    /// <summary>
    /// Several entries append to this, so a change here changes what all of them expect.
    /// </summary>
    private const string Cohort =
        "DID_PLAYER_EVER_PAY YES|PLATFORM Mobile Android|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_TOTAL_SPENT_IN_DOLLAR 2.5";

    /// <summary>
    /// The two values of -1 stand for a player with no stored end of a session. A stored date that
    /// lies in the future gives other numbers, which the test of days covers.
    /// </summary>
    private const string AdViewer =
        "DID_PLAYER_EVER_PAY YES|SESSION_COUNT_PLAY 3|PLAYER_DAYS_SINCE_INSTALL 0|" + Now
        + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|PLAYER_HOURS_SINCE_LAST_SESSION_END -1|PLAYER_DAYS_SINCE_LAST_SESSION_END -1"
        + "|WHERE Etc";

    /// <summary>
    /// Keys are event names. Send triggers the event, Value is the number sent with it or null
    /// where it has none, and Keys lists its parameters as "KEY value" pairs split at each bar.
    /// Values may therefore hold spaces but no bar, and the pairs may stand in any order because
    /// the test sorts them. VERSION_MOBILE_CLIENT is left out here, since the test adds it to every
    /// entry.
    /// </summary>
    private static readonly Dictionary<string, (Action<TestGame> Send, float? Value, string Keys)> Events = new()
    {
        ["COIN_EARNED_M"] = (
            game => game.Player.RewardServerItem(ServerItemIndex.Coin, 30, ItemEarnedBy.Level_Clear_Reward, gid: 3),
            30,
            "PLAYER_COIN_BALANCE_BEFORE_EVENT 100|PLAYER_COIN_BALANCE_AFTER_EVENT 130|PLAYER_HEART_REMAINS 0|"
            + Purchases + "|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_DAYS_SINCE_LAST_LOGIN -1|IS_THIS_LEVEL_EVER_CLEARED YES"
            + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|HOW_MANY_COINS 30|EARNED_BY Level Clear Reward"),
        ["SOFT_COIN_EARNED_M"] = (
            game => game.Player.RewardServerItem(ServerItemIndex.SoftCoin, 0, ItemEarnedBy.RentalFee),
            0,
            "PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT 1000|PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT 1000|PLAYER_HEART_REMAINS 0|"
            + Purchases + "|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_DAYS_SINCE_LAST_LOGIN -1|IS_THIS_LEVEL_EVER_CLEARED N/A"
            + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|HOW_MANY_SOFT_COINS 0|EARNED_BY RentalFee"),
        ["INGAME_ITEM_EARNED_M"] = (
            game => game.Player.Boosters.IncreaseBoosterData(BoosterType.HBomb, 2, ItemEarnedBy.Purchased_with_Coins),
            2,
            "ITEM_TYPE H Bomb|HOW_MANY_ITEMS 2|EARNED_BY Purchased with Coins|NUMBER_OF_THIS_ITEM_IN_STOCK 1"
            + "|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|" + Now),
        ["HEART_CONSUMED"] = (
            game => game.Player.Hearts.DecreaseHeart(PlayerAction.Terminated_Unfinished, 6),
            -1,
            "PLAYER_ACTION Terminated Unfinished|LEVEL_NUMBER 6|" + Now + "|PLAYER_TOTAL_PURCHASE_COUNT 1"),
        ["LIFE_NO_MORE_HEARTS"] = (
            game =>
            {
                (game.Player.Hearts.HeartCount, AppEventManager.Instance.TempBox.CountFailStreak) = (1, 4);
                // With the count set to 1 beforehand, this loss takes the last heart. The event
                // about having none left must come after any event for the loss itself, because
                // the test looks at the last one sent.
                game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, 6);
            },
            null,
            Purchases + "|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_DAYS_SINCE_LAST_PURCHASE 0|PLAYER_DAYS_SINCE_LAST_LOGIN -1"
            + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|LEVEL_NUMBER_LAST_PLAYED -1|COUNT_FAIL_STREAK 4|" + Session),
        ["COIN_CONSUMED_M"] = (
            _ => AppEventManager.Instance.SendAppEventCoinConsumed(
                300, 6, 400, 100, CoinCategory.InGameItem, "InGameItem", 8),
            300,
            Now + "|" + Purchases + "|LEVEL_NUMBER 6|PLAYER_COIN_BALANCE_BEFORE_EVENT 400"
            + "|PLAYER_COIN_BALANCE_AFTER_EVENT 100|PLAYER_HEART_REMAINS 0|IS_THIS_LEVEL_EVER_CLEARED YES"
            + "|CATEGORY In-Game Item|SPECIFIC_TYPE InGameItem (8)|HOW_MANY_COINS 300|WHERE Etc|" + Session
            + "|LEVEL_PLAY_TYPE Normal"),
        ["SOFT_COIN_CONSUMED_M"] = (
            _ => AppEventManager.Instance.SendAppEventSoftCoinConsumed(40, 7, 100, 60, CoinCategory.BuyProb),
            40,
            Now + "|" + Purchases + "|LEVEL_NUMBER 7|PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT 100"
            + "|PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT 60|PLAYER_HEART_REMAINS 0|IS_THIS_LEVEL_EVER_CLEARED NO"
            + "|CATEGORY N/A|HOW_MANY_SOFT_COINS 40|WHERE Etc|" + Session + "|LEVEL_PLAY_TYPE Normal"),
        ["MOVE_PACK_PURCHASED_M"] = (
            _ =>
            {
                // One earlier continue makes the purchase below the second, hence
                // PURCHASE_COUNT_INCLUDING_THIS 2.
                AppEventManager.Instance.TempBox.GameContinueCount = 1;
                // Four boosters are listed but COUNT_ALREADY_SPENT_INGAME_ITEM is expected as 2,
                // which matches Hammer and VBomb without the two that add moves.
                AppEventManager.Instance.TempBox.UsedBoosterOrder.AddRange(
                    [BoosterType.Hammer, BoosterType.Move5, BoosterType.Move1, BoosterType.VBomb]);
                // The objectives left, 2 and 5, are reported as their sum, 7. The balance goes
                // from 100 to 10 for a price of 90; these figures come from the arguments and the
                // wallet is not touched.
                AppEventManager.Instance.SendAppEventMovePackPurchased(6, 90, 100, 10, [2, 5]);
            },
            90,
            "SPECIFIC_TYPE 5 Moves for 90 Coins|PRICE_IN_COINS 90|PURCHASE_COUNT_INCLUDING_THIS 2|" + Now
            + "|PLAYER_COIN_BALANCE_BEFORE_EVENT 100|PLAYER_COIN_BALANCE_AFTER_EVENT 10|PLAYER_HEART_REMAINS 0"
            + "|PLAYER_DAYS_SINCE_INSTALL 0|" + Purchases + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|LEVEL_NUMBER 6"
            + "|LEVEL_GAME_MODE Score|LEVEL_PLAY_TYPE Normal|LEVEL_OBJECTIVE_LEFT 7|COUNT_ALREADY_SPENT_INGAME_ITEM 2"
            + "|THROUGH_WHERE Game Over Screen - Normal|MOVE_PACK_PURCHASED_POPUP_TYPE More than one"),
        ["PREBOOSTER_PURCHASED"] = (
            _ => AppEventManager.Instance.SendAppEventPreBoosterPurchased(6, BoosterType.PreSimpleBomb),
            null,
            "PLAYER_HEART_REMAINS 0|PLAYER_DAYS_SINCE_INSTALL 0|DID_PLAYER_EVER_PAY YES|PLAYER_TOTAL_SPENT_IN_DOLLAR 2.5"
            + "|BOOSTER_TYPE Pre Booster : 3X3block+2|LEVEL_NUMBER 6"),
        ["PURCHASE_FUNNEL_POPUP_SHOWN_M_1"] = (
            _ =>
            {
                // The shown event takes what the jewels were needed for from TempBox and not from
                // an argument, so this must be set first. Move is reported as "Move+".
                AppEventManager.Instance.TempBox.CoinCategory = CoinCategory.Move;
                AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup.Starter_Pack_Popup);
            },
            null,
            "WHERE Etc|NEEDED_COINS_FOR_WHAT Move+|PLATFORM Mobile Android|" + Now + "|PLAYER_HEART_REMAINS 0"
            + "|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_DAYS_SINCE_LAST_PURCHASE 0|PLAYER_LEVEL_HIGHEST_PLAYABLE 7"
            + "|TYPE_OF_POPUP Starter Pack Popup|PLAYER_COIN_BALANCE_BEFORE_EVENT 100"),
        ["RENT_CLAIM"] = (
            _ => AppEventManager.Instance.SendAppEventRentalClaim(123_400, 4, 1234, 17),
            null,
            Cohort + "|" + Now + "|HOW_MUCH_TOTAL_ASSET 123400|RENT_ACCUMULATED_NUMBER 4|EP_INDEX 1|HOW_MUCH_RENT 1234"
            + "|RENT_PAST_TIME 17|PLAYER_COIN_BALANCE_BEFORE_EVENT 100|PLAYER_COIN_BALANCE_AFTER_EVENT 100"),
        ["PREMIUM_PROB_REWARD"] = (
            _ => AppEventManager.Instance.SendAppEventPremiumProbReward(2, 3, ServerItemIndex.SoftCoin, 500),
            null,
            Cohort + "|" + Now + "|EP_INDEX 2|PROGRESS_BAR_INDEX 3|REWARD_ITEM SoftCoin|REWARD_VALUE 500"),
        ["BUILD_PROB_FAILED"] = (
            _ => AppEventManager.Instance.SendAppEventBuildProbFailed(2, 3, 250, BuildFailedReason.UserCancel),
            null,
            Cohort + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|PLAYER_LIFE_REMAINS 5|PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT 1000"
            + "|CONTINUOUS_BUILD_COUNT 0|EP_INDEX 2|PROB_INDEX 3|PROB_PRICE 250|FAILED_REASON UserCancel"),
        ["BUILD_PROB"] = (
            _ => AppEventManager.Instance.SendAppEventFirstTimeBuildProb(
                new BuiltProp(2, 3, Variant: 2, SoftCoinPrice: 125, PremiumValue: 0) { IsFirstBuild = true }),
            null,
            Cohort + "|SESSION_COUNT_PLAY 3|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|PLAYER_LIFE_REMAINS 5"
            + "|CONTINUOUS_BUILD_COUNT 1|PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT 1000"
            + "|PLAYER_SOFT_COIN_BALANCE_AFTER_EVENT 1000|IS_CHANGED 0|EP_INDEX 2|PROB_INDEX 3|VARIATION_INDEX 2"
            + "|PROB_PRICE 125|IS_EP_LAST_PROB 0|EXIST_PREMIUM_PROB NO|IS_PREMIUM_PROB NO|PROB_TYPE COIN"
            + "|PREMIUM_PROB_SALE NO|PREMIUM_PROB_RESERVE 0"),
        ["USER_STORY_FLOW"] = (
            _ => AppEventManager.Instance.SendAppEventUserStoryFlow(2, 4, 5, 2.5f, skip: true),
            null,
            Cohort + "|SESSION_COUNT_PLAY 3|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|PLAYER_LIFE_REMAINS 5"
            + "|CONTINUOUS_BUILD_COUNT 0|EP_INDEX 2|STORY_INDEX 4|STORY_SEQUENCE 5|USED_SKIP_BTN YES"
            + "|KEEPED_STORY_TIME 2.5"),
        ["DAILY_PLAYER_STATUS_M_2"] = (
            _ => AppEventManager.Instance.SendAppEventDailyPlayerStatus(),
            100,
            "PLATFORM Mobile Android|PLAYER_COIN_BALANCE_BEFORE_EVENT 100|" + Purchases
            + "|PLAYER_AVERAGE_PRICE_PER_PURCHASE 2.5|PLAYER_DAYS_SINCE_LAST_PURCHASE 0|PLAYER_DAYS_SINCE_INSTALL 0"
            + "|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|DID_PLAYER_EVER_PAY YES|PLAYER_ITEM_REMAINS_MAGICHAMMER 2"
            + "|PLAYER_ITEM_REMAINS_CANDYBOMB 3|PLAYER_NUMBER_OF_GAME_FRIENDS 0|PLAYER_DAYS_SINCE_LAST_SESSION_END -1"
            + "|PLAYER_RESOURCE_REMAINS_WATER 0|PLAYER_RESOURCE_REMAINS_STARCANDY 0"),
        ["PLAYER_SESSION_START_M"] = (
            game =>
            {
                // Reported as PLAYER_TOTAL_ADS_COUNT 6.
                game.Player.History.AdsCount = 6;
                // The 9 is passed straight through as the hours since the last session end, so the
                // missing stored date does not turn it into -1 as it does for the ad events.
                AppEventManager.Instance.SendAppEventPlayerSessionStart(9, SessionStartedAs.Resumed);
            },
            null,
            $"PLATFORM Mobile Android|OS_VERSION {Device.OperatingSystem}|DEVICE_MODEL {Device.Model}"
            + "|SCREEN_RESOLUTION 1280x720|" + Purchases + "|PLAYER_DAYS_SINCE_INSTALL 0"
            + "|PLAYER_DAYS_SINCE_LAST_PURCHASE 0|PLAYER_DAYS_SINCE_LAST_LOGIN -1|PLAYER_LEVEL_HIGHEST_PLAYABLE 7"
            + "|IS_FIRST_SESSION YES|DID_PLAYER_EVER_PAY YES|" + Now + "|PLAYER_HOURS_SINCE_LAST_SESSION_END 9"
            + "|SESSION_STARTED_AS Resumed|PLAYER_TOTAL_ADS_COUNT 6"),
        ["SEGMENT_UA_SOURCE_M"] = (
            _ => AppEventManager.Instance.SendAppEventPlayerAdSource(),
            null,
            "IS_ORGANIC_PRESUMABLY YES|AD_NETWORK N/A|AD_CAMPAIGN_NAME N/A|PLATFORM Mobile Android|DID_PLAYER_EVER_PAY YES"),
        ["FAILED_LOAD_ASSET_BUNDLE"] = (
            _ => AppEventManager.Instance.SendAppEventDebugFailedLoadAssetBundleAtTitleScreen(2, 4),
            null,
            Cohort + "|SESSION_COUNT_PLAY 3|PLAYER_LEVEL_HIGHEST_PLAYABLE 7|EP_INDEX 2|RETRY_COUNT 4"),
        ["LEVEL_STARTED_M"] = (
            _ => AppEventManager.Instance.SendAppEventLevelStart(6),
            null,
            "LEVEL_NUMBER 6|LEVEL_GAME_MODE Score|LEVEL_PLAY_TYPE Normal|PLATFORM Mobile Android"
            + "|PREVIOUSLY_PLAYED_COUNT 0|PREVIOUSLY_CLEARED_COUNT 0|PREVIOUSLY_FAIL_COUNT 0"
            + "|PREVIOUS_RECORD_NUMBER_OF_STARS 0|PREVIOUS_RECORD_HIGH_SCORE 0|PLAYER_HEART_REMAINS 0"
            + "|PLAYER_DAYS_SINCE_INSTALL 0|" + Now + "|PLAYER_COIN_BALANCE_BEFORE_EVENT 100"),
        ["ITEM_INGAME_USED_M"] = (
            _ =>
            {
                // Sent so that the next use has a predecessor: it gives the second event its count
                // of 1 item already used and Hammer as the item used right before.
                AppEventManager.Instance.SendAppEventInGameItemUsed(6, 2, BoosterType.Hammer, 20, 11, [3, 4]);
                // This is the event compared. Its objectives 1 and 2 add up to 3 left, with 9 of
                // 20 moves remaining and none of the item in stock.
                AppEventManager.Instance.SendAppEventInGameItemUsed(6, 0, BoosterType.VBomb, 20, 9, [1, 2]);
            },
            null,
            "ITEM_TYPE V Bomb|LEVEL_NUMBER 6|DYNAMIC_BALANCING NORMAL|LEVEL_PLAY_TYPE Normal|LEVEL_GAME_MODE Score"
            + "|NUMBER_OF_THIS_ITEM_IN_STOCK 0|NUMBER_OF_ITEMS_ALREADY_USED 1|ITEM_TYPE_USED_RIGHT_BEFORE Hammer"
            + "|LEVEL_OBJECTIVE_LEFT 3|NUMBER_OF_MOVES_GIVEN 20|NUMBER_OF_MOVES_LEFT 9|PLAYER_HEART_REMAINS 0|" + Now),
        ["PREBOOSTER_USED"] = (
            _ => AppEventManager.Instance.SendAppEventPreBoosterUsed(6, BoosterType.PreHBomb),
            null,
            "PLAYER_HEART_REMAINS 0|PLAYER_DAYS_SINCE_INSTALL 0|DID_PLAYER_EVER_PAY YES|PLAYER_TOTAL_SPENT_IN_DOLLAR 2.5"
            + "|BOOSTER_TYPE 2*2 block +2|LEVEL_NUMBER 6"),
        ["TIME_SPENT_M_2"] = (
            _ => AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, 6),
            25,
            "TIME_SPENT_IN_SECOND 25|WHERE In-game|ORIENTATION Landscape|LEVEL_NUMBER 6|LEVEL_PLAY_TYPE Normal"
            + "|DID_PLAYER_EVER_PAY YES|PLAYER_DAYS_SINCE_INSTALL 0|PLAYER_DAYS_SINCE_LAST_PURCHASE 0"
            + "|PLAYER_DAYS_SINCE_LAST_LOGIN -1|PLATFORM Mobile Android"),
        ["INTERSTITIAL_AD_WATCHING_M"] = (
            game =>
            {
                // Where the low tier's rule applies, a payer too is shown interstitials.
                var options = ServerDataTable.Instance.Options;
                // Replaces the ad options alone with their defaults and keeps the other options as
                // they were.
                ServerDataTable.Instance.Options = options with { Ads = new() };
                // Set by hand, since no country check is run here. It has to precede the request
                // for the ad, which depends on it for a player who has paid.
                AdNetworkManager.Instance.IsLowTierCountry = true;
                AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Next);
                ((FakeAdSdk)game.World.Require<IAdSdk>()).Showings.Single().OnDisplayed();
                // Lets the game take up the display callback before the test reads the events.
                game.Run();
            },
            null,
            AdViewer + "|PLATFORM Mobile Android|ACCESSED_BY Game Next"),
        ["REWARD_AD_WATCHING_COMPLETED_SIMPLE"] = (
            _ => AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.GameClearRewardSoftCoin50Percent),
            null,
            AdViewer + "|PLAYER_COIN_BALANCE_BEFORE_EVENT 100|PLATFORM Mobile Android"
            + "|ACCESSED_BY GameClearRewardSoftCoin50Percent"),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every event is sent from a fresh
    /// game. The table is static and outlives them, which is why its actions are handed the game as
    /// an argument.
    /// </summary>
    private readonly TestGame game = new();

    /// <summary>
    /// Turns each key of the table into a test case, so a new entry is tested without further code.
    /// </summary>
    public static TheoryData<string> Names => [.. Events.Keys];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The player is set up the same way for every name, and the expected strings of the table
    /// depend on these exact numbers. Changing one of them here means changing the entries that
    /// report it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void An_event_carries_every_key_that_reports_read_and_the_value_they_add_up(string name)
    {
        // The fake is given the world before the first run, so that the game starts with it. The
        // interstitial entry later asks the world for IAdSdk and casts the result to this type.
        _ = new FakeAdSdk(game.World);
        // The game must have started before the player's values are written below.
        game.Run(0.5f);
        // TempBox holds the counts of the session that events read at the moment they are sent.
        var (player, box) = (game.Player, AppEventManager.Instance.TempBox);
        (player.Levels.CurrentLevelNo, player.Wallet.Coin, player.Wallet.SoftCoin) = (7, 100, 1000);
        // Reported by the daily status as PLAYER_ITEM_REMAINS_MAGICHAMMER 2.
        player.Boosters.UpdateBoosterData(BoosterType.Hammer, 2);
        // Reported by the daily status as PLAYER_ITEM_REMAINS_CANDYBOMB 3.
        player.Boosters.UpdateBoosterData(BoosterType.CandyPack, 3);
        // Yields a total of 2.5, a count of 1 and so an average of 2.5 per purchase. It is dated
        // today, hence 0 days since the last purchase.
        player.Payments.SavePayInfo(2.5f);
        (box.SessionGamePlayCount, box.SessionGameClearCount, box.SessionGameFailCount) = (3, 2, 1);
        // Gives the stay its 25 seconds for TIME_SPENT_M_2. It comes after the start, because time
        // is counted from there.
        game.Clock.Advance(TimeSpan.FromSeconds(25));
        var (send, value, keys) = Events[name];

        send(game);

        // An action may send more than one event, as the two item uses do, so the last is the one
        // under test.
        var sent = game.Events().Last();
        // Comparing the value as a nullable number keeps a missing value apart from a value of 0,
        // which the soft coin entry expects.
        Assert.Equal((name, value), (sent.Name, sent.Value));
        // Both sides are sorted by ordinal order, so the order of the parameters is free, but a
        // missing, additional or repeated key fails the test.
        Assert.Equal(
            [.. keys.Split('|').Append("VERSION_MOBILE_CLIENT 1.0").Order(StringComparer.Ordinal)],
            sent.Parameters.Select(pair => $"{pair.Key} {pair.Value}").Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Counted from Monday 12:00. 179 minutes lead to 14:59, which falls in the half hour from
    /// 14:30; 725 lead to 00:05 on Tuesday, told as 00:00; six whole days lead to Sunday at noon.
    /// </summary>
    [Theory]
    [InlineData(2 * 60 + 59, "MON|14:30")]
    [InlineData(12 * 60 + 5, "TUE|00:00")]
    [InlineData(6 * 24 * 60, "SUN|12:00")]
    public void The_time_of_an_event_is_told_by_its_weekday_and_the_half_hour_it_falls_in(int minutes, string told)
    {
        game.Run(0.1f);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));

        AppEventManager.Instance.SendAppEventLevelStart(1);

        // Single also asserts that starting the game has sent no event of its own by this point.
        Assert.Equal(told, game.Events().Single().Read("TIME_STAMP_DAY", "TIME_STAMP_TIME_IN_A_DAY"));
    }

    /// <summary>
    /// From Monday noon, 37 hours back is Saturday 23:00: two calendar days, although less than 48
    /// hours. One or two hours back is still the same day, so 0. A date ahead gives -101 for days
    /// and -100 for hours, even when it is just two hours away, and so differs from the -1 of a
    /// date that was never stored.
    /// </summary>
    [Theory]
    [InlineData(-37, -37, "2|37|2")]
    [InlineData(-1, -2, "0|2|0")]
    [InlineData(24, 2, "-101|-100|-101")]
    public void Days_since_are_counted_by_the_calendar_and_a_date_yet_to_come_is_told_apart(
        int loginHours, int sessionEndHours, string told)
    {
        game.Run(0.1f);
        // Read once, so that both stored dates are offsets from the same moment, whatever the
        // restart does to the clock.
        var now = game.World.Time.LocalNow;
        // Stored before the restart, so that the new start finds it as the previous login.
        game.World.Preferences.SetDateText("LastLoginDateTime", now.AddHours(loginHours));
        game.Restart().Run(0.1f);
        // Stored after the restart, so the ad event below reads this very date.
        game.World.Preferences.SetDateText("SessionEndDateTime", now.AddHours(sessionEndHours));

        // The hours since the last session end are an argument of this event, here 0. That is why
        // the test reads from it the days since the login and takes the session end from the ad
        // event, which works it out from the stored date.
        AppEventManager.Instance.SendAppEventPlayerSessionStart(0, SessionStartedAs.Relaunched);
        AppEventManager.Instance.SendAppEventAdCompleteSimple(AdAccessedBy.Game_Start);

        Assert.Equal(
            told,
            game.Event("PLAYER_SESSION_START_M").Read("PLAYER_DAYS_SINCE_LAST_LOGIN") + "|"
            + game.Event("REWARD_AD_WATCHING_COMPLETED_SIMPLE")
                .Read("PLAYER_HOURS_SINCE_LAST_SESSION_END", "PLAYER_DAYS_SINCE_LAST_SESSION_END"));
    }

    /// <summary>
    /// The square case fixes the tie: a screen is landscape when it is wider than it is high, and
    /// 800 by 800 counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "1280x720|Landscape")]
    [InlineData(720, 1280, "720x1280|Portrait")]
    [InlineData(800, 800, "800x800|Portrait")]
    public void The_screen_is_reported_by_its_pixels_and_the_way_it_is_held(int width, int height, string told)
    {
        game.Run(0.1f);
        // Resized after the start, so the events must read the size when they are sent and not one
        // remembered from launch.
        game.World.Screen.Resize(new Vector2(width, height));

        // Two events are needed, because the pixels are read from this one and the orientation
        // from the next.
        AppEventManager.Instance.SendAppEventPlayerSessionStart(0, SessionStartedAs.Relaunched);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, 1);

        Assert.Equal(
            told,
            $"{game.Event("PLAYER_SESSION_START_M").Read("SCREEN_RESOLUTION")}|"
            + game.Event("TIME_SPENT_M_2").Read("ORIENTATION"));
    }

    /// <summary>
    /// The first stay passes the limit and sends nothing, yet it must still move the starting
    /// point. Otherwise the second stay would count 600 + 599 = 1199 seconds and be dropped as
    /// well.
    /// </summary>
    [Fact]
    public void A_stay_of_over_ten_minutes_is_not_reported_but_the_next_stay_is_counted_from_its_end()
    {
        game.Run(0.1f);
        game.Clock.Advance(TimeSpan.FromSeconds(600));
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, 3);
        game.Clock.Advance(TimeSpan.FromSeconds(599));
        // One second below ten minutes, so it is reported, with 599 as both value and parameter.
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, 3);
        // No time has passed since the previous report, which shows that a stay of 0 seconds is
        // sent and that reporting restarts the count.
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, 3);

        Assert.Equal(
            [("TIME_SPENT_M_2", 599, "599|In-game"), ("TIME_SPENT_M_2", 0, "0|Lobby")],
            game.Events().Select(entry => (entry.Name, entry.Value, entry.Read("TIME_SPENT_IN_SECOND", "WHERE"))));
    }

    /// <summary>
    /// An empty grant is treated differently by kind: jewels send nothing for 0, while hearts, like
    /// the soft coins in the table, send an event with the value 0.
    /// </summary>
    [Fact]
    public void A_grant_of_no_jewels_is_not_reported_and_a_heart_grant_reports_only_what_fits()
    {
        game.Run(0.1f);
        // One below the full count of 5, so a single heart fits.
        game.Player.Hearts.HeartCount = 4;

        game.Player.RewardServerItem(ServerItemIndex.Coin, 0, ItemEarnedBy.Level_Clear_Reward);
        // Of three hearts one fits, so the event says 1 and the hearts are full.
        game.Player.Hearts.IncreaseHeart(3, ItemEarnedBy.Purchased_with_Coins);
        // Nothing fits any more, and the event is still sent with 0.
        game.Player.Hearts.IncreaseHeart(3, ItemEarnedBy.Free_Replenish);

        // The cast makes the first value a nullable float, the type that the recorded events
        // carry.
        Assert.Equal(
            [("HEART_EARNED", (float?)1, "1|Purchased with Coins"), ("HEART_EARNED", 0, "0|Free Replenish")],
            game.Events().Select(entry => (entry.Name, entry.Value, entry.Read("HOW_MANY_HEARTS", "EARNED_BY"))));
    }
}
