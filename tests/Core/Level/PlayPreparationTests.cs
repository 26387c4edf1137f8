/*
 * Checks what turns a loaded level into one that can be played: the first fill of pieces, the
 * colour draws behind it, the ground of digging levels, and the areas that move or turn. Most
 * tests set a few cells by hand, call InitForGamePlay and compare the board with values worked out
 * separately. Randomness comes from a RandomSource with a given seed, so a draw can be repeated or
 * counted. Tests that need pools or the current level open a World first and dispose of it at the
 * end.
 */
using CsCheck;
using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.Tests.Core.Level;

public class PlayPreparationTests
{
    [Fact]
    public void The_first_fill_leaves_no_line_of_three_and_no_square() => Gen.ULong.Sample(seed =>
    {
        // Each pattern holds the steps from a cell to its other cells: a row of three, a column of
        // three, and a two-by-two square. Starting from the lowest corner, each placement on the
        // board is looked at once.
        var board = Filled(new MapBoardData(), seed);
        (int X, int Y)[][] matches = [[(1, 0), (2, 0)], [(0, 1), (0, 2)], [(1, 0), (0, 1), (1, 1)]];

        // The slot check has to come before the piece is read: from x = 8 a step leads to x = 9,
        // where indexing the grid would throw.
        Assert.DoesNotContain(BoardPosition.All, cell => matches.Any(match => match.All(
            step => board.GetSlot(cell.X + step.X, cell.Y + step.Y)
                && board.Chips[cell.X + step.X, cell.Y + step.Y] == board.Chips[cell.X, cell.Y])));
    });

    [Fact]
    public void The_first_fill_respects_what_the_level_put_in_a_cell()
    {
        // Only colour 5 has a weight, so a 5 in the result can only have been drawn, while other
        // numbers come from the row.
        var row = new PacketGameMapData { BoardData = "N1,E,N9,E:O1,N2:O4,O13.3:1,O13.3:2,0", DropBlockProb = "0,0,0,0,0,1" };

        var board = Filled(new LevelRows(new(), [row]).Read().CurrentMapBoardData);

        Assert.Equal([0, -1, 9, 5, -1, 2, -1, -1, 5], Enumerable.Range(0, 9).Select(x => board.Chips[x, 0]));
        // Colour 5 is excluded and yet returned, because the weights offer nothing else.
        Assert.Equal(5, board.GetRandomChipExceptOneColor(5, new RandomSource(1)));
    }

    [Fact]
    public void Another_colour_is_drawn_whenever_the_weights_give_one()
    {
        // A weight's position is its colour: colour 1 is three times as likely as colour 2, and
        // the rest cannot come.
        var bag = new ColorBag([0, 3, 1, 0, 0, 0]);
        var random = new RandomSource(5);

        // Fifty draws make it very unlikely that an ordinary weighted draw, which gives 1 three
        // times in four, would pass by luck.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(2, bag.DrawExcept(1, random)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, bag.DrawExcept(2, random)));
        // With only colour 1 in the bag the exclusion gives way instead of looping or failing.
        Assert.Equal(1, new ColorBag([0, 3, 0, 0, 0, 0]).DrawExcept(1, random));
    }

    /// <summary>
    /// The third case has no positive weight, so the board falls back to 25 each of colours 0 to 3.
    /// In the second the negative weight counts as zero and the positive ones stay as they are.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 25, 25, 25, 0, 0 }, new[] { 25, 25, 25, 25, 0, 0 })]
    [InlineData(new[] { 0, 3, -2, 0, 0, 1 }, new[] { 0, 3, 0, 0, 0, 1 })]
    [InlineData(new[] { 0, 0, -1, 0, 0, 0 }, new[] { 25, 25, 25, 25, 0, 0 })]
    public void Every_random_piece_is_drawn_from_a_list_with_each_colour_as_often_as_its_weight(int[] weights, int[] inList)
    {
        var board = new MapBoardData();
        weights.CopyTo(board.DropBlockProb, 0);

        board.InitForGamePlay();

        // Weights 0, 3, 0, 0, 0, 1 give the list 1, 1, 1, 5; a uniform pick from it then follows
        // the weights.
        int[] expected = [.. inList.SelectMany((count, color) => Enumerable.Repeat(color, count))];
        Assert.Equal(expected, board.DropRandomChipColor);
        // The fallback belongs to the board: the bag's own list is empty when no weight is
        // positive.
        Assert.Equal(weights.Any(weight => weight > 0) ? expected : [], ColorBag.GenerateRandomList(weights));
        var random = new RandomSource(3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Contains(board.GetRandomChip(random), expected));
    }

