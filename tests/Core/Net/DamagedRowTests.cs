/*
 * Checks that a bad or missing value in a server row costs only the level it belongs to, and that
 * the refusal names the field. Sound rows are written as JSON, one field is changed or removed in
 * the JSON tree, and the text is read back. The rows then go through LevelTable, whose TryBuild
 * gives the reason. Where a level must be refused, the rows are also written and read a second
 * time, to show that saving does not hide the damage.
 */
using System.Text.Json.Nodes;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Tables.Rows;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Net;

public class DamagedRowTests
{
    [Theory]
    [InlineData("game", "move_count", "\"abc\"", "Level 2: move_count: \"abc\" is not a whole number")]
    [InlineData("game", "move_count", "null", "Level 2: move_count: null is not a whole number")]
    [InlineData("game", "star_point_1", "20.5", "Level 2: star_point_1: 20.5 is not a whole number")]
    [InlineData("game", "collect_data", "[1]", "Level 2: collect_data: [1] is not a text")]
    [InlineData("game_map", "mid", "1.5", "Level 2: game_map: mid: 1.5 is not a whole number")]
    [InlineData("game_map", "board_data", "7", "Level 2, sub-map 1: board_data: 7 is not a text")]
    public void A_value_of_the_wrong_kind_costs_its_own_level_by_name_and_is_written_back_as_it_came_beside_a_number_in_quotes(
        string table, string field, string value, string reason)
    {
        // Level 2 stands second in both tables, so index 1 finds its row whichever table a case
        // names.
        var json = JsonNode.Parse(PacketJson.Write(Rows(SmallTables.Level(1), SmallTables.Level(2, moves: 17))))!;
        // Parsing the text null gives a null node, which stores a JSON null: the field is present
        // without a value, unlike one that is removed.
        json[table]![1]![field] = JsonNode.Parse(value);
        // The level number is put in quotes in the same row. It must still be read as 2, or the
        // damage could not be tied to its level.
        json[table]![1]!["gid"] = "2";

        var read = PacketJson.Read<PacketDataSpecDataList>(json.ToJsonString());
        // The second reading works from what the first wrote, so it gives the same reason only if
        // the bad value was written back as it came.
        var again = PacketJson.Read<PacketDataSpecDataList>(PacketJson.Write(read));

        foreach (var rows in (PacketDataSpecDataList?[])[read, again])
        {
            var levels = LevelTable.Of(rows!.Game!, rows.GameMap!);
            // The damaged level stays listed; it is refused only when someone tries to build it.
            Assert.Equal([1, 2], levels.Gids);
            Assert.True(levels.TryBuild(1, out _, out _));
            Assert.False(levels.TryBuild(2, out _, out var refusal));
            Assert.Equal(reason, refusal);
        }
    }

    [Theory]
    [InlineData("game", "move_count", "Level 2: move_count: it is missing")]
    [InlineData("game", "map_count", "Level 2: map_count: it is missing")]
    [InlineData("game_map", "mid", "Level 2: game_map: mid: it is missing")]
    [InlineData("game_map", "board_data", "Level 2, sub-map 1: board_data: it is missing")]
    public void A_row_without_what_its_level_cannot_be_played_without_costs_that_level_by_name_and_stays_so(
        string table, string field, string reason)
    {
        // A level on each side of the damaged one shows that reading goes on after it.
        var json = JsonNode.Parse(PacketJson.Write(Rows(SmallTables.Level(1), SmallTables.Level(2), SmallTables.Level(3))))!;
        // The field is taken out altogether, and the reason becomes "it is missing" where a null
        // would be reported as a value of the wrong kind.
        json[table]![1]!.AsObject().Remove(field);

        var read = PacketJson.Read<PacketDataSpecDataList>(json.ToJsonString());
        var again = PacketJson.Read<PacketDataSpecDataList>(PacketJson.Write(read));

        // Writing must not fill the gap with a default such as 0, or the second reading would find
        // a sound row and build the level.
        foreach (var rows in (PacketDataSpecDataList?[])[read, again])
        {
            var levels = LevelTable.Of(rows!.Game!, rows.GameMap!);
            Assert.Equal([1, 2, 3], levels.Gids);
            Assert.True(levels.TryBuild(1, out _, out _));
            Assert.False(levels.TryBuild(2, out _, out var refusal));
            Assert.Equal(reason, refusal);
            Assert.True(levels.TryBuild(3, out _, out _));
        }
    }

