/*
 * Sells a plain amount of jewels: Coin sets the id, the name and the grant, while Number picks the
 * picture, so number 2 with 450 jewels is jewels_450.
 */
using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>An amount of jewels. The numbers count from 1.</summary>
public sealed record ShopCoinData(
    int Number, int Coin, decimal Price, int Rate) : Product($"jewels_{Coin}", Price, Rate)
{
    public override string Name => Texts.Format("SHOP_JEWELS", NumberText.GetCurrencyNumberString(Coin));

    public override string Picture => $"shop/jewels-{Number}";

    internal override void Grant(PlayerDataManager player) => GrantJewels(player, Coin);
}
