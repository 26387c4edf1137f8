/*
 * Feeds a level table the rows a server would send and checks which levels it can then build.
 * xUnit creates the class anew for each test, so the constructor's rows are the common start and
 * no test sees another's changes. Level rows go in first and sub-map rows second, and a test then
 * replaces some of them, builds, or pastes and reads the result back.
 */
using Kessa.Core.Level;
using Kessa.Core.Tables.Cache;
using Kessa.Engine;

namespace Kessa.Tests.Core.Level;

public class LevelTableTests
{
    private readonly LevelTable table = new();

    public LevelTableTests()
    {
        table.ReceiveServerGameData([Level(1, 2), Level(1, 5), Level(2, 1), Level(3, 1), Level(46, 1), Level(10000, 1)]);
        // Each row has a part: level 1 gets numbers 0 to 3 out of order, level 2 a board text that
        // fails to build, level 3 a row without a readable number, and level 9 a sub-map but no
        // level row.
        table.ReceiveServerMapData(
            [Map(1, 2, "E"), Map(1, 1, "0"), Map(1, 3), Map(1, 0), Map(2, 1, "O2.9"), Map(9, 1), Map(46, 1), Unnumbered(3)]);
    }

    [Fact]
    public void The_first_level_row_wins_and_says_which_sub_maps_count()
    {
        // The first row of level 1 says two sub-maps, so numbers 0 and 3 drop out, and 1 ("0")
        // comes before 2 ("E") although it arrived later.
        Assert.Equal(["0", "E"], table.RowsOf(1)!.Maps.Select(map => map.BoardData));
        Assert.Equal([1, 2, 3, 46, 10000], table.Gids);
        Assert.Equal((5, 2), (table.LevelCount, table.MaxEpisode));
    }

    [Fact]
    public void Sub_maps_that_come_before_any_level_row_find_their_levels_among_the_stored_ones()
    {
        using var world = new World();
        var stored = LocalDataManager.Instance.RowsAtStart.Game!;
        var empty = new LevelTable();

        // This table has had no level rows, so its levels must come from the rows stored at start.
        empty.ReceiveServerMapData([Map(1, 1, "N3")]);

        Assert.Equal(stored.Select(row => row.Gid).Order(), empty.Gids);
        Assert.Equal(3, empty.Build(1).BoardData[0].Chips[0, 0]);
    }

    [Fact]
    public void A_missing_or_damaged_level_is_refused_and_the_others_still_load()
    {
        Assert.Equal([1, 46], new[] { 1, 2, 3, 9, 46 }.Where(gid => table.TryBuild(gid, out _, out _)));
        Assert.False(table.TryBuild(9, out _, out var reason));
        Assert.Equal("Level 9: game: there is no level row", reason);
    }

    [Fact]
    public void Every_sub_map_row_that_came_for_a_level_is_counted_and_a_reload_counts_afresh()
    {
        // Rows outside the sub-map range and the unnumbered one count too, hence 4 and 1; level 9
        // gives 0 because it has no level row.
        Assert.Equal([4, 1, 1, 0], new[] { 1, 2, 3, 9 }.Select(table.ReceivedMapRowCount));

        table.UpdateServerMapData(1, [Map(1, 2, "N3")]);
        table.UpdateServerMapData(3, [Map(3, 1, "N2")]);

        Assert.Equal([1, 1], new[] { 1, 3 }.Select(table.ReceivedMapRowCount));
        Assert.Equal(3, table.Build(1).BoardData.Single().Chips[0, 0]);
        Assert.Equal(2, table.Build(3).BoardData.Single().Chips[0, 0]);
    }

    [Fact]
    public void New_sub_map_rows_take_the_place_of_all_the_old_ones()
    {
        table.ReceiveServerMapData([Map(46, 1, "N3"), Map(3, 1, "N2")]);

        Assert.Equal([3, 46], new[] { 1, 2, 3, 46 }.Where(gid => table.TryBuild(gid, out _, out _)));
        Assert.Equal([0, 0, 1, 1], new[] { 1, 2, 3, 46 }.Select(table.ReceivedMapRowCount));
    }

    [Fact]
    public void An_update_replaces_or_adds_the_row_of_one_level_and_an_empty_one_changes_nothing()
    {
        table.UpdateServerGameData(2, []);
        // Two rows for one level in the same update: the first wins, so 9 moves and not 4.
        table.UpdateServerGameData(46, [Level(46, 1) with { MoveCount = 9 }, Level(46, 1) with { MoveCount = 4 }]);
        table.UpdateServerGameData(47, [Level(47, 1)]);

        Assert.Equal([1, 2, 3, 46, 47, 10000], table.Gids);
        Assert.Equal((1, 9), (table.RowsOf(2)!.Level.MapCount, table.Build(46).MoveCount));
    }

    [Fact]
    public void A_reload_with_fewer_rows_than_its_sub_map_number_is_kept()
    {
        table.UpdateServerMapData(1, [Map(1, 2, "N3")]);

        Assert.Equal(3, table.Build(1).BoardData.Single().Chips[0, 0]);
    }

    [Fact]
    public void A_paste_knows_which_sub_maps_are_new_and_leaves_the_table_alone()
    {
        // Level 46 already has sub-map 1, so of the two boards pasted from level 1 only the second
        // is new. Level 47 is unknown, so both are.
        var pasted = table.CopyAndPasteGameData(toGid: 46, fromGid: 1);
        var fresh = table.CopyAndPasteGameData(toGid: 47, fromGid: 1);

        Assert.Equal((46, 1, false), (pasted.Gid, pasted.ReceivedServerMapCount, pasted.IsNewLevel));
        Assert.Equal([false, true], pasted.BoardData.Select(board => board.IsNewMap));
        Assert.Equal((47, 0, true), (fresh.Gid, fresh.ReceivedServerMapCount, fresh.IsNewLevel));
        Assert.Equal([true, true], fresh.BoardData.Select(board => board.IsNewMap));
        Assert.Equal(1, table.Build(46).SubMapCount);
        Assert.False(table.Contains(47));
    }

    private static PacketGameLevelData Level(int gid, int maps) => new() { Gid = gid, MapCount = maps };

    /// <summary>A sub-map row whose number could not be read.</summary>
    private static PacketGameMapData Unnumbered(int gid) =>
        new() { Gid = gid, DamagedFields = [new("mid", "1.5", "a whole number")] };

    private static PacketGameMapData Map(int gid, int mid, string cells = "") =>
        new() { Gid = gid, Mid = mid, BoardData = cells };
}
