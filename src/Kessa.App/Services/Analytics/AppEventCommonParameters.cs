/*
 * Works out the values of shared event parameters and writes them into an event's dictionary, with
 * the enum member's name as the key. SetParam serves keys that depend only on the current state,
 * and SetParamIncGid those that need a level number. Values come live from the player's data, the
 * clock, the device and the manager's TempBox, so a caller must add them before or after a change
 * according to which state it wants reported. Where there is no true number, a negative marker is
 * sent instead.
 */
using System.Globalization;
using Kessa.App.Scenes;
using Kessa.Core.Dates;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;
using static Kessa.App.Services.Analytics.AnalyticsTexts;
using static Kessa.App.Services.Analytics.ParamType;
using static Kessa.App.Services.Analytics.ParamTypeIncGid;

namespace Kessa.App.Services.Analytics;

/// <summary>The values of the parameters that many events share.</summary>
internal static class AppEventCommonParameters
{
    /// <summary>
    /// Also passed as the level number when there is no level.
    /// </summary>
    public const int NoData = -1;
    public const int UnknownHours = -100;
    /// <summary>
    /// Sent when a stored moment lies ahead of the device's clock, for instance after the clock was
    /// set back.
    /// </summary>
    public const int InTheFuture = -101;

    /// <summary>
    /// Session time is rounded up to a multiple of this, but the time of day is rounded down to its
    /// own step: 41 seconds gives 50, while 14:47 gives "14:30".
    /// </summary>
    private const int SessionStepSeconds = 10;
    private const int TimeOfDayStepMinutes = 30;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static AppEventTempBox Box => AppEventManager.Instance.TempBox;

    private static DateTime Now => World.Current.Time.LocalNow;

    private static Vector2 Pixels => World.Current.Screen.PixelSize;

    /// <summary>
    /// At the last level this goes one past it. With a maximum of 500, a player at 500 gets 501, so
    /// level 500 is reported as cleared before and not as a first clear.
    /// </summary>
    private static int HighestPlayable =>
        Player.Levels.CurrentLevelNo + (Player.Levels.CurrentLevelNo == ServerDataTable.Instance.MaxLevel ? 1 : 0);

    public static void SetParam(Dictionary<string, object> map, ParamType key)
    {
        // The first key always says 0; the real count travels beside it from the second run on.
        if (key == PLAYER_DAYS_SINCE_INSTALL
            && Player.History is { IsFirstPlayer: false, InstallDateTime: { } installed })
        {
            map[$"{key}_2"] = Timestamps.GetDurationDay(installed, Now);
        }

        // The member's name is what gets sent, so renaming a ParamType changes the report's key.
        map[key.ToString()] = ValueOf(key);
    }

    /// <summary>
    /// With NoData for the level, the play type and the ever-cleared flag become "N/A", while the
    /// level number is sent as -1.
    /// </summary>
    public static void SetParamIncGid(Dictionary<string, object> map, ParamTypeIncGid key, int gid) =>
        map[key.ToString()] = key switch
        {
            LEVEL_NUMBER or LEVEL_NUMBER_LAST_PLAYED => gid,
            LEVEL_GAME_MODE => LevelTable.Instance.GetGoalTarget(gid).ToString(),
            LEVEL_PLAY_TYPE => GetLevelPlayType(gid),
            IS_FIRST_CLEAR => YesNo(gid == HighestPlayable),
            IS_THIS_LEVEL_EVER_CLEARED => gid == NoData ? NotAvailable : YesNo(HighestPlayable > gid),
            _ => throw new ArgumentOutOfRangeException(nameof(key)),
        };

    /// <summary>
    /// A key without a line here throws, so a new ParamType needs its value added before any event
    /// uses it.
    /// </summary>
    private static object ValueOf(ParamType key) => key switch
    {
        TIME_STAMP_DAY => Now.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant(),
        TIME_STAMP_TIME_IN_A_DAY => $"{Now.Hour:00}:{Now.Minute / TimeOfDayStepMinutes * TimeOfDayStepMinutes:00}",
        PLATFORM => GetPlatformName(GlobalSetting.Market),
        OS_VERSION => Device.OperatingSystem,
        DEVICE_MODEL => Device.Model,
        SCREEN_RESOLUTION => $"{(int)Pixels.X}x{(int)Pixels.Y}",
        ORIENTATION => Pixels.Y < Pixels.X ? "Landscape" : "Portrait",
        WHERE => GetWhereSceneType(SceneControlManager.Instance.CurrentSceneType),

