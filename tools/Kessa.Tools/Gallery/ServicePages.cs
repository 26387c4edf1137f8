/*
 * Makes the gallery pages for ads, service popups and banners. Ad puts a card straight on the
 * world's root, Banner starts the app and lets a delegate open a banner, and the other pages go
 * through the popup manager. The delegates hold what must happen before a popup opens, such as the
 * change of ad SDK or the country check.
 */
using Kessa.App.Popups;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Links;
using Kessa.App.Services.StandIns;
using Kessa.Core.Text;
using Kessa.Desktop;

namespace Kessa.Tools.Gallery;

/// <summary>The ads, prompts and banners.</summary>
internal static class ServicePages
{
    public static IEnumerable<GalleryPage> All =>
    [
        Ad("ad-rewarded", AdType.Rewarded, number: 0),
        Ad("ad-interstitial", AdType.Interstitial, number: 1),
        GalleryPage.OfPopup("ad-loading", popups =>
        {
            // Registered before the popup opens, so that a lookup made from then on finds an SDK
            // that has no ad to give.
            popups.World.Set<IAdSdk>(new NoAds());
            popups.Open(PopupType.PopupAdLoading);
        }),
        GalleryPage.OfPopup("rating", popups => popups.Open(PopupType.PopupRating)),
        GalleryPage.OfPopup("like-fan-page", popups => popups.Open(PopupType.PopupLikeFanPage)),
        GalleryPage.OfPopup("link-unavailable", _ => LinkOpener.Open(null)),
        GalleryPage.OfPopup("cross-promotion", popups =>
        {
            AppServices.CheckCountryCode();
            popups.Open(PopupType.PopupCrossPromotion);
        }),
        Banner("banner-update", banners => banners.OpenUpdateNotification()),
        Banner("banner-reminder", banners =>
            banners.Open(
                "ui/icons/heart", Texts.Get("LOCAL_PUSH_HEART_FULL_TITLE"), Texts.Get("LOCAL_PUSH_HEART_FULL_DESC"))),
    ];

    private static GalleryPage Ad(string name, AdType type, int number) =>
        GalleryPage.OfGame(
            name, world => world.Root.AddChild(name).Add(new HouseAdCard(type, new AdShowing(), number)));

    private static GalleryPage Banner(string name, Action<BannerManager> open) => GalleryPage.OfGame(name, world =>
    {
        // Comes before BannerManager.Instance is read, which happens when the page is set up and
        // not when the list of pages is made.
        KessaApp.Start(world);
        open(BannerManager.Instance);
    });

    /// <summary>
    /// Runs its callbacks inside the call itself: a caller hears that a load failed, or that the ad
    /// was closed, before Load or Show has returned.
    /// </summary>
    private sealed class NoAds : IAdSdk
    {
        public void Initialize(string sdkKey, Action onInitialized) => onInitialized();

        public void Load(AdUnit unit, Action<bool> onLoaded) => onLoaded(false);

        public bool IsReady(AdUnit unit) => false;

        public void Show(AdUnit unit, AdShowing showing) => showing.OnClosed();
    }
}
