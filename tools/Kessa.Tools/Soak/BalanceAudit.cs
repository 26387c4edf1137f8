using Kessa.Core.Player;

namespace Kessa.Tools.Soak;

/// <summary>
/// What the player owns must stay between nothing and its cap, as it is stored: the getters would hide a number out of
/// range. Hearts stop at their top; the other balances at the largest number that they can hold.
/// </summary>
public static class BalanceAudit
{
    private const string HeartKey = "HeartCount";

    /// <exception cref="InvalidOperationException">A balance is out of range; the message names each such key.</exception>
    public static void Check(PlayerDataManager player)
    {
        var wrong = player.StoredBalances().Where(balance => balance.Stored < 0 || balance.Stored > CapOf(balance.Key)).ToList();
        if (wrong.Count > 0)
        {
            throw new InvalidOperationException(
                $"A balance is out of range: {string.Join(", ", wrong.Select(Shown))}.");
        }
    }

    private static string Shown((string Key, long Stored) balance) =>
        balance.Stored < 0 ? $"{balance}" : $"{balance} over its cap of {CapOf(balance.Key)}";

    private static long CapOf(string key) => key == HeartKey ? Hearts.MaxHeartCount : int.MaxValue;
}
