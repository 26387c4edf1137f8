namespace Kessa.Core.Player;

/// <summary>Jewels or gold coins that were just granted.</summary>
/// <param name="Amount">How many.</param>
/// <param name="Balance">The balance afterwards.</param>
/// <param name="EarnedBy">Where they came from.</param>
/// <param name="Gid">The level they were earned in, or -1.</param>
/// <param name="HoldsCounter">Whether the top bar is to show the old balance until the reward has flown in.</param>
public readonly record struct CurrencyGrant(int Amount, int Balance, ItemEarnedBy EarnedBy, int Gid, bool HoldsCounter)
{
    public int BalanceBefore => Balance - Amount;
}
