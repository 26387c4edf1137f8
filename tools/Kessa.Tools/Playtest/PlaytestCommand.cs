/*
 * Turns the options of the verb into a run and an exit code. The action set in Create checks its
 * arguments, reads or makes up a table of levels, hands it to a Playtester, and then writes the
 * reports and judges them. ReadTable, ParseRanges and ReadChart answer null for input that they
 * refuse, and the action turns that into a message before any level is played. JSON and chart are
 * written before the rates are judged, so a run that fails on its rates still leaves both.
 */
using System.CommandLine;
using System.Text.Json;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;
using Kessa.Desktop;
using Kessa.Engine.Storage;

namespace Kessa.Tools.Playtest;

/// <summary>
/// The <c>playtest</c> verb. A stall or an error fails it, and so do win rates that stray from a recorded chart when one is
/// given, and a level that <c>--levels</c> names but that is missing or refused. A loss is only reported, and so is a refused
/// level of a whole table.
/// </summary>
public static class PlaytestCommand
{
    /// <summary>
    /// The furthest apart that the two ends of one range may lie, so that a mistyped number does
    /// not build a huge list.
    /// </summary>
    private const int MostLevels = 100_000;

    public static Command Create()
    {
        var levels = new Option<string?>("--levels")
        {
            Description = "Which levels, as in 1-10,25. All if left out; a level named here that is missing or refused fails the run.",
        };
        var rows = new Option<string?>("--rows")
        {
            Description = "A JSON file of \"game\" and \"game_map\" rows to play instead.",
        };
        var plays = new Option<int>("--plays") { Description = "The plays of each level.", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed gives the same plays.",
            DefaultValueFactory = _ => 1,
        };
        var json = new Option<bool>("--json") { Description = "Print the results as JSON." };
        var generated = new Option<bool>("--generated") { Description = "Make up a wild level for each number of --levels." };
        var boosters = new Option<bool>("--boosters") { Description = "Use boosters at random." };
        var chart = new Option<string?>("--chart") { Description = "Also draw the win rates as an SVG file." };
        // The limits in the help text come from RateGuard's own constants, so the two cannot drift
        // apart.
        var against = new Option<string?>("--against")
        {
            Description = $"Fail when the win rate of a level moves more than {RateGuard.LevelDrift} points from its rate on "
                + $"this chart, the mean rate more than {RateGuard.MeanDrift} points, or a level of 1 to {RateGuard.FirstLevels} "
                + $"wins under {RateGuard.FirstLevelFloor * 100}% of its plays.",
        };
        var command = new Command("playtest", "Let a bot play levels, without drawing them.")
        {
            levels, rows, generated, boosters, plays, seed, json, chart, against,
        };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(plays) < 1)
            {
                return CommandLine.Fail("--plays must be at least 1.");
            }

            // The table is read even for --generated, because its numbers are the default when
            // --levels is left out.
            if (ReadTable(parsed.GetValue(rows)) is not { } table)
            {
                return CommandLine.Fail($"{parsed.GetValue(rows)} is not JSON with \"game\" and \"game_map\" rows.");
            }

            if ((parsed.GetValue(levels) is { } text ? ParseRanges(text) : [.. table.Gids]) is not { } gids)
            {
                return CommandLine.Fail("--levels takes numbers and ranges, as in 1-10,25.");
            }

            // No --against gives an empty chart, while null is kept for a file that could not be
            // used, so the two cases stay apart.
            var recorded = parsed.GetValue(against) is { } recordFile ? ReadChart(recordFile) : [];
            if (recorded is null)
            {
                return CommandLine.Fail($"{parsed.GetValue(against)} is not a chart of win rates that --chart drew.");
            }

            if (parsed.GetValue(generated))
            {
                // Only the rows are replaced. The numbers in gids stay, and each is the seed of
                // its made-up level.
                var made = gids.ConvertAll(LevelGenerator.Rows);
                table = LevelTable.Of(made.Select(level => level.Level), made.SelectMany(level => level.Maps));
            }