    /// <summary>
    /// The cell filled is (1, 1). Cells (1, 0), (2, 0) and (2, 1) would make a square with it, and
    /// (0, 1) with (2, 1) a row it joins in the middle. A draw that completes a pattern is repeated
    /// up to a hundred times after the first, hence 101; with matching allowed, or no pattern
    /// completed, one draw is enough.
    /// </summary>
    [Theory]
    [InlineData(1, true, new[] { 1, 0, 2, 0, 2, 1 }, 1, 101)]
    [InlineData(1, false, new[] { 1, 0, 2, 0, 2, 1 }, 1, 1)]
    [InlineData(1, true, new[] { 0, 1, 2, 1 }, 1, 101)]
    [InlineData(2, true, new[] { 1, 0, 2, 0, 2, 1 }, 2, 1)]
    public void A_first_fill_draw_goes_on_while_the_colour_completes_a_pattern_and_weights_that_leave_no_other_stop_it(
        int onlyColor, bool unmatching, int[] redCells, int color, int draws)
    {
        var board = new MapBoardData();
        Array.Clear(board.DropBlockProb);
        board.DropBlockProb[onlyColor - 1] = 1;
        board.InitForGamePlay();
        for (var i = 0; i < redCells.Length; i += 2)
        {
            board.Chips[redCells[i], redCells[i + 1]] = 1;
        }

        // Both sources have the same seed, so they stay in step as long as they have made the same
        // number of draws.
        var (random, twin) = (new RandomSource(5), new RandomSource(5));
        board.NewRandomChipFirstGeneration(1, 1, unmatching, random);

        Assert.Equal(color, board.Chips[1, 1]);
        // The twin makes the expected number of draws from a one-entry list, whose range is 0 to
        // 1.
        for (var i = 0; i < draws; i++)
        {
            twin.Range(0, 1);
        }

        // Equal next values show that the fill made exactly that many draws, which the board alone
        // could not tell.
        Assert.Equal(twin.Range(0, 1000), random.Range(0, 1000));
    }

    [Fact]
    public void Without_a_positive_weight_the_fresh_colours_are_drawn()
    {
        var board = new MapBoardData();
        Array.Clear(board.DropBlockProb);

        Assert.Equal([0, 1, 2, 3], Filled(board).Chips.Cast<int>().Distinct().Order());
    }

    [Theory]
    [InlineData(GoalTarget.Score, false)]
    [InlineData(GoalTarget.Digging, true)]
    public void Only_a_digging_level_gets_ground_and_fills_its_holes_and_every_level_readies_its_colours(
        GoalTarget mode, bool digs)
    {
        var level = new MapData { Target = mode };
        level.AddNewSubMap();
        var board = level.CurrentMapBoardData;
        // The default weights are removed first, otherwise they would join colour 5 in the list.
        Array.Clear(board.DropBlockProb);
        board.DropBlockProb[5] = 2;
        // A hole, to see whether preparation closes it: a digging level turns it into a cell with
        // DiggingBlank, a score level leaves it open.
        board.Slots[3, 3] = false;

        level.InitForGamePlay();

        Assert.Equal([5, 5], board.DropRandomChipColor);
        Assert.Equal((digs, digs), (level.Dig is not null, board.Slots[3, 3]));
        Assert.Equal(digs ? IBlockType.DiggingBlank : IBlockType.None, board.Blocks[3, 3]);
    }

    [Fact]
    public void A_copy_of_a_level_is_played_without_touching_the_level()
    {
        // A new level has one sub-map already, so this one has two.
        var level = new MapData { Target = GoalTarget.Digging };
        level.AddNewSubMap();
        level.CollectBlocks[0] = new("N1", 5);

        var copy = level.Copy();
        // From here each collection of the copy gets a write, so one shared by reference would
        // show up in the level's values below.
        copy.InitForGamePlay();
        copy.ScorePoint[0] = 7;
        copy.CollectBlocks[0] = new("N2", 1);
        copy.DropBringDownProb[0] = 1;
        copy.BossThrowObsProbs[0] = 1;
        copy.CurrentMapBoardData.Chips[0, 0] = 4;
        copy.AddNewSubMap();

        Assert.Equal((1000, "N1", 33, 0, 0, 2, null), (level.ScorePoint[0], level.CollectBlocks[0].BlockType,
            level.DropBringDownProb[0], level.BossThrowObsProbs[0], level.CurrentMapBoardData.Chips[0, 0], level.SubMapCount,
            level.Dig));
        Assert.Equal((GoalTarget.Digging, 3), (copy.Target, copy.SubMapCount));
        // The copy has ground by now, but ground belongs to one play and is not carried into a
        // further copy.
        Assert.Null(copy.Copy().Dig);
    }

