/*
 * Turns enum members, flags and level numbers into the fixed texts that analytics events carry.
 * Each lookup is a pure function with a fallback text, so a member without an entry is reported
 * under that fallback and raises no error. Enum members without a table of their own go through
 * GetLogTypeString, which must replace underscores first because its later steps look for letters
 * between spaces: First_Launch becomes "First Launch", and A_x_B becomes "A:B".
 */
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Core.Settings;

namespace Kessa.App.Services.Analytics;

/// <summary>The texts that reports know things by. Changing one splits a report's history in two.</summary>
public static class AnalyticsTexts
{
    public const string NotAvailable = "N/A";

    /// <summary>Underscores are spaces, and x, y and z between spaces stand for a colon, a hyphen and a plus.</summary>
    public static string GetLogTypeString(Enum member) =>
        member.ToString().Replace('_', ' ').Replace(" x ", ":").Replace(" y ", "-").Replace(" z ", "+");

    /// <summary>
    /// A booster added to the enum is reported as "NONE" until it gets a line here.
    /// </summary>
    public static string GetBoosterName(BoosterType booster) => booster switch
    {
        BoosterType.Hammer => "Magic Hammer",
        BoosterType.CandyPack => "Candy Bomb",
        BoosterType.Shuffle => "Sweet Shuffle",
        BoosterType.HBomb => "H Bomb",
        BoosterType.VBomb => "V Bomb",
        BoosterType.PrePlusMove => "Pre Booster : Move+3",
        BoosterType.PreHBomb => "Pre Booster : 4x1block+2",
        BoosterType.PreSimpleBomb => "Pre Booster : 3X3block+2",
        BoosterType.Move5 => "Move+5",
        BoosterType.Move1 => "Move+1",
        _ => "NONE",
    };

    internal static string YesNo(bool value) => value ? "YES" : "NO";

    /// <summary>
    /// Level numbers start at 1 here, so both 0 and the NoData marker of -1 give "N/A".
    /// </summary>
    internal static string GetLevelPlayType(int gid) => gid > 0 ? "Normal" : NotAvailable;

    internal static string GetPlatformName(StoreMarket market) => market switch
    {
        StoreMarket.GooglePlay => "Mobile Android",
        StoreMarket.AppStore => "Mobile iOS",
        StoreMarket.AmazonStore => "Mobile Amazon",
        StoreMarket.OneStore => "Mobile OneStore",
        StoreMarket.Canvas => "Facebook Canvas",
        _ => NotAvailable,
    };

    internal static string GetCoinCategoryString(CoinCategory category) => category switch
    {
        CoinCategory.InGameItem => "In-Game Item",
        CoinCategory.Heart => "Heart",
        CoinCategory.Move => "Move+",
        CoinCategory.PreBooster => "Pre Booster",
        _ => NotAvailable,
    };

    /// <summary>
    /// Scenes other than the lobby and the level itself share "Etc".
    /// </summary>
    internal static string GetWhereSceneType(SceneType scene) => scene switch
    {
        SceneType.Lobby => "Lobby",
        SceneType.Game => "In-game",
        _ => "Etc",
    };
}
