/*
 * Opens the jewel shop for three kinds of caller: a player's press, a lack of jewels, and code
 * that wants the shop directly. The first two go through AfterStarterPack, which may put the
 * starter pack in front and open the shop when that closes. Only the player's press checks the
 * connection first.
 */
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Analytics;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Ui;

namespace Kessa.App.Hub;

/// <summary>The ways into the jewel shop. Inside a level, a running starter pack is offered on the way.</summary>
internal static class JewelShopOpener
{
    public static void OpenOnRequest(Button? addButton)
    {
        var popups = PopupManager.Instance;
        if (popups.CurrentPopupType == PopupType.PopupShopCoin)
        {
            return;
        }

        if (World.Current.Find<INetworkStatus>() is { IsOffline: true })
        {
            popups.Open(PopupType.PopupConnectionLost);
            return;
        }

        // This may run much later, once the starter pack has closed, so the analytics values are
        // set here, right before the shop opens.
        AfterStarterPack(() =>
        {
            var box = AppEventManager.Instance.TempBox;
            (box.CoinCategory, box.AdAccessedBy) = (CoinCategory.Null, AdAccessedBy.Coin_Store_Popup);
            // The button is disabled only if a shop really opened, since only its Gone event
            // enables it again.
            if (popups.Open(PopupType.PopupShopCoin) is { } shop && addButton is not null)
            {
                addButton.Interactable = false;
                shop.Gone += () => addButton.Interactable = true;
            }
        });
    }

    public static void OpenForLackOfJewels() => AfterStarterPack(OpenShop);

    public static void OpenShop() => PopupManager.Instance.Open(PopupType.PopupShopCoin);

    private static void AfterStarterPack(Action openShop)
    {
        if (SceneControlManager.Instance.IsInLevel
            && PlayerDataManager.Instance.Offers.IsStarterPackAvailable())
        {
            PopupManager.Instance.Open(PopupType.PopupStarterPack)?.SetCloseEvent(openShop);
        }
        else
        {
            openShop();
        }
    }
}
