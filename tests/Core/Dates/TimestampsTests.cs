/*
 * Checks the conversions between dates and seconds since 1970, and the counting of days. The cases
 * pin down rounding, time zone handling and the limits of precision.
 */
using System.Globalization;
using Kessa.Core.Dates;

namespace Kessa.Tests.Core.Dates;

public class TimestampsTests
{
    [Theory]
    [InlineData(1500, DateTimeKind.Utc, 1.5f)]
    [InlineData(1500, DateTimeKind.Local, 1.5f)]
    [InlineData(-250, DateTimeKind.Unspecified, -0.25f)]
    public void Seconds_keep_their_fraction_and_the_date_is_not_moved_to_another_zone(
        int milliseconds, DateTimeKind kind, float seconds)
    {
        // SpecifyKind changes the label and leaves the clock reading, so all kinds must give the
        // same seconds.
        var date = DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(milliseconds), kind);

        Assert.Equal(seconds, Timestamps.ConvertToTimestampDouble(date));
        Assert.Equal(long.CreateTruncating(seconds), Timestamps.ConvertToTimestamp(date));
    }

    /// <summary>
    /// Cutting goes toward zero, not down: -1.5 gives -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    [InlineData(-1.5, -1)]
    [InlineData(1_767_052_800.75, 1_767_052_800)]
    public void Whole_seconds_count_from_1970_and_are_cut_toward_it(double seconds, long whole)
    {
        var date = Timestamps.UnixTimeStampToDateTime(seconds);

        Assert.Equal((DateTimeKind.Utc, whole), (date.Kind, Timestamps.ConvertToTimestamp(date)));
    }

    /// <summary>
    /// The time of day of the start is dropped. From 23:59 to 00:01 is two minutes but one day, and
    /// the last case is 7 although less than seven full days passed.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 00:00", "2026-12-30 23:59", 0)]
    [InlineData("2026-12-30 23:59", "2026-12-31 00:01", 1)]
    [InlineData("2026-12-30 23:59", "2027-01-06 08:00", 7)]
    public void Days_count_from_the_midnight_that_began_the_first(string start, string now, int days) =>
        Assert.Equal(days, Timestamps.GetDurationDay(DateTime.Parse(start, CultureInfo.InvariantCulture), DateTime.Parse(now, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_present_day_date_is_as_precise_as_a_single_precision_number()
    {
        var date = new DateTime(2026, 12, 30, 1, 2, 3, 500, DateTimeKind.Utc);
        var exact = (date - DateTime.UnixEpoch).TotalSeconds;

        // Near 1.8 billion, neighbouring single-precision numbers lie 128 apart, so rounding is
        // off by at most 64. The lower bound proves that the result is not exact.
        Assert.InRange(Math.Abs(Timestamps.ConvertToTimestampDouble(date) - exact), 0.001, 64);
    }
}