    [Theory]
    [InlineData("game", "game_mode")]
    [InlineData("game", "star_point_1")]
    [InlineData("game", "collect_data")]
    [InlineData("game", "map_mode")]
    [InlineData("game_map", "drop")]
    [InlineData("game_map", "drop_block_prob")]
    [InlineData("game_map", "road")]
    public void A_row_without_a_field_that_has_a_sound_default_still_builds(string table, string field)
    {
        var json = JsonNode.Parse(PacketJson.Write(Rows(SmallTables.Level(1, moves: 17))))!;
        // These fields may be absent, so the level still builds; the 17 moves show that the rest
        // of its row was read.
        json[table]![0]!.AsObject().Remove(field);

        var read = PacketJson.Read<PacketDataSpecDataList>(json.ToJsonString())!;

        Assert.Equal(17, LevelTable.Of(read.Game!, read.GameMap!).Build(1).MoveCount);
    }

    [Fact]
    public void Numbers_in_quotes_are_still_numbers_and_sound_rows_carry_no_damage()
    {
        // Level number, move count and sub-map number come in quotes in places, and the optional
        // texts are null. A null text is accepted as empty, whereas a null move count is damage.
        var read = PacketJson.Read<PacketDataSpecDataList>(
            """
            {"game":[{"gid":"3","map_count":1,"move_count":"17","collect_data":null,"map_mode":null,"ab_test":null}],
             "game_map":[{"gid":3,"mid":"1","board_data":null,"drop":null,"drop_block_prob":null,"map_param":null,
                          "moving":null,"road":null,"rotation":null}]}
            """);

        var level = LevelTable.Of(read!.Game!, read.GameMap!).Build(3);

        Assert.Equal((3, 17, 1), (level.Gid, level.MoveCount, level.SubMapCount));
        var (row, map) = (read.Game![0], read.GameMap![0]);
        string[] texts =
        [
            row.CollectData, row.MapMode, row.AbTest, map.BoardData, map.Drop, map.DropBlockProb, map.MapParam, map.Moving,
            map.Road, map.Rotation,
        ];
        Assert.All(texts, text => Assert.Equal("", text));

        // Here the texts are absent instead of null and must read as empty too. These rows lack
        // fields a level needs, so they are only read and not built.
        var bare = PacketJson.Read<PacketDataSpecDataList>("""{"game":[{"gid":4}],"game_map":[{"gid":4}]}""")!;
        var (bareRow, bareMap) = (bare.Game![0], bare.GameMap![0]);
        string[] defaults =
        [
            bareRow.CollectData, bareRow.MapMode, bareMap.BoardData, bareMap.Drop, bareMap.DropBlockProb, bareMap.MapParam,
            bareMap.Moving, bareMap.Road, bareMap.Rotation,
        ];
        Assert.All(defaults, text => Assert.Equal("", text));
        Assert.Empty(read.Game![0].DamagedFields);
        // Searches the whole written text whatever the case, so that the list of damaged fields
        // does not leak into the JSON under a similar name.
        Assert.DoesNotContain("damaged", PacketJson.Write(read), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Flattens the levels into the two lists the server sends, keeping their order, which the
    /// tests rely on when they pick a row by index.
    /// </summary>
    private static PacketDataSpecDataList Rows(params LevelRows[] levels) =>
        new() { Game = [.. levels.Select(level => level.Level)], GameMap = [.. levels.SelectMany(level => level.Maps)] };
}
