using System.Globalization;

namespace Kessa.Core.Text;

/// <summary>Amounts as the player reads them.</summary>
public static class NumberText
{
    /// <summary>A whole number with its thousands grouped in the way of the user's system.</summary>
    public static string GetCurrencyNumberString(double amount) => amount.ToString("#,0", CultureInfo.CurrentCulture);
}
