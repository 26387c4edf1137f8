namespace Kessa.Core.Dates;

/// <summary>
/// Dates as seconds since 1970. No time zone is converted: a UTC date gives Unix time, and a local date gives "local seconds".
/// </summary>
public static class Timestamps
{
    public static long ConvertToTimestamp(DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The same seconds with their fraction, as precise as a single-precision number is.</summary>
    public static float ConvertToTimestampDouble(DateTime date) => (float)(date - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Whole days from the midnight that began the start's day.</summary>
    public static int GetDurationDay(DateTime start, DateTime now) => (now - start.Date).Days;
}
