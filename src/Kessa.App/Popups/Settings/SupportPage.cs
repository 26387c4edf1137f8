/*
 * Builds the address of the support portal's finder page, with the player's and device's details
 * in its query string. Address joins the portal's base URL, a fixed path and the pairs that Query
 * yields, each turned into key=value text by Encode. Query reads the settings, the player's data,
 * the device and the clock while the string is being joined, so each call describes the moment it
 * is made and nothing is kept between calls.
 */
using System.Globalization;
using Kessa.App.Services;
using Kessa.Core.Dates;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.App.Popups.Settings;

/// <summary>
/// The support portal's finder page, told who is asking. The address holds keys, so it must never be logged.
/// </summary>
public static class SupportPage
{
    private const string OwnBundleName = "com.zeph.kessa";
    private const string SiblingBundleName = "com.zeph.velmoor";

    /// <summary>Empty while the settings name no portal.</summary>
    public static string Address(GameConfigValue config) => config.SupportPortalUrl.Length == 0
        ? ""
        : $"{config.SupportPortalUrl.TrimEnd('/')}/portals/finder?{string.Join('&', Query(config).Select(Encode))}";

    /// <summary>
    /// A bundle name that matches neither constant still gets a brand, "default", so the field is
    /// never left blank.
    /// </summary>
    private static string BrandOf(string bundleName) =>
        bundleName switch { SiblingBundleName => "velmoor", OwnBundleName => "tolvane", _ => "default" };

    /// <summary>
    /// The invariant culture keeps numbers the same on a device of any language. Only the value is
    /// escaped, so a key must already be fit for a URL: a value of "a b&amp;c" goes out as
    /// a%20b%26c.
    /// </summary>
    private static string Encode((string Key, object Value) field) =>
        $"{field.Key}={Uri.EscapeDataString(Convert.ToString(field.Value, CultureInfo.InvariantCulture)!)}";

    private static IEnumerable<(string, object)> Query(GameConfigValue config)
    {
        var player = PlayerDataManager.Instance;
        var now = World.Current.Time.LocalNow;
        yield return ("access_key", config.SupportAccessKey);
        // Without a secret key the field is left out altogether, not sent blank.
        if (config.SupportSecretKey.Length > 0)
        {
            yield return ("secret_key", config.SupportSecretKey);
        }

        yield return ("brand_key1", BrandOf(config.BundleName));
        yield return ("GameName", GlobalSetting.ProductName);
        yield return ("Market", GlobalSetting.Market);
        yield return ("AppVersion", GlobalSetting.ConfigData.AppVersion);
        yield return ("deviceId", PlayerDataManager.GetDeviceId());
        yield return ("deviceModel", Device.Model);
        yield return ("systemLanguage", Languages.OfSystem());
        yield return ("operatingSystem", Device.OperatingSystem);
        yield return ("CurrentPlayLevel", player.Levels.CurrentLevelNo);
        yield return ("CurrentEpisode", player.Episodes.CurrentEpisodeNo);
        yield return ("Coin", player.Wallet.Coin);
        yield return ("SoftCoin", player.Wallet.SoftCoin);
        yield return ("IsPayUser", player.Payments.IsPayUser() ? "YES" : "NO");

        // Counted by calendar day, as the analytics count it: installed late yesterday is one day ago.
        var installed = player.History.InstallDateTime ?? now;
        // With no install date both ends are now, which gives 0. The floor also keeps a clock set
        // back before the install from giving a negative count.
        yield return ("PlayerDaysSinceInstall", Math.Max(0, Timestamps.GetDurationDay(installed, now)));
    }
}
