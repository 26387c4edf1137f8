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
        table.ReceiveServerMapData(
            [Map(1, 2, "E"), Map(1, 1, "0"), Map(1, 3), Map(1, 0), Map(2, 1, "O2.9"), Map(9, 1), Map(46, 1)]);
    }

    [Fact]
    public void The_first_level_row_wins_and_says_which_sub_maps_count()
    {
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

        empty.ReceiveServerMapData([Map(1, 1, "N3")]);

        Assert.Equal(stored.Select(row => row.Gid).Order(), empty.Gids);
        Assert.Equal(3, empty.Build(1).BoardData[0].Chips[0, 0]);
    }

    [Fact]
    public void A_missing_or_damaged_level_is_refused_and_the_others_still_load() =>
        Assert.Equal([1, 46], new[] { 1, 2, 3, 9, 46 }.Where(gid => table.TryBuild(gid, out _, out _)));

    [Fact]
    public void A_reload_with_fewer_rows_than_its_sub_map_number_is_kept()
    {
        table.UpdateServerMapData(1, [Map(1, 2, "N3")]);

        Assert.Equal(3, table.Build(1).BoardData.Single().Chips[0, 0]);
    }

    [Fact]
    public void A_paste_knows_which_sub_maps_are_new_and_leaves_the_table_alone()
    {
        var pasted = table.CopyAndPasteGameData(toGid: 46, fromGid: 1);

        Assert.Equal((46, 1), (pasted.Gid, pasted.ReceivedServerMapCount));
        Assert.Equal([false, true], pasted.BoardData.Select(board => board.IsNewMap));
        Assert.Equal(1, table.Build(46).SubMapCount);
    }

    private static PacketGameLevelData Level(int gid, int maps) => new() { Gid = gid, MapCount = maps };

    private static PacketGameMapData Map(int gid, int mid, string cells = "") =>
        new() { Gid = gid, Mid = mid, BoardData = cells };
}
