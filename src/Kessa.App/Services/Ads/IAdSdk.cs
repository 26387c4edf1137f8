namespace Kessa.App.Services.Ads;

/// <summary>Whoever supplies and shows the ads. It calls back on the world's thread, if it does at all.</summary>
public interface IAdSdk
{
    void Initialize(string sdkKey, Action onInitialized);

    /// <summary>Fetches an ad, and says whether there was one.</summary>
    void Load(AdUnit unit, Action<bool> onLoaded);

    bool IsReady(AdUnit unit);

    /// <summary>Shows the loaded ad, which uses it up, and tells <paramref name="showing"/> how that goes.</summary>
    void Show(AdUnit unit, AdShowing showing);
}
