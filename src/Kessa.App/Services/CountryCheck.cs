/*
 * Run takes the country code from the preferences, or asks the country service when none is stored
 * there. Both ways end in Apply, which sets the ad tier and may start the cross promotion. With no
 * usable answer Apply is not called, nothing is stored, and the next Run asks again.
 */
using Kessa.App.Services.Ads;
using Kessa.App.Services.Network;
using Kessa.App.Services.Promotion;
using Kessa.Core.Net;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;

namespace Kessa.App.Services;

/// <summary>
/// Finds the player's country, once for each installation, and applies the options that depend on it.
/// </summary>
internal static class CountryCheck
{
    private const string StoredKey = "CountryCode";

    public static void Run()
    {
        if (World.Current.Preferences.GetString(StoredKey) is var stored && IsCountryCode(stored))
        {
            Apply(stored);
            return;
        }

        var settings = GameConfigValue.Instance;
        var path = $"{ServiceEndpoints.Country}?fields=49155&key={Uri.EscapeDataString(settings.CountryServiceKey)}";
        NetworkManager.Instance.Send(
            ServiceRequests.Get(ServiceRequests.Address(settings.CountryServiceUrl, path)), OnReply);
    }

    private static void OnReply(HttpReply reply)
    {
        // An unreadable reply gives null and a missing countryCode gives an empty text; both fail
        // here, so neither is stored nor applied.
        if (ServiceJson.ReadObject(reply.Text)?["countryCode"].AsText() is { } code && IsCountryCode(code))
        {
            World.Current.Preferences.SetString(StoredKey, code);
            Apply(code);
        }
    }

    private static void Apply(string code)
    {
        var options = ServerDataTable.Instance.Options;
        AdNetworkManager.Instance.IsLowTierCountry = IsListed(code, options.Ads.LowTierCountryList);
        if (!IsListed(code, options.ZephCrossPromotion.ExceptionCountryList))
        {
            ZephCrossPromotion.Instance.LoadData(code);
        }
    }

    /// <summary>Two letters, as the look-up answers; anything else is not kept, so a bad answer is asked again.</summary>
    private static bool IsCountryCode(string code) =>
        code is [var first, var second] && char.IsAsciiLetter(first) && char.IsAsciiLetter(second);

    /// <summary>
    /// Matching is exact and case-sensitive, with spaces around entries ignored: "KR, US" lists
    /// "US" but not "us". A null list names no country, so the ad tier is then not low and the
    /// promotion is loaded.
    /// </summary>
    private static bool IsListed(string code, string? list) =>
        list?.Split(',', StringSplitOptions.TrimEntries).Contains(code) ?? false;
}
