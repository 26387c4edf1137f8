/*
 * Builds a shop card that pays ten jewels for an ad. The constructor lays out the card and ties
 * its badge and button to the day's remaining views. A press offers the ad, and the callback then
 * credits the player, lowers the count and starts the jewel effect, which is handed
 * CloseShopIfSpent.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>The jewel shop's card that pays a few jewels for an ad, a few times a day.</summary>
internal sealed class ItemsShopCoinByAd
{
    private const int RewardCoinCount = 10;

    private readonly Node card;

    public ItemsShopCoinByAd(Node parent, Vector2 position)
    {
        var layout = CardLayout.Wide;
        card = parent.AddAmountCard(
            layout with { PictureSize = 84 }, position, "ui/icons/jewel-large", RewardCoinCount);
        var button = card.AddAdButton("SHOP_FREE", layout.Button, layout.ButtonSize, OnPressViewAd);
        var left = button.Node.AddBadge("", (layout.ButtonSize / 2) - new Vector2(6));
        // One watched number drives both parts: at 3 the badge reads 3 and the button works, at 0
        // it is greyed. Nothing else has to refresh them after a view is spent.
        card.Watch(
            () => Limits.RemainAdViewByCoinShop, views => (left.Text, button.Interactable) = ($"{views}", views > 0));
    }

    public static bool IsOffered =>
        Limits.RemainAdViewByCoinShop > 0 && AdNetworkManager.Instance.CanViewRewardedAd(false);

    private static DailyLimits Limits => PlayerDataManager.Instance.DailyLimits;

    private static void CloseShopIfSpent()
    {
        // The type test leaves a different popup alone if the shop is no longer the current one.
        if (Limits.RemainAdViewByCoinShop == 0 && PopupManager.Instance.CurrentPopup is PopupShopCoin shop)
        {
            shop.OnEventClose();
        }
    }

    private void OnPressViewAd() => PopupParts.OfferAd(AdAccessedBy.Coin_Store_Popup, () =>
    {
        var player = PlayerDataManager.Instance;
        player.RewardServerItem(
            ServerItemIndex.Coin, RewardCoinCount, ItemEarnedBy.AD_Watching_Reward, player.Levels.CurrentLevelNo,
            holdOnUpdateCoin: true);
        Limits.RemainAdViewByCoinShop--;
        TopBar.Instance.ShowGetCoinEffect(card, CardLayout.Wide.Picture, RewardCoinCount, CloseShopIfSpent);
    });
}
