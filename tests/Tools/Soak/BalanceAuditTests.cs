/*
 * Writes bad balances straight into the saved preferences and expects the audit to name the key
 * and the stored value. Going through the preferences matters, because the player's getters never
 * show a negative amount and would hide the fault.
 */
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public class BalanceAuditTests
{
    [Theory]
    [InlineData("CCC")]
    [InlineData("SOFT_CCC")]
    [InlineData("HeartCount")]
    [InlineData("Booster_0")]
    [InlineData("Booster_7")]
    [InlineData("PiggyBankJewel")]
    public void A_negative_balance_in_the_saved_state_is_reported_by_its_key_though_the_getters_hide_it(string key)
    {
        using var game = new TestGame();
        var player = game.Player;
        // A new player must pass, so the failure below is due to the one value written next.
        BalanceAudit.Check(player);

        game.World.Preferences.SetString(key, "-1");

        var failure = Assert.Throws<InvalidOperationException>(() => BalanceAudit.Check(player));
        Assert.Contains($"({key}, -1)", failure.Message, StringComparison.Ordinal);
        // The getters still give no negative number, which is why a check built on them would miss
        // this.
        Assert.True(player.Wallet.Coin >= 0 && player.Wallet.SoftCoin >= 0 && player.Hearts.HeartCount >= 0);
    }

    /// <summary>
    /// Each value is one above its cap. 2147483648 no longer fits an int, but the preferences hold
    /// it as text, so it can still be reported in full.
    /// </summary>
    [Theory]
    [InlineData("HeartCount", "6", "(HeartCount, 6) over its cap of 5")]
    [InlineData("CCC", "2147483648", "(CCC, 2147483648) over its cap of 2147483647")]
    public void A_balance_above_its_cap_is_reported_with_the_cap(string key, string stored, string reported)
    {
        using var game = new TestGame();
        game.World.Preferences.SetString(key, stored);

        var failure = Assert.Throws<InvalidOperationException>(() => BalanceAudit.Check(game.Player));
        Assert.Contains(reported, failure.Message, StringComparison.Ordinal);
    }
}
