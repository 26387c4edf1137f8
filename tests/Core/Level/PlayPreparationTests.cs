using CsCheck;
using Kessa.Core.Level;
using Kessa.Engine;

namespace Kessa.Tests.Core.Level;

public class PlayPreparationTests
{
    [Fact]
    public void The_first_fill_leaves_no_line_of_three_and_no_square() => Gen.ULong.Sample(seed =>
    {
        var board = Filled(new MapBoardData(), seed);
        (int X, int Y)[][] matches = [[(1, 0), (2, 0)], [(0, 1), (0, 2)], [(1, 0), (0, 1), (1, 1)]];

        Assert.DoesNotContain(BoardPosition.All, cell => matches.Any(match => match.All(
            step => board.GetSlot(cell.X + step.X, cell.Y + step.Y)
                && board.Chips[cell.X + step.X, cell.Y + step.Y] == board.Chips[cell.X, cell.Y])));
    });

    [Fact]
    public void The_first_fill_respects_what_the_level_put_in_a_cell()
    {
        var row = new PacketGameMapData { BoardData = "N1,E,N9,E:O1,N2:O4,O13.3:1,O13.3:2,0", DropBlockProb = "0,0,0,0,0,1" };

        var board = Filled(new LevelRows(new(), [row]).Read().CurrentMapBoardData);

        Assert.Equal([0, -1, 9, 5, -1, 2, -1, -1, 5], Enumerable.Range(0, 9).Select(x => board.Chips[x, 0]));
        Assert.Equal(5, board.GetRandomChipExceptOneColor(5, new RandomSource(1)));
    }

    [Fact]
    public void Without_a_positive_weight_the_fresh_colours_are_drawn()
    {
        var board = new MapBoardData();
        Array.Clear(board.DropBlockProb);

        Assert.Equal([0, 1, 2, 3], Filled(board).Chips.Cast<int>().Distinct().Order());
    }

    [Theory]
    [InlineData(DigDirection.Up, 0, 9)]
    [InlineData(DigDirection.Down, 0, 0)]
    [InlineData(DigDirection.Right, 9, 0)]
    [InlineData(DigDirection.Left, 0, 0)]
    public void The_second_sub_map_lies_where_the_ground_enters(DigDirection direction, int x, int y)
    {
        var level = new MapData { Target = GoalTarget.Digging, DiggingScrollDirection = direction };
        level.AddNewSubMap();
        level.AddNewSubMap();
        level.BoardData.ForEach(board => Fill(board.Chips, 3));
        level.BoardData[1].Slots[0, 0] = false;
        (level.BoardData[1].Chips[0, 0], level.BoardData[1].Param1[0, 0], level.BoardData[1].Param2[0, 0]) = (4, 2, 7);

        level.InitForGamePlay();

        var field = level.Dig!;
        Assert.Equal((IBlockType.DiggingBlank, 2 * 81), (field.Blocks[x, y], field.Blocks.Length));
        Assert.Equal((4, 2, 7), (field.GetChipDig(x, y), field.Param1[x, y], field.Param2[x, y]));
        Assert.Equal(3, field.GetChipDig(field.Width - 1, field.Height - 1));
        Assert.Equal(
            [0, 0, 0], new[] { field.GetChipDig(-1, y), field.GetChipDig(x, field.Height), field.GetChipDig(field.Width, y) });
    }

    private static void Fill(int[,] grid, int value)
    {
        foreach (var (x, y) in BoardPosition.All)
        {
            grid[x, y] = value;
        }
    }

    private static MapBoardData Filled(MapBoardData board, ulong seed = 1)
    {
        board.InitForGamePlay();
        board.FirstChipGeneration(new RandomSource(seed));
        return board;
    }
}
