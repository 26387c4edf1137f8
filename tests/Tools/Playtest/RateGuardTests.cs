/*
 * Checks the limits within which RateGuard.Check accepts win rates that differ from the recorded
 * ones. The tests make up reports of 100 plays with Level and compare the lines and the verdict
 * that come back. Three limits are covered: the mean over all levels, each level against its own
 * rate, and a floor for the first levels.
 */
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Tools.Playtest;

public class RateGuardTests
{
    /// <summary>Levels 1 to 10 were recorded winning 95% of their plays, and 11 to 20 half: 72.5% on the whole.</summary>
    private static readonly Dictionary<int, double> Recorded =
        Enumerable.Range(1, 20).ToDictionary(gid => gid, gid => gid <= 10 ? 0.95 : 0.5);

    /// <summary>Each level stays within its own bounds here, so only the mean can fail.</summary>
    [Theory]
    [InlineData(95, 50, true, "The mean win rate of the 20 levels is 72.5%, against 72.5% recorded.")]
    [InlineData(100, 64, true, "The mean win rate of the 20 levels is 82%, against 72.5% recorded.")]
    [InlineData(84, 38, false, "The mean win rate of the 20 levels is 61%, against 72.5% recorded: more than 10 points apart.")]
    [InlineData(88, 41, true, "The mean win rate of the 20 levels is 64.5%, against 72.5% recorded.")]
    public void The_mean_rate_may_move_up_to_ten_points_either_way(int firstWins, int laterWins, bool holds, string line)
    {
        // The mean is halfway between the two numbers, as ten levels have each. So 100 and 64 give
        // 82, which is 9.5 points above 72.5 and holds; 84 and 38 give 61, which is 11.5 below and
        // fails.
        var reports = Enumerable.Range(1, 20).Select(gid => Level(gid, gid <= 10 ? firstWins : laterWins)).ToList();

        var (lines, held) = RateGuard.Check(reports, Recorded);

        // The line about the mean is given even when the check holds.
        Assert.Equal([line], lines);
        Assert.Equal(holds, held);
    }

    /// <summary>
    /// Fifteen points exactly still pass: 35 and 65 against 50. One point more on either side, 34
    /// or 66, fails and names the level.
    /// </summary>
    [Theory]
    [InlineData(35, 65, "")]
    [InlineData(34, 65, "Level 12 won 34% of 100 plays, against 50% on the chart: more than 15 points apart.")]
    [InlineData(35, 66, "Level 13 won 66% of 100 plays, against 50% on the chart: more than 15 points apart.")]
    public void Each_level_may_move_up_to_fifteen_points_from_its_own_rate_either_way(int lower, int higher, string line)
    {
        // Level n is at index n - 1, so levels 12 and 13 are replaced below. Their changes nearly
        // cancel out, which keeps the mean from failing.
        var reports = Enumerable.Range(1, 20).Select(gid => Level(gid, gid <= 10 ? 95 : 50)).ToList();
        (reports[11], reports[12]) = (Level(12, lower), Level(13, higher));

        var (lines, held) = RateGuard.Check(reports, Recorded);

        Assert.Equal(line == "", held);
        // The first line is the one about the mean; complaints about levels follow it.
        Assert.Equal(line == "" ? [] : [line], lines.Skip(1));
    }

    [Fact]
    public void A_first_level_that_wins_under_four_in_five_or_is_refused_fails_by_name()
    {
        var reports = Enumerable.Range(1, 20).Select(gid => Level(gid, gid <= 10 ? 95 : 50)).ToList();
        // 79 is also 16 points below the recorded 95, but only the line about the floor is
        // expected. Level 10 at 80 is on both limits and passes.
        reports[2] = Level(3, 79);
        reports[9] = Level(10, 80);
        reports[4] = new LevelReport(5, 0, 0, 0, 0, 0, "damaged", "");
        // A refused level this far on gets no line, unlike level 5.
        reports.Add(new LevelReport(21, 0, 0, 0, 0, 0, "damaged", ""));

        var (lines, holds) = RateGuard.Check(reports, Recorded);

        Assert.False(holds);
        Assert.Equal(
            ["Level 3 won 79 of 100 plays, under 80%.", "Level 5 was refused, so no one wins it: damaged"],
            lines.Where(line => line.StartsWith("Level", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_that_the_chart_does_not_show_fails_the_check()
    {
        // Level 11 is exactly at its recorded rate, so level 21 alone fails the check, and its
        // line replaces the one about the mean.
        var (lines, holds) = RateGuard.Check([Level(11, 50), Level(21, 50)], Recorded);

        Assert.False(holds);
        Assert.Equal(["No rate is recorded for level 21; draw the chart again with --chart."], lines);
    }

    /// <summary>
    /// With 100 plays, the number of wins is also the win rate in percent.
    /// </summary>
    private static LevelReport Level(int gid, int wins) => new(gid, 100, wins, 100 - wins, 0, 0, null, "");
}