            var (output, error) = (parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error);
            // With --json the tester writes to the error stream, so that standard output holds
            // nothing but the JSON.
            using var tester = new Playtester(parsed.GetValue(plays), parsed.GetValue(seed), parsed.GetValue(boosters),
                parsed.GetValue(json) ? error : output);
            var reports = tester.Run(table, gids);
            if (parsed.GetValue(json))
            {
                output.WriteLine(JsonSerializer.Serialize(new { Levels = reports }, JsonSerializerOptions.Web));
            }

            if (parsed.GetValue(chart) is { } file)
            {
                // The teaching levels and the last number come from the whole table, not just from
                // the levels played.
                File.WriteAllText(file, WinRateChart.Draw(reports, Teachers(table), table.Gids.LastOrDefault()));
            }

            var (lines, ratesHold) = parsed.GetValue(against) is null ? ([], true) : RateGuard.Check(reports, recorded);
            // Only levels named by number are held to being playable; with --generated, or without
            // --levels, a refused one adds no line here.
            var unplayable = parsed.GetValue(levels) is null || parsed.GetValue(generated) ? [] : Unplayable(table, reports);
            lines.AddRange(unplayable);
            lines.ForEach(error.WriteLine);
            // One stall or error in any report is enough for exit code 1, as is one unplayable
            // level or a failed rate check. Losses do not count: 100 lost plays of a level still
            // give 0 if nothing else is wrong.
            return !ratesHold || unplayable.Count > 0 || reports.Exists(report => report.Stalls + report.Errors > 0) ? 1 : 0;
        });
        return command;
    }

    /// <summary>A line for each level that was asked for by number but could not be played.</summary>
    private static List<string> Unplayable(LevelTable table, IEnumerable<LevelReport> reports) =>
        [.. reports.Where(report => report.Rejected is not null).Select(report => table.Contains(report.Gid)
            ? $"Level {report.Gid} was asked for, but it is refused: {report.Rejected}"
            : $"Level {report.Gid} was asked for, but there is no such level.")];

    /// <summary>
    /// Levels that cannot be built are left out, since features are read from a built level. The
    /// order of the numbers matters, because the first level to show a feature is the one taken as
    /// its teacher.
    /// </summary>
    private static HashSet<int> Teachers(LevelTable table) => LevelFeatures.Teachers(
        table.Gids.Select(gid => (gid, Level: table.TryBuild(gid, out var level, out _) ? level : null))
            .Where(level => level.Level is not null).Select(level => (level.gid, level.Level!)));

    /// <summary>
    /// A missing file gives null, which the caller reports as not being a chart.
    /// </summary>
    private static Dictionary<int, double>? ReadChart(string file) =>
        File.Exists(file) ? WinRateChart.Read(File.ReadAllText(file)) : null;

    private static LevelTable? ReadTable(string? file)
    {
        // Without a file the shipped tables are played.
        var rows = file is null
            ? ShippedTables.Of(ContentFolder.Shipped).Rows
            : PacketJson.Read<PacketDataSpecDataList>(File.ReadAllText(file));
        // Both lists must be there and free of null entries; a file holding just {} is refused
        // here, before LevelTable sees it.
        if (rows is not { Game: { } levels, GameMap: { } maps } || levels.Contains(null) || maps.Contains(null))
        {
            return null;
        }

        return LevelTable.Of(levels, maps);
    }

    /// <summary>
    /// Reads "1-10,25" as 1 to 10 and then 25, in the order written and with repeats kept. One bad
    /// part refuses the whole text.
    /// </summary>
    private static List<int>? ParseRanges(string text)
    {
        var gids = new List<int>();
        foreach (var ends in text.Split(',').Select(range => range.Split('-', 2)))
        {
            // A lone number splits into one part, so ends[0] and ends[^1] are the same and "25"
            // runs from 25 to 25. "0", "5-2", "-3" and an empty part are refused. As first is at
            // least 1 and last no smaller by the time they are subtracted, the difference cannot
            // overflow.
            if (!int.TryParse(ends[0], out var first) || !int.TryParse(ends[^1], out var last)
                || first < 1 || last < first || last - first > MostLevels)
            {
                return null;
            }

            gids.AddRange(Enumerable.Range(first, last - first + 1));
        }

        return gids;
    }
}
