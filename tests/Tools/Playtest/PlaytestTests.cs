/*
 * Runs the playtest command in-process on a line of arguments, and checks its exit code and what
 * it reports of the levels. Run adds --json and reads the output back as LevelReport records; the
 * test of error lines invokes the command itself, because Run throws the error text away. Tests of
 * refused levels get a file of playable levels from RowsWith, spoil one row of it and pass it with
 * --rows.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Core.Net;
using Kessa.Core.Tables.Rows;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Tools.Playtest;

public class PlaytestTests
{
    [Fact]
    public void Wild_levels_played_with_boosters_all_come_to_a_result()
    {
        // Level 1016 once had a piece sent falling while a reshuffle held the board, and 4189 took over a minute to
        // empty its many factories.
        var (exit, reports) = Run("--generated --boosters --levels 1001-1029,4189 --plays 1");

        // Levels 1001 to 1029 are 29, and 4189 makes 30, with one play each. A sum of 30 therefore
        // leaves no play that stalled or ended in an error.
        Assert.Equal((0, 30), (exit, reports.Sum(report => report.Wins + report.Losses)));
    }

    [Fact]
    public void The_same_seed_gives_the_same_plays_and_another_seed_others()
    {
        // Both sides are separate runs of the command, so this compares two plays and not one
        // stored result.
        Assert.Equal(HashOf(seed: 7), HashOf(seed: 7));
        Assert.NotEqual(HashOf(seed: 7), HashOf(seed: 8));

        static string HashOf(int seed) => Run($"--levels 3 --plays 4 --seed {seed}").Reports.Single().Hash;
    }

    [Fact]
    public void Rows_from_a_file_report_a_damaged_level_as_rejected_and_an_endless_cascade_as_a_stall()
    {
        // The board is a single column, nine cells high. With only the first colour given any
        // weight and generators refilling from the top, new pieces keep matching and the cascade
        // does not end.
        var column = string.Concat(Enumerable.Repeat("- - - - . - - - -\n", 9));
        var (endless, maps) = LevelSource.Read(1, $"board\n{column}colours 1 0 0 0 0 0\ngenerators top");
        using var folder = new ScratchFolder();
        var file = Path.Combine(folder.Path, "rows.json");
        // The copy with Gid 2 has a level row but no map, as the maps were read for level 1. That
        // is the damage for which it is rejected.
        File.WriteAllText(
            file, PacketJson.Write(new PacketDataSpecDataList { Game = [endless, endless with { Gid = 2 }], GameMap = maps }));

        var (exit, reports) = Run($"--rows \"{file}\" --plays 1");

        // The exit code of 1 comes from the stall: in the tests below, a rejected level alone
        // leaves it at 0.
        Assert.Equal((1, 1, null), (exit, reports[0].Stalls, reports[0].Rejected));
        Assert.Equal((0, true), (reports[1].Plays, reports[1].Rejected is not null));
    }

    [Fact]
    public void A_row_with_a_damaged_number_is_rejected_by_name_and_the_other_levels_are_played()
    {
        using var folder = new ScratchFolder();
        // Rows are in order of level, so index 1 is level 2.
        var file = RowsWith(folder, levels: 2, json => json["game"]![1]!["move_count"] = "abc");

        var (exit, reports) = Run($"--rows \"{file}\" --plays 2");

        Assert.Equal((0, 2, null), (exit, reports[0].Plays, reports[0].Rejected));
        Assert.Equal((0, "Level 2: move_count: \"abc\" is not a whole number"), (reports[1].Plays, reports[1].Rejected));
    }

    [Theory]
    [InlineData("game", "move_count", "Level 2: move_count: it is missing")]
    [InlineData("game", "map_count", "Level 2: map_count: it is missing")]
    [InlineData("game_map", "board_data", "Level 2, sub-map 1: board_data: it is missing")]
    public void A_row_without_what_its_level_needs_is_rejected_by_name_and_the_other_levels_are_played(
        string table, string field, string reason)
    {
        using var folder = new ScratchFolder();
        // Index 1 is level 2's row in either table, since each of these levels has one map. Levels
        // 1 and 3 stand around it to show that the run goes on past a refusal.
        var file = RowsWith(folder, levels: 3, json => json[table]![1]!.AsObject().Remove(field));

        var (exit, reports) = Run($"--rows \"{file}\" --plays 2");

        Assert.Equal(0, exit);
        Assert.Equal([(2, null), (0, reason), (2, null)], reports.Select(report => (report.Plays, report.Rejected)));
    }

    /// <summary>
    /// Level 2 is refused in all of these rows, but that fails the run only if --levels takes it
    /// in, by its number or within a range. Without --levels it is passed over and the exit code
    /// stays 0.
    /// </summary>
    [Theory]
    [InlineData("--levels 1,3", 0, "")]
    [InlineData("--levels 2", 1, "Level 2 was asked for, but it is refused: Level 2: move_count: it is missing")]
    [InlineData("--levels 1-3", 1, "Level 2 was asked for, but it is refused: Level 2: move_count: it is missing")]
    [InlineData("--levels 3,7", 1, "Level 7 was asked for, but there is no such level.")]
    [InlineData("", 0, "")]
    public void A_level_asked_for_by_number_that_is_refused_or_missing_fails_the_run_with_a_line_that_says_why(
        string levels, int exit, string said)
    {
        using var folder = new ScratchFolder();
        var file = RowsWith(folder, levels: 3, json => json["game"]![1]!.AsObject().Remove("move_count"));
        using var error = new StringWriter();

        var code = PlaytestCommand.Create().Parse($"--rows \"{file}\" {levels} --plays 1")
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = error });

        Assert.Equal((exit, said), (code, error.ToString().Trim()));
    }

    /// <summary>A file of easy levels, changed as a test needs.</summary>
    private static string RowsWith(ScratchFolder folder, int levels, Action<JsonNode> change)
    {
        var rows = Enumerable.Range(1, levels).Select(gid =>
        {
            var level = TestLevel.Parse(TestGameLevels.EasyBoard, "moves 5; goal red 3");
            // The number has to be set before LevelRows.From, which makes the rows from the level
            // as it then is.
            level.Gid = gid;
            return LevelRows.From(level);
        }).ToList();
        // The change is made to the JSON and not to the typed rows, so that it can leave out a
        // field or put text such as "abc" where a number belongs.
        var json = JsonNode.Parse(PacketJson.Write(new PacketDataSpecDataList
        {
            Game = [.. rows.Select(one => one.Level)],
            GameMap = [.. rows.SelectMany(one => one.Maps)],
        }))!;
        change(json);
        var file = Path.Combine(folder.Path, "rows.json");
        File.WriteAllText(file, json.ToJsonString());
        return file;
    }

    /// <summary>
    /// The output must be one JSON document and nothing else, or parsing throws. Error text is
    /// discarded here, so a test sees a failure only in the exit code and the reports.
    /// </summary>
    private static (int Exit, LevelReport[] Reports) Run(string arguments)
    {
        using var output = new StringWriter();
        var exit = PlaytestCommand.Create().Parse($"{arguments} --json")
            .Invoke(new InvocationConfiguration { Output = output, Error = TextWriter.Null });
        using var json = JsonDocument.Parse(output.ToString());
        return (exit, json.RootElement.GetProperty("levels").Deserialize<LevelReport[]>(JsonSerializerOptions.Web)!);
    }
}