        PLAYER_COIN_BALANCE_BEFORE_EVENT => Player.Wallet.Coin,
        PLAYER_SOFT_COIN_BALANCE_BEFORE_EVENT => Player.Wallet.SoftCoin,
        PLAYER_LIFE_REMAINS => Player.Hearts.HeartCount,
        PLAYER_ITEM_REMAINS_MAGICHAMMER => Player.Boosters.BoosterCount(BoosterType.Hammer),
        PLAYER_ITEM_REMAINS_CANDYBOMB => Player.Boosters.BoosterCount(BoosterType.CandyPack),
        PLAYER_LEVEL_HIGHEST_PLAYABLE => HighestPlayable,

        DID_PLAYER_EVER_PAY => YesNo(Player.Payments.IsPayUser()),
        PLAYER_TOTAL_SPENT_IN_DOLLAR => Player.Payments.PayTotalDollar,
        PLAYER_TOTAL_PURCHASE_COUNT => Player.Payments.PayCount,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE => AveragePrice(Player.Payments),
        PLAYER_DAYS_SINCE_LAST_PURCHASE => DaysSincePurchase(Player.Payments),

        PLAYER_DAYS_SINCE_LAST_LOGIN => DaysSinceLogin(Player.History),
        PLAYER_DAYS_SINCE_LAST_SESSION_END => Player.History.SessionEndDateTime is { } end ? DaysSince(end) : NoData,
        PLAYER_HOURS_SINCE_LAST_SESSION_END => Player.History.SessionEndDateTime is { } end ? HoursSince(end) : NoData,
        IS_FIRST_SESSION => YesNo(Player.History.IsFirstSession),
        SESSION_TIME_IN_SECONDS => SessionSeconds(),
        SESSION_COUNT_PLAY => Box.SessionGamePlayCount,
        SESSION_COUNT_CLEAR => Box.SessionGameClearCount,
        SESSION_COUNT_FAIL => Box.SessionGameFailCount,
        NEEDED_COINS_FOR_WHAT => GetCoinCategoryString(Box.CoinCategory),
        NUMBER_OF_ITEMS_USED => Box.UsedBoosterOrder.Count,

        // Reports expect these keys, but the game has nothing to put in them.
        PLAYER_DAYS_SINCE_INSTALL or PLAYER_HEART_REMAINS or PLAYER_NUMBER_OF_GAME_FRIENDS => 0,
        PLAYER_RESOURCE_REMAINS_WATER or PLAYER_RESOURCE_REMAINS_STARCANDY => 0,
        IS_ORGANIC_PRESUMABLY => YesNo(true),
        AD_NETWORK or AD_CAMPAIGN_NAME => NotAvailable,
        DYNAMIC_BALANCING => "NORMAL",
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>
    /// Payers get the mean to one decimal, with halves rounded up: 4.5 dollars over 2 purchases is
    /// 2.25, sent as 2.3. Others skip the division, and the cast keeps their 0 a whole number
    /// instead of a float.
    /// </summary>
    private static object AveragePrice(Payments payments) => payments.IsPayUser()
        ? MathF.Round(payments.PayTotalDollar / payments.PayCount, digits: 1, MidpointRounding.AwayFromZero)
        : (object)0;

    /// <summary>
    /// Measured against UTC, unlike the login and session ages, which use local time.
    /// </summary>
    private static int DaysSincePurchase(Payments payments) => payments.IsPayUser()
        ? CalendarDays(Timestamps.UnixTimeStampToDateTime(payments.LastPayUnixTimeStamp), World.Current.Time.UtcNow)
        : NoData;

    /// <summary>
    /// A first install has no earlier login to count from. If the stored login is later than now,
    /// though, even a first install falls through and reports InTheFuture.
    /// </summary>
    private static int DaysSinceLogin(PlayHistory history) =>
        history.IsFirstAppInstall && Now >= history.LastLoginDateTime ? NoData : DaysSince(history.LastLoginDateTime);

    private static int DaysSince(DateTime moment) => Now < moment ? InTheFuture : CalendarDays(moment, Now);

    /// <summary>
    /// The cast cuts towards zero, so a moment up to an hour ahead still gives 0. From a full hour
    /// ahead the result is UnknownHours, not InTheFuture as for days.
    /// </summary>
    private static int HoursSince(DateTime moment) =>
        (int)(Now - moment).TotalHours is >= 0 and var hours ? hours : UnknownHours;

    /// <summary>
    /// Counts midnights passed, not spans of 24 hours: 23:50 to 00:10 is 1 day. A backward
    /// difference gives 0.
    /// </summary>
    private static int CalendarDays(DateTime from, DateTime to) => Math.Max(0, (to.Date - from.Date).Days);

    private static int SessionSeconds()
    {
        // Counts from the start of the run or the last login, so time spent paused is included.
        var seconds = Timestamps.ConvertToTimestamp(World.Current.Time.UtcNow)
            - Timestamps.ConvertToTimestamp(AppEventManager.Instance.StartTimeAfterLogin);
        return (int)MathF.Ceiling(seconds / (float)SessionStepSeconds) * SessionStepSeconds;
    }
}
