/*
 * Makes the pages for shops, offers, rent and rewards, most of them by changing the player's data
 * and then opening a popup that shows it. Page is the common path: it waits briefly for a rewarded
 * video, runs the optional preparation and opens the popup by its type. Pages that need a typed
 * popup, a static Show method or the lobby scene do these steps themselves. In each case the data
 * is set before the popup or scene comes up.
 */
using Kessa.App.Meta.Shop;
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Services.Ads;
using Kessa.Core.Player;
using Kessa.Engine;

namespace Kessa.Tools.Gallery;

/// <summary>The shops, the offers, the rent and the rewards.</summary>
internal static class ShopPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        Page("shop-jewels", PopupType.PopupShopCoin),
        GalleryPage.OfPopup(
            "shop-jewels-full", popups => ((PopupShopCoin)popups.Open(PopupType.PopupShopCoin)!).ShowFullPage()),
        GalleryPage.OfPopup("shop-confirm", popups =>
        {
            // The shop is opened first so that Buy is called with it already on the screen, as
            // when a player picks a package there.
            popups.Open(PopupType.PopupShopCoin);
            Checkout.Instance.Buy(Catalogue.Packages[1], () => { });
        }),
        Page("shop-hearts", PopupType.PopupShopHeart, player => player.Hearts.HeartCount = 2),
        Page("shop-heart-charge", PopupType.PopupHeartCharge2Hour),
        Page("shop-starter-pack", PopupType.PopupStarterPack, player => player.Offers.StartStarterPack()),
        .. Catalogue.SpecialOffers.Select(offer => GalleryPage.OfPopup($"shop-special-offer-{offer.Index + 1}", _ =>
        {
            // The offer is started in the player's data before it is shown. Page names count from
            // one while both calls take the index itself, so index 0 gives shop-special-offer-1.
            PlayerDataManager.Instance.Offers.StartSpecialOffer(offer.Index);
            PopupSpecialOffer.Show(offer.Index);
        })),
        Page("shop-piggy-bank", PopupType.PopupPiggyBank, player => player.PiggyBank.IncreasePiggyBankJewel(160)),
        Page("shop-piggy-bank-full", PopupType.PopupPiggyBank, player => player.PiggyBank.IncreasePiggyBankJewel(400)),
        Page("shop-piggy-bank-info", PopupType.PopupPiggyBankInfo) with { SettleSeconds = 4 },
        GalleryPage.OfPopup("shop-booster", _ => PopupInGameItemStoreNew.Show(BoosterType.Hammer)),
        Page("shop-rent", PopupType.PopupEpisodeRentalFee, player =>
        {
            // Sets both the fee and the current episode, since this runs before the popup opens:
            // 20,000 to pay, at episode 2, with episodes still left to clear.
            player.Rental.SaveEpisodeRentalFeeData(20_000);
            player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        }),
        GalleryPage.OfGame("shop-rent-tutorial", world =>
        {
            // The lobby must be open before its manager is read on the next line; without one,
            // starting the tutorial would fail on null. The tutorial gets an empty node as its
            // target, and the popup opens only once the tutorial has begun.
            LevelPages.OpenLobby(world);
            var lobby = LobbyManager.Instance!;
            lobby.StartTutorial(LobbyTutorial.LobbyPressRentalFeeButton, world.Root.AddChild("Target"));
            PopupManager.Instance.Open(PopupType.PopupEpisodeRentalFee);
        }) with
        { SettleSeconds = 2 },
        Page("shop-rent-info", PopupType.PopupEpisodeRentalFeeInfo) with { SettleSeconds = 4 },
        GalleryPage.OfPopup(
            "shop-reward", _ => PopupRewardItems.Show(ServerItemIndex.SoftCoin, 1000, offersAdDouble: true)),
        GalleryPage.OfPopup("shop-reward-three", _ => PopupRewardItems.Show(
            new RewardItemData(ServerItemIndex.Coin, 100),
            new RewardItemData(ServerItemIndex.UnlimitHeartHour, 1),
            new RewardItemData(ServerItemIndex.BoosterHammer, 2))),
        GalleryPage.OfPopup("shop-reward-support", _ =>
            PopupRewardItems.ShowUserCSReward(
                ServerItemIndex.Heart, 5, "Sorry for the trouble! Here is a little something from us.")),
        GalleryPage.OfGame("scene-lobby-offers", _ =>
        {
            var player = PlayerDataManager.Instance;
            // From here down to the load, the player is given a level, a bought starter pack, a
            // running special offer, a part-filled piggy bank and a rent claim, so that the lobby
            // finds them all when it comes up.
            player.Levels.CurrentLevelNo = 30;
            player.Offers.PurchasedStarterPack();
            player.Offers.StartSpecialOffer(1);
            player.PiggyBank.IncreasePiggyBankJewel(160);
            player.Rental.SaveEpisodeRentalFeeClaimData();
            World.Current.Preferences.SetBool("FirstWinningStreakEventInfo", false);
            LevelPages.LoadLobby();
        }),
    ];

    /// <summary>
    /// The order counts: prepare runs after the wait for ads and before the popup opens. For
    /// shop-hearts, HeartCount is already 2 when the popup appears. With no prepare, the player's
    /// data is left as it is.
    /// </summary>
    private static GalleryPage Page(string name, PopupType type, Action<PlayerDataManager>? prepare = null) =>
        GalleryPage.OfPopup(name, popups =>
        {
            LetAdsLoad();
            prepare?.Invoke(PlayerDataManager.Instance);
            popups.Open(type);
        });

    /// <summary>
    /// Steps no frame if a video is ready already, and gives up quietly after one second of the
    /// world's time, so a page is still made when none arrives.
    /// </summary>
    private static void LetAdsLoad() =>
        Stepping.Until(World.Current, () => AdNetworkManager.Instance.IsRewardedVideoReady, mostSeconds: 1);
}
