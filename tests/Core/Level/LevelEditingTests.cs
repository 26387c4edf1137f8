using Kessa.Core.Level;

namespace Kessa.Tests.Core.Level;

public class LevelEditingTests
{
    [Theory]
    [InlineData(IBlockType.ChocolateJail, 2)]
    [InlineData(IBlockType.GreenSlimeChild, 2)]
    [InlineData(IBlockType.GreenSlime, 1)]
    [InlineData(IBlockType.Crow, 1)]
    [InlineData(IBlockType.None, 1)]
    public void Only_an_obstacle_that_sits_over_a_piece_is_on_the_second_layer(IBlockType type, int layer) =>
        Assert.Equal((layer, layer == 2), (type.GetBlockLayerNo(), type.IsBlockTypeIncludingChip()));

    [Fact]
    public void A_reset_gives_back_a_fresh_level_but_keeps_its_number_and_settings()
    {
        var level = new MapData
        {
            Gid = 46,
            Target = GoalTarget.Digging,
            MoveCount = 12,
            OrgMoveCount = 14,
            ReducingMoveCount = 2,
            KeepShowBringDownObjectCount = 5,
            DiggingScrollDirection = DigDirection.Left,
            CurrentBoardDataIndex = 1,
        };
        level.ScorePoint[2] = 9000;
        level.DropBringDownProb[0] = 90;
        level.CollectBlocks[1] = new MapDataCollectBlock("N1", 20);
        level.AddNewSubMap();
        level.InitForGamePlay();

        level.Reset();

        var fresh = new MapData();
        Assert.Equal(
            (GoalTarget.Score, 30, 30, 0, 0, null),
            (level.Target, level.MoveCount, level.OrgMoveCount, level.ReducingMoveCount, level.CurrentBoardDataIndex,
             level.Dig));
        Assert.Equal([fresh.ScorePoint, fresh.DropBringDownProb], [level.ScorePoint, level.DropBringDownProb]);
        Assert.Equal(fresh.CollectBlocks, level.CollectBlocks);
        Assert.Equal((1, true), (level.SubMapCount, level.CurrentMapBoardData.IsNewMap));
        Assert.Equal((46, 5, DigDirection.Left), (level.Gid, level.KeepShowBringDownObjectCount, level.DiggingScrollDirection));
    }

    [Fact]
    public void Generators_are_removed_one_kind_at_a_time_and_removing_one_that_is_not_there_does_nothing()
    {
        var board = new MapBoardData();
        board.AddGeneratorDropList((2, 8));
        board.AddGeneratorSpecialDropList((2, 8));
        board.AddGeneratorSpecialDropList((3, 8));

        Assert.Equal((true, false), (board.RemoveGeneratorDropList((2, 8)), board.RemoveGeneratorDropList((2, 8))));
        Assert.Equal([(2, 8), (3, 8)], board.GeneratorSpecialDropBlocks.Keys.Select(cell => (cell.X, cell.Y)).Order());
        Assert.Equal(
            (true, false), (board.RemoveGeneratorSpecialDropList((3, 8)), board.RemoveGeneratorSpecialDropList((4, 8))));
        Assert.Equal([(2, 8)], board.GeneratorSpecialDropBlocks.Keys.Select(cell => (cell.X, cell.Y)));
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("N1", false)]
    [InlineData("N0W", false)]
    public void A_drop_list_is_all_random_only_while_every_entry_is_a_plain_piece_of_any_colour(string code, bool expected)
    {
        var board = new MapBoardData();
        board.AddGeneratorDropList((0, 8));
        Assert.True(board.GeneratorDropBlocks[(0, 8)].IsAllRandomValue);

        board.SetGeneratorDropBlock((0, 8), MapData.MaxDropList - 1, code);

        Assert.Equal(expected, board.GeneratorDropBlocks[(0, 8)].IsAllRandomValue);
    }
}
