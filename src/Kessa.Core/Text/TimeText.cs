using System.Globalization;
using Kessa.Engine.Drawing;

namespace Kessa.Core.Text;

/// <summary>Countdowns as the player reads them.</summary>
public static class TimeText
{
    private const int MostCharacters = 16;

    /// <summary>
    /// "05:09" (only when simple and under an hour), "01:05:09" or "2d:01:05:09". A time that has run out is zero.
    /// </summary>
    public static string ConvertToTimeFormatString(int seconds, bool enableSimple) =>
        new(Write(stackalloc char[MostCharacters], seconds, enableSimple));

    /// <summary>Puts the same text on a label, and allocates nothing.</summary>
    public static void ShowTime(this Label label, int seconds, bool enableSimple) =>
        label.Tick(Write(stackalloc char[MostCharacters], seconds, enableSimple));

    private static ReadOnlySpan<char> Write(Span<char> room, int seconds, bool enableSimple)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var format = time switch
        {
            { Days: > 0 } => @"d\d\:hh\:mm\:ss",
            { Hours: 0 } when enableSimple => @"mm\:ss",
            _ => @"hh\:mm\:ss",
        };
        time.TryFormat(room, out var length, format, CultureInfo.InvariantCulture);
        return room[..length];
    }
}
