using Kessa.App.Meta.Shop.Billing;

namespace Kessa.Tools.Soak;

/// <summary>The game's store, which tells of each product that was paid for, just before the game hands it over.</summary>
internal sealed class ListeningStore(IStore inner, Action<Product> paid) : IStore
{
    public void Purchase(Product product, Action<PurchaseResult> onResult) => inner.Purchase(product, result =>
    {
        if (result == PurchaseResult.Paid)
        {
            paid(product);
        }

        onResult(result);
    });
}
