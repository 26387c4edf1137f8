using Kessa.Core.Level;
using Kessa.Editor.Areas;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;

namespace Kessa.Tests.Editor;

public sealed class PaintingTests : IDisposable
{
    private readonly EditorBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>Presses are "palette key", or "right" for the right button.</summary>
    [Theory]
    [InlineData("Slot B2, Slot B1", "R:B1")]
    [InlineData("Slot B2, Slot B2", "R")]
    [InlineData("Direction GS, Direction G", "R")]
    [InlineData("Direction GS, Direction G, Direction G", "R:G")]
    [InlineData("Obstacle WH, Obstacle WV, Obstacle WH", "R:WV")]
    [InlineData("Direction BDE, Direction BDS, Direction BDS", "R")]
    [InlineData("Direction BDS, Direction BDE", "R:BDE")]
    [InlineData("Direction CBTN.2, Direction YARN", "R:YARN")]
    [InlineData("Obstacle O4, Direction YARN, Direction CBTN.2", "R:YARN.2")]
    [InlineData("Direction RBN03, Direction KNOT.1", "R:RBN03")]
    [InlineData("Direction RBN02, Direction KNOT.1", "R:RBN02.1")]
    [InlineData("Block N3H, Obstacle O1", "N3H:O1")]
    [InlineData("Block N3H, Obstacle O4, Obstacle O5", "R")]
    [InlineData("Obstacle O2.2, Block Eraser", "R")]
    [InlineData("Obstacle O6", "O6:O6.3.1")]
    [InlineData("Block N1, Slot J, Slot SLOT, Obstacle O4, Slot MK, Slot SLOT", "R")]
    [InlineData("Direction DL, Slot MK, Slot J, Direction G, Block N2, Collect RB12, right", "R:DL:MK")]
    public void Presses_on_one_cell_leave_it_as_the_palettes_promise(string presses, string cell)
    {
        bench.Editor.Level.Target = GoalTarget.BringDown;
        foreach (var press in presses.Split(", "))
        {
            if (press.Split(' ') is [var menu, var key])
            {
                bench.Paint(Enum.Parse<MenuType>(menu), key, (4, 4));
            }
            else
            {
                bench.Editor.Erase((4, 4));
            }
        }

        Assert.Equal(cell, bench.Cell(4, 4));
    }

    [Fact]
    public void Chocolates_and_generators_close_ranks_when_one_goes()
    {
        bench.Paint(MenuType.Obstacle, "O13.1", (5, 0), (1, 0), (2, 0));
        bench.Paint(MenuType.Direction, "G", (5, 0), (1, 0), (2, 0));
        bench.Editor.Generators.Selected = (1, 0);

        bench.Editor.Erase((1, 0));
        bench.Paint(MenuType.Obstacle, "O13.0", (0, 0));

        Assert.Equal(["O13.1:1:G", "O13.1:2:G", "O13.0:3"], [bench.Cell(5, 0), bench.Cell(2, 0), bench.Cell(0, 0)]);
        Assert.Equal([(5, 0), (2, 0)], bench.Editor.Generators.Ordered);
        Assert.Null(bench.Editor.Generators.Selected);
    }

