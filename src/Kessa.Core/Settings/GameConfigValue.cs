using Kessa.Engine;

namespace Kessa.Core.Settings;

/// <summary>
/// Addresses, ids and keys: the shipped content/settings.json under the user's own settings.json. docs/settings.md
/// describes them.
/// </summary>
public sealed record GameConfigValue
{
    public static GameConfigValue Instance =>
        World.Current.Find<GameConfigValue>()
        ?? World.Current.Set(SettingsFile.Load(World.Current, World.Current.Data));

    public required string BundleName { get; init; }

    /// <summary>The base address of game and editor requests. Empty for the server that runs inside the game.</summary>
    public required string GameServerUrl { get; init; }

    /// <summary>What a shared server asks of the editor before it lets it at the levels.</summary>
    public required string DesignerKey { get; init; }

    /// <summary>The host of the page on which the editor looks up the levels that use an item. Empty for none.</summary>
    public required string BlockSearchUrl { get; init; }

    /// <summary>The 32 characters that the cached and the shipped tables are encrypted with.</summary>
    public required string TableCacheKey { get; init; }

    public required string OneSignalAppId { get; init; }

    public required string ZephCrossPromotionAppId { get; init; }

    public required string VornixAppEventToken { get; init; }

    // The hosts of the services beside the game server, which stands in for any that is empty.
    public required string EventServerUrl { get; init; }
    public required string CountryServiceUrl { get; init; }
    public required string PromotionServiceUrl { get; init; }
    public required string StoreUrl { get; init; }

    public required string CountryServiceKey { get; init; }

    /// <summary>Empty when the studio has no such page.</summary>
    public required string FanPageUrl { get; init; }

    /// <summary>The host that exceptions are posted to. Empty to post none.</summary>
    public required string ExceptionReportUrl { get; init; }

    public required string ExceptionReportAppId { get; init; }

    public required string ExceptionReportKey { get; init; }

    public required string AdSdkKey { get; init; }

    public required string InterstitialAdUnitId { get; init; }

    public required string RewardedAdUnitId { get; init; }

    public required string AdjustAppToken { get; init; }

    public required string AdjustIapEventToken { get; init; }

    /// <summary>The attribution secret's id, then its four numbers.</summary>
    public required IReadOnlyList<int> AdjustAppSecret { get; init; }

    /// <summary>The support portal's base address. Empty for none.</summary>
    public required string SupportPortalUrl { get; init; }

    public required string SupportAccessKey { get; init; }

    /// <summary>Empty unless the portal insists on it: it ends up in the browser's history.</summary>
    public required string SupportSecretKey { get; init; }

    /// <summary>The episode bundles that ship with the game, and so are never downloaded.</summary>
    public required IReadOnlyList<string> StreamingAssetFiles { get; init; }

    /// <summary>Leaves out the values, which a record would print, so that no log can come by a key.</summary>
    public override string ToString() => nameof(GameConfigValue);
}