    /// <summary>
    /// The coordinates are where cell (0, 0) of the second sub-map lands in the ground. Up puts it
    /// in the upper half of a field 9 wide and 18 high, so (0, 9); Right puts it in the right half,
    /// so (9, 0). Down and Left begin at the origin.
    /// </summary>
    [Theory]
    [InlineData(DigDirection.Up, 0, 9)]
    [InlineData(DigDirection.Down, 0, 0)]
    [InlineData(DigDirection.Right, 9, 0)]
    [InlineData(DigDirection.Left, 0, 0)]
    public void The_second_sub_map_lies_where_the_ground_enters(DigDirection direction, int x, int y)
    {
        // Three sub-maps in all: the first is the board played on, the other two form the ground
        // of 2 * 81 cells.
        var level = new MapData { Target = GoalTarget.Digging, DiggingScrollDirection = direction };
        level.AddNewSubMap();
        level.AddNewSubMap();
        level.BoardData.ForEach(board => Fill(board.Chips, 3));
        // A hole in a sub-map becomes DiggingBlank in the ground, while its piece and both
        // parameters are still carried over.
        level.BoardData[1].Slots[0, 0] = false;
        level.BoardData[1].Blocks[1, 0] = IBlockType.PlintzHp2;
        (level.BoardData[1].Chips[0, 0], level.BoardData[1].Param1[0, 0], level.BoardData[1].Param2[0, 0]) = (4, 2, 7);

        level.InitForGamePlay();

        var field = level.Dig!;
        Assert.Equal((IBlockType.DiggingBlank, 2 * 81), (field.Blocks[x, y], field.Blocks.Length));
        Assert.Equal((IBlockType.PlintzHp2, IBlockType.None), (field.Blocks[x + 1, y], field.Blocks[x + 2, y]));
        Assert.Equal((4, 2, 7), (field.GetChipDig(x, y), field.Param1[x, y], field.Param2[x, y]));
        Assert.Equal(3, field.GetChipDig(field.Width - 1, field.Height - 1));
        // Places just outside the ground read as 0 instead of throwing.
        Assert.Equal(
            [0, 0, 0], new[] { field.GetChipDig(-1, y), field.GetChipDig(x, field.Height), field.GetChipDig(field.Width, y) });

        using var world = new World();
        // A board has no link of its own to the ground: it reads it through MapData.Main, and
        // gives 0 until that is set.
        Assert.Equal(0, level.BoardData[0].GetChipDig(x, y));
        MapData.Main = level;
        Assert.Equal((4, 0), (level.BoardData[0].GetChipDig(x, y), level.BoardData[0].GetChipDig(-1, y)));
    }

    /// <summary>
    /// The area is 3 wide and 2 high, and its position is its top left cell. At the start (2, 5) it
    /// covers x 2 to 4 and y 4 to 5, so (4, 4) arms it and (2, 3) does not. Reversed it stands at
    /// (6, 1) and covers x 6 to 8 and y 0 to 1, so the start cell no longer arms it.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 5, true)]
    [InlineData(false, 4, 4, true)]
    [InlineData(false, 5, 5, false)]
    [InlineData(false, 2, 3, false)]
    [InlineData(false, 1, 5, false)]
    [InlineData(false, 2, 6, false)]
    [InlineData(true, 2, 5, false)]
    [InlineData(true, 6, 1, true)]
    [InlineData(true, 7, 0, true)]
    public void A_moving_area_is_armed_by_a_cell_of_the_block_that_hangs_from_the_end_it_is_at(
        bool reversed, int x, int y, bool armed)
    {
        var area = new MapDataMovingSlot((2, 5), (6, 1), 3, 2) { IsMoveReverse = reversed };

        area.CheckTriggerCrushSlot(x, y);

        Assert.Equal(armed, area.IsTrigger);
    }

