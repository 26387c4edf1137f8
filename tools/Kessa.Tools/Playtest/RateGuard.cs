using System.Globalization;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Holds the bot's win rates to the ones recorded in the docs' chart, so that a change to the rules or to a level that makes
/// it much easier or harder, or spoils a first level, fails a run that would otherwise only catch hangs and errors.
/// </summary>
public static class RateGuard
{
    /// <summary>How far, in points, the mean rate of all the levels played may move from the recorded one.</summary>
    public const double MeanDrift = 10;

    /// <summary>
    /// How far, in points, the rate of any one level may move from its recorded one. A hundred plays of a level that wins
    /// half of them spread by five points, so this is three times that.
    /// </summary>
    public const double LevelDrift = 15;

    /// <summary>The share of its plays that each of the first levels must win at least.</summary>
    public const double FirstLevelFloor = 0.80;

    public const int FirstLevels = 10;

    /// <summary>What was found, a line each, and whether the rates hold.</summary>
    public static (List<string> Lines, bool Holds) Check(
        IReadOnlyList<LevelReport> reports, IReadOnlyDictionary<int, double> recorded)
    {
        var played = reports.Where(report => report.Plays > 0).ToList();
        var unrecorded = played.Where(report => !recorded.ContainsKey(report.Gid)).Select(report => report.Gid).ToList();
        if (unrecorded.Count > 0)
        {
            var gids = string.Join(", ", unrecorded);
            return ([$"No rate is recorded for level {gids}; draw the chart again with --chart."], false);
        }

        var lines = new List<string>();
        var holds = true;
        if (played.Count > 0)
        {
            var (now, before) = (played.Average(Rate), played.Average(report => recorded[report.Gid]));
            var drifts = PointsApart(now, before) > MeanDrift;
            lines.Add($"The mean win rate of the {played.Count} levels is {Percent(now)}, against {Percent(before)} recorded"
                + (drifts ? $": more than {MeanDrift} points apart." : "."));
            holds = !drifts;
        }

        var underFloor = played.Where(report => report.Gid <= FirstLevels && Rate(report) < FirstLevelFloor).ToList();
        foreach (var report in underFloor)
        {
            lines.Add($"Level {report.Gid} won {report.Wins} of {report.Plays} plays, under {Percent(FirstLevelFloor)}.");
            holds = false;
        }

        // A first level under its floor has been named once already.
        foreach (var report in played.Except(underFloor).Where(report => PointsApart(Rate(report), recorded[report.Gid]) > LevelDrift))
        {
            lines.Add($"Level {report.Gid} won {Percent(Rate(report))} of {report.Plays} plays, against "
                + $"{Percent(recorded[report.Gid])} on the chart: more than {LevelDrift} points apart.");
            holds = false;
        }

        // A player cannot win a first level that is refused, and it has no rate to count against the mean.
        foreach (var report in reports.Where(report => report.Gid <= FirstLevels && report.Rejected is not null))
        {
            lines.Add($"Level {report.Gid} was refused, so no one wins it: {report.Rejected}");
            holds = false;
        }

        return (lines, holds);
    }

    /// <summary>Rounded, so that 35% is exactly 15 points from 50%.</summary>
    private static double PointsApart(double rate, double other) => Math.Round(Math.Abs(rate - other) * 100, 6);

    private static double Rate(LevelReport report) => (double)report.Wins / report.Plays;

    private static string Percent(double rate) => (rate * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
