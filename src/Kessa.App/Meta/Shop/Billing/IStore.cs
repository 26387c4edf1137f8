namespace Kessa.App.Meta.Shop.Billing;

/// <summary>The platform's store, which takes the money.</summary>
public interface IStore
{
    /// <summary>Asks the player to pay, and answers on the world's thread.</summary>
    void Purchase(Product product, Action<PurchaseResult> onResult);
}
