using System.Globalization;
using Kessa.Engine.Storage;

namespace Kessa.Core.Dates;

/// <summary>The two forms that dates take in the preference store. Reading gives null for what is absent or unreadable.</summary>
public static class StoredDates
{
    private const string SortableFormat = "s";

    // Far enough from the calendar's end that whatever is added to a stored date still fits.
    internal static readonly long LatestTimestamp = Timestamps.ConvertToTimestamp(new DateTime(9000, 1, 1));

    /// <summary>Reads seconds since 1970, where 0 stands for no date.</summary>
    public static DateTime? GetTimestamp(this PreferenceStore store, string key) => FromTimestamp(store.GetLong(key));

    public static void SetTimestamp(this PreferenceStore store, string key, DateTime date) =>
        store.SetLong(key, Timestamps.ConvertToTimestamp(date));

    /// <summary>
    /// Reads a date text: the invariant one written today, or one that an older version wrote in the user's culture.
    /// </summary>
    public static DateTime? GetDateText(this PreferenceStore store, string key)
    {
        var text = store.GetString(key);
        return DateTime.TryParseExact(text, SortableFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, out date)
            ? date
            : null;
    }

    public static void SetDateText(this PreferenceStore store, string key, DateTime date) =>
        store.SetString(key, date.ToString(SortableFormat, CultureInfo.InvariantCulture));

    internal static DateTime? FromTimestamp(long seconds) =>
        seconds > 0 && seconds <= LatestTimestamp ? Timestamps.UnixTimeStampToDateTime(seconds) : null;
}
