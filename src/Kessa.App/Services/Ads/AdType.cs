namespace Kessa.App.Services.Ads;

/// <summary>The two kinds of ad. The event server gets these names, in lower case.</summary>
public enum AdType
{
    Rewarded = 0,
    Interstitial = 1,
}