    /// <summary>
    /// The square begins at 4 - size / 2 in whole numbers: size 3 covers 3 to 5, centred on (4, 4),
    /// while size 4 covers 2 to 5, leaning to the lower side.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 3, 4)]
    [InlineData(3, 3, 5, 3, 5)]
    [InlineData(4, 2, 5, 2, 5)]
    public void A_turning_area_is_armed_by_the_cells_of_its_square(int size, int left, int right, int bottom, int top)
    {
        var armedBy = BoardPosition.All.Where(cell =>
        {
            // A new area for each cell, since one stays armed after its first hit and would then
            // report the cells after it too.
            var area = new MapDataRotationSlot((4, 4), size, IsClockwise: true);
            area.CheckTriggerCrushSlot(cell.X, cell.Y);
            return area.IsTriggerOnGamePlay();
        });

        Assert.Equal(
            BoardPosition.All.Where(cell => cell.X >= left && cell.X <= right && cell.Y >= bottom && cell.Y <= top),
            armedBy);
    }

    [Fact]
    public void A_play_starts_with_its_areas_unarmed_at_their_start_their_markers_back_in_the_pool_and_the_level_untouched()
    {
        using var world = new World();
        var pool = world.Root.AddChild("markers").Add(new Pool("GamePlaying"));
        pool.Register("marker", _ => { });
        var level = new MapBoardData();
        level.AddMovingSlot((2, 5), MovingDirection.Down, 3, 2, 4);
        level.AddRotationSlot((4, 4), 3, isClockwise: true);
        var (moving, turning) = (level.MovingSlots[0], level.RotationSlots[0]);
        moving.IsMoveReverse = true;
        // This marker is destroyed while the turning area still lists it, so preparation has to
        // cope with a marker that is already gone.
        var gone = pool.Spawn("marker")!;
        moving.Effects.Add(pool.Spawn("marker")!);
        turning.Effects.AddRange([pool.Spawn("marker")!, gone]);
        gone.Destroy();
        // The cell lies in the turning square only, so the level now has one armed area and one
        // reversed one, states the copy must not take over.
        level.CheckTriggerCrushSlot((4, 4));

        var play = level.Copy();
        Assert.Equal(
            (false, false, false),
            (play.MovingSlots[0].IsTrigger, play.MovingSlots[0].IsMoveReverse, play.RotationSlots[0].IsTrigger));
        // Arms the copy's moving area alone; had the two boards shared area objects, the level's
        // would be armed as well.
        play.CheckTriggerCrushSlot((2, 5));
        Assert.Equal((false, true, true), (moving.IsTrigger, turning.IsTrigger, play.MovingSlots[0].IsTrigger));
        // The areas differ in armed and reversed state at this point, so equality must rest on
        // their layout and leave play state out.
        Assert.Equal(level.MovingSlots, play.MovingSlots);
        Assert.Equal(level.RotationSlots, play.RotationSlots);

        // Listed before preparation, which empties both effect lists. The destroyed marker comes
        // last, so the first two are the live ones.
        var markers = moving.Effects.Concat(turning.Effects).ToList();
        level.InitForGamePlay();
        Assert.Equal((false, false, false), (moving.IsTrigger, moving.IsMoveReverse, turning.IsTrigger));
        Assert.Empty(moving.Effects.Concat(turning.Effects));
        Node[] reused = [pool.Spawn("marker")!, pool.Spawn("marker")!];
        // Spawning hands out the same two nodes again, in either order, which shows they went back
        // to the pool and were not just dropped from the lists.
        Assert.True(reused.ToHashSet().SetEquals(markers.Take(2)));

        // The copy's moving area is still armed from before, so the start of a turn has two areas
        // to disarm.
        play.CheckTriggerCrushSlot((4, 4));
        play.TurnStartGamePlay();
        Assert.Equal((false, false), (play.MovingSlots[0].IsTrigger, play.RotationSlots[0].IsTrigger));
    }

