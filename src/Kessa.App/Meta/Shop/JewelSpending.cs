using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Core.Player;

namespace Kessa.App.Meta.Shop;

internal static class JewelSpending
{
    /// <summary>
    /// Takes the price, or sends a player who is short of it to the jewel shop. Grant the goods in the same frame.
    /// </summary>
    public static bool TryPay(int price, CoinCategory category, int gid, int itemId)
    {
        var (wallet, events) = (PlayerDataManager.Instance.Wallet, AppEventManager.Instance);
        if (wallet.Coin < price)
        {
            PopupParts.OfferJewels(category);
            return false;
        }

        events.SendAppEventCoinConsumed(
            price, gid, wallet.Coin, wallet.Coin - price, category, category.ToString(), itemId);
        wallet.DecreaseCoin(price);
        return true;
    }
}
