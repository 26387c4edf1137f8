/*
 * Presses palette tiles on a board and checks what the cells, areas, links and goals become. Each
 * test gets its own bench, which holds an editor with an open level and collects the messages it
 * gives. Bench.Paint picks a tile and presses it on cells in the order given, and that order
 * matters, since a second press often undoes the first. Results are read as a cell's text, where
 * "R" is a bare cell, or from the board and the rows made from the level. The last tests turn to
 * the goal check, which compares the level's goals and colour weights with the boards.
 */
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
    [InlineData("Slot ", "R")]
    [InlineData("Slot J, Slot MK, Slot J", "R:MK")]
    [InlineData("Obstacle O4, Obstacle WH", "O4:WH")]
    [InlineData("Direction RBN03, Obstacle O4", "O4")]
    [InlineData("Obstacle O1, Block N3H", "N3H:O1")]
    [InlineData("Direction RBN01, Direction KNOT.2, Direction Eraser", "R")]
    [InlineData("Direction RBN03, right", "R")]
    [InlineData("Direction BDS", "R:BDS")]
    [InlineData("Direction Safe, Direction Safe, Direction Safe", "R:SAFE")]
    [InlineData("Direction Safe, Direction Safe", "R")]
    [InlineData("Obstacle O4, Direction RBN03", "R:RBN03")]
    [InlineData("Direction TN2, Direction TN3, Direction TN3", "R:TN3")]
    [InlineData("Direction RBN02, Direction KNOT.1, Direction RBN05, Direction RBN05", "R:RBN05")]
    public void Presses_on_one_cell_leave_it_as_the_palettes_promise(string presses, string cell)
    {
        // Starts and exits can be painted only in BringDown and CollectCracker, so the BDS and BDE
        // cases need this mode.
        bench.Editor.Level.Target = GoalTarget.BringDown;
        foreach (var press in presses.Split(", "))
        {
            // "Slot " still splits in two, with an empty key, and is painted; "right" gives one
            // part and goes to Erase.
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
        // Another obstacle neither takes a chocolate's number nor moves the others when it goes.
        bench.Paint(MenuType.Obstacle, "O4", (3, 0), (4, 0));
        // Numbers follow the order of the presses, not the place on the board: (5, 0) gets 1, (1,
        // 0) gets 2 and (2, 0) gets 3.
        bench.Paint(MenuType.Obstacle, "O13.1", (5, 0), (1, 0), (2, 0));
        bench.Paint(MenuType.Direction, "G", (5, 0), (1, 0), (2, 0));
        // Selecting the generator that is about to go shows that the selection is cleared with it.
        bench.Editor.Generators.Selected = (1, 0);

        // Erasing the middle cell takes its obstacle and its generator, so (2, 0) moves up from 3
        // to 2 and the O13.0 painted later gets 3.
        bench.Editor.Erase((1, 0));
        bench.Editor.Erase((4, 0));
        bench.Paint(MenuType.Obstacle, "O13.0", (0, 0));

        Assert.Equal(["O13.1:1:G", "O13.1:2:G", "O13.0:3"], [bench.Cell(5, 0), bench.Cell(2, 0), bench.Cell(0, 0)]);
        Assert.Equal([(5, 0), (2, 0)], bench.Editor.Generators.Ordered);
        Assert.Null(bench.Editor.Generators.Selected);

        // A block replaces the numbered obstacle but leaves the generator, so (5, 0) keeps its G
        // and the other two numbers drop to 1 and 2.
        bench.Paint(MenuType.Block, "N2", (5, 0));
        Assert.Equal(["N2:G", "O13.1:1:G", "O13.0:2"], [bench.Cell(5, 0), bench.Cell(2, 0), bench.Cell(0, 0)]);
    }

    [Fact]
    public void A_rail_picture_goes_only_on_a_linked_cell_and_a_press_or_the_right_button_undoes_the_link()
    {
        // The first press marks where the link starts and the second where it leads, so only (0,
        // 0) holds a link.
        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0));
        bench.Said.Clear();
        bench.Paint(MenuType.Direction, "RI12", (0, 0), (1, 0));
        // The link alone reads RAIL10 and the picture adds its 12; (1, 0) has no link of its own,
        // so it stays bare and the message is given.
        Assert.Equal(["R:RAIL1012", "R"], [bench.Cell(0, 0), bench.Cell(1, 0)]);
        Assert.Equal(["Link this cell to its next one first."], bench.Said);

        // Pressing a linked cell with the rail tile removes the link, and the picture goes back to
        // 0 with it.
        bench.Paint(MenuType.Direction, "Rail", (0, 0));
        Assert.Equal(("R", 0), (bench.Cell(0, 0), bench.Editor.Board.RailImage[0, 0]));

        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0));
        bench.Editor.Erase((0, 0));
        Assert.Equal(("R", false), (bench.Cell(0, 0), bench.Editor.Board.Rail[0, 0]));

        // Erasing a cell that waits for its next one ends the wait; erasing another leaves it waiting.
        bench.Paint(MenuType.Direction, "Rail", (2, 0));
        bench.Editor.Erase((5, 5));
        Assert.Equal(new BoardPosition(2, 0), bench.Editor.Brush.PendingRail);
        bench.Editor.Erase((2, 0));
        // With the wait ended, this press is a first one again: (3, 0) now waits, and no link from
        // (2, 0) is made.
        bench.Paint(MenuType.Direction, "Rail", (3, 0));
        Assert.Equal(
            ((BoardPosition?)new BoardPosition(3, 0), false), (bench.Editor.Brush.PendingRail, bench.Editor.Board.Rail[2, 0]));
    }

    [Theory]
    [InlineData("Collect RB21", "The gingerbread would reach off the board. Press its top-left cell.")]
    [InlineData("Direction BDE", "Starts and exits belong to the modes BringDown and CollectCracker.")]
    [InlineData("Direction KNOT.1", "A knot goes on a straight ribbon.")]
    [InlineData("Direction CBTN.1", "A button goes on yarn.")]
    public void A_press_that_cannot_paint_says_why_and_leaves_the_cell_as_it_was(string press, string why)
    {
        bench.Said.Clear();
        var (menu, key) = (press.Split(' ')[0], press.Split(' ')[1]);

        // The corner (8, 8) has no column to its right, so a gingerbread two cells wide cannot
        // fit. It is also bare, without the ribbon or yarn that a knot or button needs, and the
        // level is not in a mode with starts and exits.
        bench.Paint(Enum.Parse<MenuType>(menu), key, (8, 8));

        Assert.Equal(("R", why), (bench.Cell(8, 8), bench.Said.Single()));
    }

    [Theory]
    [InlineData(3, 0, false, "Direction Eraser", "R")]
    [InlineData(0, 0, true, "Direction Eraser", "R")]
    [InlineData(5, 1, false, "Direction KNOT.1", "R:RBN05")]
    public void Threads_that_a_level_file_put_over_an_obstacle_or_a_bend_come_off_as_painted_ones_do(
        int ribbon, int knot, bool yarn, string press, string cell)
    {
        // The threads are written straight to the board because painting would not leave this
        // state: an obstacle painted over a ribbon removes it.
        var board = bench.Editor.Board;
        (board.Ribbon[4, 4], board.Knot[4, 4], board.Yarn[4, 4]) = (ribbon, knot, yarn);
        // The knot case gets no crow, as it tests a knot on ribbon 5, where the same knot pressed
        // again comes off and the ribbon stays.
        board.SetBlock(4, 4, knot > 0 ? IBlockType.None : IBlockType.Crow);

        bench.Paint(Enum.Parse<MenuType>(press.Split(' ')[0]), press.Split(' ')[1], (4, 4));

        Assert.Equal(cell, bench.Cell(4, 4));
    }

    [Fact]
    public void A_place_that_stops_being_a_cell_loses_its_marks_and_areas_and_comes_back_fresh()
    {
        bench.Paint(MenuType.Direction, "GateEnter", (0, 0));
        bench.Paint(MenuType.Direction, "GateExit", (1, 0));
        bench.Paint(MenuType.Direction, "Tutorial", (0, 0), (2, 0));
        bench.Paint(MenuType.Direction, "DR", (0, 0));
        bench.Paint(MenuType.Direction, "Safe", (0, 0));
        bench.Paint(MenuType.Slot, "MK", (0, 0));
        bench.Paint(MenuType.Slot, ItemKeys.MovingArea, (0, 7));
        bench.Paint(MenuType.Slot, ItemKeys.RotatingArea, (4, 4));

        // The cell tile toggles: the first three presses take the places off the board, and the
        // last two bring (0, 0) and (4, 4) back, while (0, 7) stays off.
        bench.Paint(MenuType.Slot, ItemKeys.Slot, (0, 0), (0, 7), (4, 4), (0, 0), (4, 4));

        var (row, board) = (LevelRows.From(bench.Editor.Level).Maps[0], bench.Editor.Board);
        // Only the entrance at (0, 0) is gone from the road; the exit at (1, 0) was not touched
        // and is still written as 10.
        Assert.Equal(("R", "-1-1:10"), (bench.Cell(0, 0), row.Road));
        // The second point keeps its own slot and does not move up into the first.
        Assert.Equal<BoardPosition?[]>([null, (2, 0)], [board.Tutorial1, board.Tutorial2]);
        Assert.Equal((0, 0), (board.MovingSlots.Count, board.RotationSlots.Count));

        // An area may be marked out over a place that is to become a cell, and stays when it does.
        bench.Paint(MenuType.Slot, ItemKeys.MovingArea, (0, 7));
        // The place was off the board, so this press makes it a cell, and the area marked over it
        // must survive.
        bench.Paint(MenuType.Slot, ItemKeys.Slot, (0, 7));
        Assert.Equal(new BoardPosition(0, 7), board.MovingSlots.Single().Start);
    }

    [Fact]
    public void A_rail_takes_two_presses_on_the_same_board()
    {
        // The first two presses make a link. The second press on (2, 0) ends its wait instead of
        // linking the cell to itself, and (3, 0) is left waiting.
        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0), (2, 0), (2, 0), (3, 0));
        Assert.Equal(["R:RAIL10", "R", "R"], [bench.Cell(0, 0), bench.Cell(1, 0), bench.Cell(2, 0)]);

        // A new sub-map opens another board, so the wait from (3, 0) must end; otherwise the press
        // on (4, 0) would complete a link between two boards.
        bench.Editor.AddSubMap();
        bench.Editor.Paint((4, 0));
        Assert.Empty(bench.Editor.Board.RailNextPositions);
    }

    [Fact]
    public void A_third_tutorial_point_waits_until_one_is_removed()
    {
        bench.Said.Clear();
        // The third point is refused with a message. Removing (0, 0) then frees the first slot, so
        // (3, 0) lands there, ahead of (1, 0).
        bench.Paint(MenuType.Direction, "Tutorial", (0, 0), (1, 0), (2, 0), (0, 0), (3, 0));

        Assert.Equal("Tutorial:3,0,1,0", LevelRows.From(bench.Editor.Level).Maps[0].MapParam);
        Assert.Equal(["A board has two tutorial points. Press one to remove it."], bench.Said);

        bench.Paint(MenuType.Direction, "Tutorial", (1, 0));
        Assert.Equal<BoardPosition?[]>([(3, 0), null], [bench.Editor.Board.Tutorial1, bench.Editor.Board.Tutorial2]);
    }

    [Fact]
    public void Areas_are_offered_only_on_the_board_and_clear_of_their_own_kind()
    {
        var (board, moving, rotating) = (new MapBoardData(), new MovingAreas(), new RotatingAreas { Size = 3 });
        rotating.Toggle(board, (4, 4));

        // A moving area needs three more columns on the side of rising x and one more row on the
        // side of falling y, so x ends at 5 and y starts at 1.
        Assert.Equal(
            BoardPosition.All.Where(cell => cell is { X: <= 5, Y: >= 1 }),
            BoardPosition.All.Where(cell => moving.Offers(board, cell)));
        // The area at (4, 4) covers columns 3 to 5. Another of size 3 reaches one column to either
        // side, so only 1 (0 to 2) and 7 (6 to 8) stay clear.
        Assert.Equal([1, 7], Enumerable.Range(0, 9).Where(x => rotating.Offers(board, (x, 4))));
        rotating.Size = 2;
        // Size 2 covers the pressed column and the one before it: 2 takes 1 and 2, while 3 would
        // touch column 3 and 6 would touch column 5.
        Assert.Equal([1, 2, 7, 8], Enumerable.Range(0, 9).Where(x => rotating.Offers(board, (x, 4))));
        // The area comes off by its own cell, although the size now chosen differs from the one it
        // was made with.
        rotating.Toggle(board, (4, 4));
        Assert.Empty(board.RotationSlots);
    }

    [Fact]
    public void The_goal_check_reports_the_first_goal_that_the_board_contradicts()
    {
        var level = bench.Editor.Level;
        (level.CollectBlocks[0], level.CollectBlocks[2], level.CollectBlocks[3]) =
            (new("O2.1", 555), new("J", 20), new("O1", 5));
        // Jelly is counted on the cells without this tile, so one press leaves 81 - 1 = 80.
        bench.Paint(MenuType.Slot, "J", (0, 0));
        bench.Paint(MenuType.Obstacle, "O1", (0, 0));

        bench.Editor.CheckCollectCount(successPopup: true);
        // The board has no O2.1, so that goal is not reported and keeps its 555 here; the other
        // two take their counts of 80 and 1.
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
        // The goal at index 1 is called Goal 2 in the message. A count of 0 asks for nothing, so
        // O6 with 0 passes.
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
        // The second sub-map gets no weight above 0, and its -5 is reported as 0 like the rest.
        Array.Fill(bench.Editor.Level.BoardData[1].DropBlockProb, 0);
        (bench.Editor.Level.BoardData[1].DropBlockProb[5], bench.Editor.Level.BoardData[2].DropBlockProb[0]) = (-5, 1);
        // The third sub-map keeps a weight of 1 in its first entry and zeros in the next five,
        // which is enough for the check to pass it.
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
        // Two pairs of presses link the cells to each other, so both hold a rail. That leaves 3 -
        // 2 = 1 rock candy and 81 - 2 = 79 jelly cells.
        bench.Paint(MenuType.Direction, "Rail", (0, 0), (1, 0), (1, 0), (0, 0));

        Assert.Equal(1, GoalCheck.Count(bench.Editor.Board, CollectBlockType.RockCandy));
        Assert.Equal(79, GoalCheck.Count(bench.Editor.Board, CollectBlockType.Jelly));
    }
}
