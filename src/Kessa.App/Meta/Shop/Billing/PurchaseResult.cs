/*
 * Tells the callback given to IStore.Purchase how the payment ended.
 */
namespace Kessa.App.Meta.Shop.Billing;

public enum PurchaseResult
{
    Paid,
    Cancelled,
    Failed,
}
