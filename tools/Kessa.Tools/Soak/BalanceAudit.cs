using Kessa.Core.Player;

namespace Kessa.Tools.Soak;

/// <summary>What the player owns must never fall below zero, as it is stored: the getters would hide it.</summary>
public static class BalanceAudit
{
    /// <exception cref="InvalidOperationException">A balance is negative; the message names each such key.</exception>
    public static void Check(PlayerDataManager player)
    {
        var balances = player.StoredBalances();
        if (balances.Any(balance => balance.Stored < 0))
        {
            throw new InvalidOperationException(
                $"A balance is negative: {string.Join(", ", balances.Where(balance => balance.Stored < 0))}.");
        }
    }
}
