using System.Globalization;

namespace Kessa.Core.Text;

/// <summary>Amounts as the player reads them.</summary>
public static class NumberText
{
    private const string Grouped = "#,0";

    /// <summary>A whole number with its thousands grouped in the way of the user's system.</summary>
    public static string GetCurrencyNumberString(int amount) => amount.ToString(Grouped, CultureInfo.CurrentCulture);

    /// <summary>The same for an amount rounded to a whole number.</summary>
    public static string GetCurrencyNumberString(double amount) => amount.ToString(Grouped, CultureInfo.CurrentCulture);
}