    [Fact]
    public void A_rail_takes_two_presses_on_the_same_board()
    {
        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0), (2, 0), (2, 0), (3, 0));
        Assert.Equal(["R:RAIL10", "R", "R"], [bench.Cell(0, 0), bench.Cell(1, 0), bench.Cell(2, 0)]);

        bench.Editor.AddSubMap();
        bench.Editor.Paint((4, 0));
        Assert.Empty(bench.Editor.Board.RailNextPositions);
    }

    [Fact]
    public void A_third_tutorial_point_waits_until_one_is_removed()
    {
        bench.Paint(MenuType.Direction, "Tutorial", (0, 0), (1, 0), (2, 0), (0, 0), (3, 0));

        Assert.Equal("Tutorial:3,0,1,0", LevelRows.From(bench.Editor.Level).Maps[0].MapParam);
    }

    [Fact]
    public void Areas_are_offered_only_on_the_board_and_clear_of_their_own_kind()
    {
        var (board, moving, rotating) = (new MapBoardData(), new MovingAreas(), new RotatingAreas { Size = 3 });
        rotating.Toggle(board, (4, 4));

        Assert.Equal(
            BoardPosition.All.Where(cell => cell is { X: <= 5, Y: >= 1 }),
            BoardPosition.All.Where(cell => moving.Offers(board, cell)));
        Assert.Equal([1, 7], Enumerable.Range(0, 9).Where(x => rotating.Offers(board, (x, 4))));
        rotating.Size = 2;
        Assert.Equal([1, 2, 7, 8], Enumerable.Range(0, 9).Where(x => rotating.Offers(board, (x, 4))));
        rotating.Toggle(board, (4, 4));
        Assert.Empty(board.RotationSlots);
    }

    [Fact]
    public void The_goal_check_reports_the_first_goal_that_the_board_contradicts()
    {
        var level = bench.Editor.Level;
        (level.CollectBlocks[0], level.CollectBlocks[2], level.CollectBlocks[3]) =
            (new("O2.1", 555), new("J", 20), new("O1", 5));
        bench.Paint(MenuType.Slot, "J", (0, 0));
        bench.Paint(MenuType.Obstacle, "O1", (0, 0));

        bench.Editor.CheckCollectCount(successPopup: true);
        Array.ForEach([0, 2, 3], index => GoalCheck.SetFromBoard(level, index));
        bench.Editor.CheckCollectCount(successPopup: true);

        Assert.Equal(["FixME: Jelly/2 mismatch - 80 in board.", "OK: OK"], bench.Said);
        Assert.Equal(555, level.CollectBlocks[0].Count);
    }

    [Theory]
    [InlineData("N0P", 3, "Pocket")]
    [InlineData("O5", 2, "Friend")]
    [InlineData("N0R", 1, "Chameleon")]
    [InlineData("O6", 4, "Bag")]
    [InlineData("O6", 0, null)]
    [InlineData("O4", 2, null)]
    [InlineData("N1", 9, null)]
    public void The_goal_check_names_a_goal_that_no_rule_of_play_collects(string code, int count, string? kind)
    {
        bench.Editor.Level.CollectBlocks[1] = new(code, count);

        bench.Editor.CheckCollectCount(successPopup: true);

        Assert.Equal(
            kind is null
                ? "OK: OK"
                : $"FixME: Goal 2 ({kind}): no rule of play collects it, so the level cannot be won.",
            bench.Said.Single());
    }

    [Fact]
    public void The_goal_check_names_each_sub_map_whose_colour_weights_play_passes_over()
    {
        bench.Editor.AddSubMap();
        bench.Editor.AddSubMap();
        Array.Fill(bench.Editor.Level.BoardData[1].DropBlockProb, 0);
        (bench.Editor.Level.BoardData[1].DropBlockProb[5], bench.Editor.Level.BoardData[2].DropBlockProb[0]) = (-5, 1);
        Array.Fill(bench.Editor.Level.BoardData[2].DropBlockProb, 0, 1, 5);
        bench.Said.Clear();

        bench.Editor.CheckCollectCount(successPopup: false);

        Assert.Equal(
            "FixME: Colour weights of sub-map 2 are all 0: play uses 25, 25, 25, 25, 0, 0 instead.", bench.Said.Single());
    }

    [Fact]
    public void Goals_leave_out_rail_cells_where_play_has_no_jelly_or_rock_candy()
    {
        bench.Paint(MenuType.Slot, "B1", (0, 0), (1, 0), (2, 0));
        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0), (1, 0), (0, 0));

        Assert.Equal(1, GoalCheck.Count(bench.Editor.Board, CollectBlockType.RockCandy));
        Assert.Equal(79, GoalCheck.Count(bench.Editor.Board, CollectBlockType.Jelly));
    }
}