    [Theory]
    [InlineData(DigDirection.Up, 0, 1, 4, 0)]
    [InlineData(DigDirection.Down, 0, -1, 4, 8)]
    [InlineData(DigDirection.Right, 1, 0, 0, 4)]
    [InlineData(DigDirection.Left, -1, 0, 8, 4)]
    public void Ground_steps_toward_its_direction_and_enters_at_the_opposite_edge(
        DigDirection direction, int dx, int dy, int x, int y)
    {
        var field = new DigField(direction, [new MapBoardData()]);

        Assert.Equal((dx, dy), field.GetDiggingDirectionXYDelta());
        // One step along the direction leaves the entry line, so the second check must fail; this
        // ties the edge to the step.
        Assert.Equal((true, false), (field.DigCheckLastLine(x, y), field.DigCheckLastLine(x + dx, y + dy)));
        // Exactly nine cells qualify, so the entry line is one full row or column.
        Assert.Equal(MapData.MaxWidth, BoardPosition.All.Count(place => field.DigCheckLastLine(place.X, place.Y)));
    }

    /// <summary>Ground that scrolls up enters from its top line, ground that scrolls left from its left column.</summary>
    [Theory]
    [InlineData(DigDirection.Up, 4, 0, true, 4, 8)]
    [InlineData(DigDirection.Up, 4, 5, false, 4, 4)]
    [InlineData(DigDirection.Left, 8, 3, true, 0, 3)]
    [InlineData(DigDirection.Left, 2, 3, false, 3, 3)]
    public void A_scroll_moves_each_piece_on_a_line_and_takes_the_ground_s_next_line_at_the_entry_edge(
        DigDirection direction, int x, int y, bool fromGround, int fromX, int fromY)
    {
        var (board, ground) = (new MapBoardData(), new MapBoardData());
        // 10 * x + y gives each cell its own number and ground adds 100, so a piece tells where it
        // came from.
        foreach (var (px, py) in BoardPosition.All)
        {
            (board.Chips[px, py], ground.Chips[px, py]) = ((10 * px) + py, 100 + (10 * px) + py);
        }

        // The scroll changes the board in place, so the old pieces have to be kept aside.
        var before = (int[,])board.Chips.Clone();
        new DigField(direction, [ground]).ScrollInto(board);

        Assert.Equal((fromGround ? ground.Chips : before)[fromX, fromY], board.Chips[x, y]);
    }

    /// <summary>
    /// Whatever stands in a cell moves on with it, walls and rails too, so that they stay where they are drawn. The line
    /// that enters takes what its ground holds there, which is the ground's far line for the first scroll, and no wall or
    /// rail, since ground has none.
    /// </summary>
    [Theory]
    [InlineData(DigDirection.Up, 0, 1)]
    [InlineData(DigDirection.Down, 0, -1)]
    [InlineData(DigDirection.Right, 1, 0)]
    [InlineData(DigDirection.Left, -1, 0)]
    public void A_scroll_carries_all_that_a_cell_holds_and_the_entering_line_takes_its_ground_but_no_walls_or_rails(
        DigDirection direction, int dx, int dy)
    {
        var (board, ground) = (new MapBoardData(), new MapBoardData());
        // The cells of both boards are marked in each grid before the scroll, so one the scroll
        // forgot would still show its old marks.
        foreach (var (_, grid, _) in CellGrids)
        {
            foreach (var (x, y) in BoardPosition.All)
            {
                grid(board).SetValue(Marked(grid(board), x, y, fromGround: false), x, y);
                grid(ground).SetValue(Marked(grid(ground), x, y, fromGround: true), x, y);
            }
        }

        var before = CellGrids.Select(cells => (Array)cells.Grid(board).Clone()).ToList();
        var field = new DigField(direction, [ground]);
        field.ScrollInto(board);

        Assert.Equal(1, field.CurrentLineDataIndex);
        var moved = CellGrids.Select((cells, index) => (cells.Name, cells.Grid, cells.FromGround, Before: before[index]));
        Assert.All(moved, cells =>
        {
            var expected = BoardPosition.All.Select(place => (place.X - dx, place.Y - dy) switch
            {
                var (x, y) when new BoardPosition(x, y).IsOnBoard => cells.Before.GetValue(x, y),
                _ when cells.FromGround is true => cells.Grid(ground).GetValue(
                    dx == 0 ? place.X : MapData.MaxWidth - 1 - place.X, dy == 0 ? place.Y : MapData.MaxHeight - 1 - place.Y),
                _ when cells.FromGround is false => Activator.CreateInstance(cells.Before.GetType().GetElementType()!),
                _ => cells.Grid(board).GetValue(place.X, place.Y),
            });
            var actual = BoardPosition.All.Select(place => cells.Grid(board).GetValue(place.X, place.Y));
            // The name is part of both texts, so a failure says which grid went wrong.
            Assert.Equal($"{cells.Name}: {string.Join(' ', expected)}", $"{cells.Name}: {string.Join(' ', actual)}");
        });
    }

