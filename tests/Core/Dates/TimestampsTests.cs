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
        var date = DateTime.SpecifyKind(DateTime.UnixEpoch.AddMilliseconds(milliseconds), kind);

        Assert.Equal(seconds, Timestamps.ConvertToTimestampDouble(date));
        Assert.Equal(long.CreateTruncating(seconds), Timestamps.ConvertToTimestamp(date));
    }

    [Fact]
    public void A_present_day_date_is_as_precise_as_a_single_precision_number()
    {
        var date = new DateTime(2026, 12, 30, 1, 2, 3, 500, DateTimeKind.Utc);
        var exact = (date - DateTime.UnixEpoch).TotalSeconds;

        Assert.InRange(Math.Abs(Timestamps.ConvertToTimestampDouble(date) - exact), 0.001, 64);
    }
}
