using Kessa.Core.Player;

namespace Kessa.App.Popups.Results;

/// <summary>The piggy bank's jewels before and after a win.</summary>
public sealed record PiggyBankDeposit(int Before, int After, bool WasFull)
{
    private static readonly int[] JewelsByStep = [20, 35, 40];

    /// <summary>
    /// Adds a win's jewels. The first sight of the bank, and of a full one, is followed up in the lobby.
    /// </summary>
    internal static PiggyBankDeposit? Make(PiggyBank bank)
    {
        if (!bank.IsEnablePiggyBank())
        {
            return null;
        }

        var (before, wasFull) = (bank.PiggyBankJewel, bank.IsPiggyBankFull());
        if (wasFull)
        {
            (bank.OpenPiggyBankPopup, bank.FirstPiggyBankFull) = (bank.FirstPiggyBankFull, false);
        }
        else
        {
            (bank.OpenPiggyBankPopup, bank.FirstPiggyBank) = (bank.FirstPiggyBank, false);
        }

        bank.IncreasePiggyBankJewel(JewelsByStep[bank.PiggyBankStep]);
        return new PiggyBankDeposit(before, bank.PiggyBankJewel, wasFull);
    }
}