    /// <summary>Two sub-maps of ground are eighteen lines long, whichever way they scroll.</summary>
    [Theory]
    [InlineData(DigDirection.Up, 9, 18)]
    [InlineData(DigDirection.Down, 9, 18)]
    [InlineData(DigDirection.Right, 18, 9)]
    [InlineData(DigDirection.Left, 18, 9)]
    public void Ground_lets_in_every_line_of_its_length_and_no_more(DigDirection direction, int width, int height)
    {
        var (board, field) = (new MapBoardData(), new DigField(direction, [new MapBoardData(), new MapBoardData()]));
        var lines = 0;
        // Ends only when the ground reports itself used up: two sub-maps of nine lines give 18
        // along the scroll, whether that is its width or its height.
        for (; field.HasMoreLines; lines++)
        {
            field.ScrollInto(board);
        }

        Assert.Equal((width, height, 18), (field.Width, field.Height, lines));
    }

    [Fact]
    public void The_top_cells_are_the_highest_cell_of_each_column_that_has_one()
    {
        // Column 3 lacks its two highest cells and so yields y = 6, column 5 lacks one and yields
        // 7, and column 7 has none and is left out, which leaves eight entries.
        var board = new MapBoardData();
        (board.Slots[3, 8], board.Slots[3, 7], board.Slots[5, 8]) = (false, false, false);
        foreach (var y in Enumerable.Range(0, 9))
        {
            board.Slots[7, y] = false;
        }

        Assert.Equal(
            [(0, 8), (1, 8), (2, 8), (3, 6), (4, 8), (5, 7), (6, 8), (8, 8)],
            board.TopCells().Select(cell => (cell.X, cell.Y)));
    }

    /// <summary>
    /// The grids of a sub-map that a scroll moves, and whether the line that enters takes them from the ground or has
    /// none; a safe mark there is left to the scroll.
    /// </summary>
    private static readonly (string Name, Func<MapBoardData, Array> Grid, bool? FromGround)[] CellGrids =
    [
        ("obstacles", board => board.Blocks, true), ("pieces", board => board.Chips, true),
        ("power-ups", board => board.PowerUps, true), ("tunnels", board => board.Tunnel, true),
        ("rock candy", board => board.RockCandyTile, true), ("falls", board => board.DropDirection, true),
        ("fall locks", board => board.DropLock, true), ("numbered turns", board => board.InOrder, true),
        ("bag turns", board => board.Param1, true), ("safe cells", board => board.SafeObsSlot, null),
        ("top walls", board => board.WallsH, false), ("right walls", board => board.WallsV, false),
        ("rails", board => board.Rail, false), ("rail pictures", board => board.RailImage, false),
    ];

    /// <summary>
    /// A value of the grid's own kind that differs between neighbouring places, so that a grid left where it was shows;
    /// ground is marked apart from the board, and its flags are all raised.
    /// </summary>
    private static object Marked(Array grid, int x, int y, bool fromGround)
    {
        // Cell (2, 3) gets 24 on the board and 123 in the ground. Board numbers start at 1, so
        // none equals the default 0 that an entering line may get. Flags alternate like a
        // chessboard, so a shift by one cell flips them. Enum.ToObject accepts numbers that have
        // no named value.
        var (type, number) = (grid.GetType().GetElementType()!, (fromGround ? 100 : 1) + (10 * x) + y);
        return type == typeof(bool) ? fromGround || (x + y) % 2 == 1 : type.IsEnum ? Enum.ToObject(type, number) : number;
    }

    private static void Fill(int[,] grid, int value)
    {
        foreach (var (x, y) in BoardPosition.All)
        {
            grid[x, y] = value;
        }
    }

    /// <summary>
    /// Preparation has to come first, since it builds the colour list the fill draws from. The
    /// fixed default seed makes a run repeatable.
    /// </summary>
    private static MapBoardData Filled(MapBoardData board, ulong seed = 1)
    {
        board.InitForGamePlay();
        board.FirstChipGeneration(new RandomSource(seed));
        return board;
    }
}
