using Kessa.Engine;

namespace Kessa.App.Meta.Shop.Billing;

/// <summary>The desktop's store: it asks for a confirmation and charges nothing.</summary>
internal sealed class StandInStore : IStore
{
    public void Purchase(Product product, Action<PurchaseResult> onResult) =>
        World.Current.Root.AddChild(nameof(ConfirmSheet)).Add(new ConfirmSheet(product, onResult));
}
