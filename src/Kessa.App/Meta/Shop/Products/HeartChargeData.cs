/*
 * Sells two hours of unlimited hearts, with the player's daily limits deciding whether it is on
 * sale and recording each purchase.
 */
using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>Unlimited hearts for a while.</summary>
public sealed record HeartChargeData(decimal Price, int Rate) : Product("heart_charge_2h", Price, Rate)
{
    /// <summary>
    /// Sets both the name and the amount granted. The product id spells out its 2h separately and
    /// does not follow this value.
    /// </summary>
    public const int Hours = 2;

    public override string Name => Texts.Format("HEART_CHARGE_NAME", Hours);

    public override string Picture => "shop/heart-charge";

    public override bool IsOnSale(PlayerDataManager player) => player.DailyLimits.CanBuyHeartCharge2HourProduct();

    internal override void Grant(PlayerDataManager player)
    {
        player.RewardServerItem(ServerItemIndex.UnlimitHeartHour, Hours, ItemEarnedBy.HeartCharge2Hour);
        player.DailyLimits.SetBuyHeartCharge2HourProduct();
    }
}
