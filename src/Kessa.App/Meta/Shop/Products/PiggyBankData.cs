/*
 * Sells the player the jewels saved in the piggy bank. There is one product for each step, and it
 * is on sale only while the bank is at that step and full.
 */
using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>What the piggy bank has collected in one of its steps.</summary>
public sealed record PiggyBankData(int Step, decimal Price, int Rate) : Product($"piggy_bank_{Step + 1}", Price, Rate)
{
    /// <summary>
    /// Steps count from 0 here but from 1 in the product id, so step 0 is piggy_bank_1.
    /// </summary>
    public int Capacity => PiggyBank.PiggyBankMaxJewelBySteps[Step];

    public override string Name => Texts.Format("PIGGY_BANK_NAME", NumberText.GetCurrencyNumberString(Capacity));

    public override string Picture => "shop/piggy-full";

    public override bool IsOnSale(PlayerDataManager player) =>
        player.PiggyBank.PiggyBankStep == Step && player.PiggyBank.IsPiggyBankFull();

    internal override void Grant(PlayerDataManager player)
    {
        player.RewardServerItem(
            ServerItemIndex.Coin, player.PiggyBank.PiggyBankJewel, ItemEarnedBy.PiggyBank, holdOnUpdateCoin: true);
        // Comes after the payment, so that the jewels are read while the bank is still at the step
        // that was bought.
        player.PiggyBank.IncreasePiggyBankStep();
    }
}
