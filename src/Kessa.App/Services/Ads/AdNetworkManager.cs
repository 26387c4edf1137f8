using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Network;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.Ads;

/// <summary>The one entry for advertising: whether an ad may be offered, showing one, and paying for it.</summary>
public sealed class AdNetworkManager : MonoSingleton<AdNetworkManager>, IUpdate
{
    private readonly InterstitialRule rule = new();
    private AdNetwork? network;
    private AdShowing? showing;

    /// <summary>False until the country is known.</summary>
    public bool IsLowTierCountry { get; set; }

    public bool IsRewardedVideoReady => network is { Rewarded.IsReady: true };

    /// <summary>An ad is on screen, or about to be.</summary>
    public bool IsShowingAd => showing is { IsClosed: false };

    private static AdOptions Options => ServerDataTable.Instance.Options.Ads;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Until this has run, no ad is offered or shown.</summary>
    public void AdNetworkInit()
    {
        rule.Reset();
        network = new AdNetwork(World.Require<IAdSdk>(), GameConfigValue.Instance, Node);
    }

    /// <summary>Whether to offer a rewarded ad; optionally only when one could start at once.</summary>
    public bool CanViewRewardedAd(bool checkRewardedVideoReady)
    {
        if (IrvManager.Instance.IsOffline || Options.RewardedAdGameLevel == 0 || network is null
            || (checkRewardedVideoReady && !IsRewardedVideoReady))
        {
            return false;
        }

        var level = Player.Levels.CurrentLevelNo;
        return level >= Options.RewardedAdGameLevel
            || (IsLowTierCountry && level >= Options.LowTierCountryRewardedAdGameLevel);
    }

    /// <summary>Shows a rewarded ad, or a popup that waits for one.</summary>
    /// <param name="onRewarded">
    /// Called once if this very ad is watched to its end, and otherwise never. The caller's popup may be gone by then.
    /// </param>
    public void ShowRewardAviAd(Action onRewarded)
    {
        if (network is null || IsShowingAd)
        {
            return;
        }

        if (!network.Rewarded.IsReady)
        {
            network.Rewarded.Request();
            PopupManager.Instance.Open(PopupType.PopupAdLoading)?.SetOKEvent(() => ShowRewardAviAd(onRewarded));
            return;
        }

        UIManager.Instance.ShowLoading();
        var ad = Show(network.Rewarded);
        ad.Closed += UIManager.Instance.HideLoading;
        ad.Rewarded += () =>
        {
            VAppEvent.Instance.ReportAdImpression(AdType.Rewarded);
            onRewarded();
        };
    }

    /// <summary>
    /// Counts an exit from a level, and shows an interstitial when one is due and loaded. Says which, if any; its
    /// event has gone out by the time that it reports itself displayed.
    /// </summary>
    public AdShowing? ShowInterstitialAdAtGameOut(AdAccessedBy placement)
    {
        if (network is null || IsShowingAd
            || !rule.CountExit(Options, Player.Levels.CurrentLevelNo, IsLowTierCountry, Player.Payments.IsPayUser()))
        {
            return null;
        }

        if (!network.Interstitial.IsReady)
        {
            network.Interstitial.Request();
            return null;
        }

        // The event describes this moment, but goes only if the ad does appear.
        var watching = AppEventManager.Instance.InterstitialAdEvent(placement);
        var ad = Show(network.Interstitial);
        ad.Displayed += () =>
        {
            watching.Send();
            VAppEvent.Instance.ReportAdImpression(AdType.Interstitial);
        };
        return ad;
    }

    /// <summary>Puts the next interstitial off, as after a purchase.</summary>
    public void ResetAdTime() => rule.Reset();

    void IUpdate.Update()
    {
        if (SceneControlManager.Instance.IsInLevel)
        {
            rule.AddPlayTime(World.Time.Delta);
        }
    }

    private AdShowing Show(AdPlacement placement)
    {
        showing = placement.Show();
        showing.Displayed += () => Player.History.AdsCount++;
        return showing;
    }
}
