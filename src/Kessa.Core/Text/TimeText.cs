namespace Kessa.Core.Text;

/// <summary>Countdowns as the player reads them.</summary>
public static class TimeText
{
    /// <summary>
    /// "05:09" (only when simple and under an hour), "01:05:09" or "2d:01:05:09". A time that has run out is zero.
    /// </summary>
    public static string ConvertToTimeFormatString(int seconds, bool enableSimple) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)) switch
        {
            { Days: > 0 } time => $"{time.Days}d:{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}",
            { Hours: 0 } time when enableSimple => $"{time.Minutes:00}:{time.Seconds:00}",
            var time => $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}",
        };
}
