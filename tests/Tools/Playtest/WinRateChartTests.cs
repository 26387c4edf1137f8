/*
 * Draws win rates as a chart and reads them back from the picture, which must return the same
 * levels and rates. A chart whose levels have a gap, or a picture that is no chart, must read as
 * null.
 */
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Tools.Playtest;

public class WinRateChartTests
{
    [Theory]
    [InlineData(1, 135)]
    [InlineData(41, 1)]
    public void A_chart_gives_back_the_rates_that_it_was_drawn_from(int first, int count)
    {
        // Wins run from 0 to 200: level 41 gets 1517 % 201 = 110, a rate of 0.55. One win is worth
        // 0.005, so the tolerance of 0.001 tells neighbours apart.
        var reports = Enumerable.Range(first, count).Select(gid => new LevelReport(gid, 200, gid * 37 % 201, 0, 0, 0, null, ""))
            .ToList();

        var rates = WinRateChart.Read(WinRateChart.Draw(reports, new HashSet<int> { first }, first + count - 1));

        Assert.Equal(reports.Select(report => report.Gid), rates!.Keys);
        Assert.All(reports, report => Assert.Equal(report.Wins / 200.0, rates[report.Gid], 0.001));
    }

    [Fact]
    public void Neither_a_chart_with_a_gap_nor_another_picture_is_read()
    {
        var gap = new[] { 1, 2, 4 }.Select(gid => new LevelReport(gid, 10, 5, 5, 0, 0, null, "")).ToList();

        Assert.Null(WinRateChart.Read(WinRateChart.Draw(gap, new HashSet<int>(), 4)));
        Assert.Null(WinRateChart.Read("<svg xmlns=\"http://www.w3.org/2000/svg\"/>"));
    }
}
