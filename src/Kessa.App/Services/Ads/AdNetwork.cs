using Kessa.Core.Settings;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Ads;

/// <summary>The adapter to the ad supplier: starts it, and then keeps an ad of each kind loaded.</summary>
internal sealed class AdNetwork
{
    public AdNetwork(IAdSdk sdk, GameConfigValue settings, Node timers)
    {
        Interstitial = new AdPlacement(sdk, new AdUnit(AdType.Interstitial, settings.InterstitialAdUnitId), timers);
        Rewarded = new AdPlacement(sdk, new AdUnit(AdType.Rewarded, settings.RewardedAdUnitId), timers);
        sdk.Initialize(settings.AdSdkKey, () =>
        {
            Interstitial.Request();
            Rewarded.Request();
        });
    }

    public AdPlacement Interstitial { get; }

    public AdPlacement Rewarded { get; }
}
