using Kessa.App.Popups;
using Kessa.App.Services.Ads;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.App.Meta.Shop.Billing;

/// <summary>The one way from a buy button to the goods, for every product. It serves one purchase at a time.</summary>
public sealed class Checkout
{
    /// <summary>
    /// Stands for the purchase under way, so that a repeated or late answer of the store is known as such.
    /// </summary>
    private object? pending;

    public static Checkout Instance => World.Current.Get<Checkout>();

    public IStore Store { get; set; } = new StandInStore();

    /// <summary>Sells a product, if it is on sale.</summary>
    /// <param name="product">What to sell.</param>
    /// <param name="onBought">Shows the goods, which the player has by then.</param>
    public void Buy(Product product, Action onBought)
    {
        if (pending is not null || !product.IsOnSale(PlayerDataManager.Instance))
        {
            return;
        }

        var purchase = pending = new object();
        Store.Purchase(product, result =>
        {
            if (pending == purchase)
            {
                pending = null;
                Settle(product, result, onBought);
            }
        });
    }

    private static void Settle(Product product, PurchaseResult result, Action onBought)
    {
        if (result == PurchaseResult.Paid)
        {
            Complete(product);
            onBought();
        }
        else if (result == PurchaseResult.Failed)
        {
            PopupManager.Instance.OpenCommonPopup(
                PopupType.PopupCommonInfo, Texts.Get("STORE_FAILED_TITLE"), Texts.Get("STORE_FAILED"));
        }
    }

    /// <summary>All in one frame, so that the payment and the goods are stored together.</summary>
    private static void Complete(Product product)
    {
        var player = PlayerDataManager.Instance;
        product.Grant(player);
        player.Payments.SavePayInfo((float)product.Price);
        AdNetworkManager.Instance.ResetAdTime();
    }
}
