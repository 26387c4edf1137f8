/*
 * Checks the operations that change a level and its boards: placing pieces, handling sub maps,
 * resetting, and adding or removing areas, rails and generators. Most tests build a MapData or a
 * MapBoardData, call the editing methods and compare the state left behind. Many also make a call
 * that must change nothing, such as removing something absent or adding a second area at a taken
 * place. MapData holds its boards in BoardData and picks one by CurrentBoardDataIndex; cells are
 * given as x and y, with the top row at y = 8.
 */
using Kessa.Core.Level;

namespace Kessa.Tests.Core.Level;

public class LevelEditingTests
{
    /// <summary>
    /// Both questions must agree: an obstacle includes a piece exactly when its layer is 2.
    /// </summary>
    [Theory]
    [InlineData(IBlockType.ChocolateJail, 2)]
    [InlineData(IBlockType.GreenSlimeChild, 2)]
    [InlineData(IBlockType.GreenSlime, 1)]
    [InlineData(IBlockType.Crow, 1)]
    [InlineData(IBlockType.None, 1)]
    public void Only_an_obstacle_that_sits_over_a_piece_is_on_the_second_layer(IBlockType type, int layer) =>
        Assert.Equal((layer, layer == 2), (type.GetBlockLayerNo(), type.IsBlockTypeIncludingChip()));

    /// <summary>
    /// The colour asked for is 4. Pieces that have a colour keep it, the others get 0, and Empty
    /// gets -1. CrossBomb and MouseChip are not placed: the cell keeps the 2 and the CandyChip it
    /// had, though the crow is still taken away.
    /// </summary>
    [Theory]
    [InlineData(ChipType.None, 0, Powerup.None)]
    [InlineData(ChipType.SimpleChip, 4, Powerup.None)]
    [InlineData(ChipType.BringDown, 0, Powerup.BringDownObject)]
    [InlineData(ChipType.SimpleBomb, 4, Powerup.SimpleBomb)]
    [InlineData(ChipType.RainbowBomb, 0, Powerup.RainbowBomb)]
    [InlineData(ChipType.HBomb, 4, Powerup.ColorHBomb)]
    [InlineData(ChipType.VBomb, 4, Powerup.ColorVBomb)]
    [InlineData(ChipType.CandyChip, 0, Powerup.CandyChip)]
    [InlineData(ChipType.ChameleonChip, 0, Powerup.Chameleon)]
    [InlineData(ChipType.BriselCracker, 0, Powerup.BriselCracker)]
    [InlineData(ChipType.Empty, -1, Powerup.None)]
    [InlineData(ChipType.CrossBomb, 2, Powerup.CandyChip)]
    [InlineData(ChipType.MouseChip, 2, Powerup.CandyChip)]
    public void A_piece_put_on_a_cell_takes_the_place_of_an_obstacle_unless_the_obstacle_sits_over_it(
        ChipType type, int chip, Powerup powerup)
    {
        // Both cells start with the same piece and differ in the obstacle: the crow takes a cell
        // for itself, the jail sits over a piece.
        var board = new MapBoardData();
        (board.Chips[1, 1], board.PowerUps[1, 1], board.Blocks[1, 1]) = (2, Powerup.CandyChip, IBlockType.Crow);
        (board.Chips[2, 1], board.PowerUps[2, 1], board.Blocks[2, 1]) = (2, Powerup.CandyChip, IBlockType.ChocolateJail);

        board.SetChip(1, 1, type, 4);
        board.SetChip(2, 1, type, 4);

        Assert.Equal((chip, powerup, IBlockType.None), (board.Chips[1, 1], board.PowerUps[1, 1], board.Blocks[1, 1]));
        Assert.Equal((chip, powerup, IBlockType.ChocolateJail), (board.Chips[2, 1], board.PowerUps[2, 1], board.Blocks[2, 1]));
    }

    [Fact]
    public void A_weighted_generator_sums_the_weights_it_holds_now()
    {
        var generator = new MapDataGeneratorSpecialDrop();

        generator.SetProb(0, 5);
        generator.SetProb(24, 3);
        // Setting a weight again replaces it, so the total is 2 + 3 = 5 and not 10. The negative
        // weight below is held as 0 and takes nothing off the total.
        generator.SetProb(0, 2);
        generator.SetProb(6, -4);

        Assert.Equal((5, 2, 3, 0), (generator.TotalProb, generator.DropBlocks[0].Prob, generator.DropBlocks[24].Prob,
            generator.DropBlocks[6].Prob));
    }

    [Fact]
    public void Areas_are_alike_when_they_cover_the_same_cells_the_same_way()
    {
        MapDataMovingSlot moving = new((2, 5), (6, 1), 3, 2);
        MapDataRotationSlot turning = new((4, 4), 3, IsClockwise: true);

        // The reverse flag is not part of what makes two moving areas equal, so a copy that
        // differs in it alone still matches.
        Assert.Equal(moving, moving.Copy() with { IsMoveReverse = true });
        Assert.Equal(turning, turning.Copy());
        // Each variant differs in one value, so a value left out of the comparison would show up
        // here.
        MapDataMovingSlot[] otherMoving =
        [
            moving with { Start = (2, 4) }, moving with { Target = (6, 2) }, moving with { Width = 2 },
            moving with { Height = 3 },
        ];
        MapDataRotationSlot[] otherTurning =
            [turning with { Center = (4, 5) }, turning with { Size = 2 }, turning with { IsClockwise = false }];
        Assert.All(otherMoving, other => Assert.NotEqual(moving, other));
        Assert.All(otherTurning, other => Assert.NotEqual(turning, other));
    }

    /// <summary>
    /// An episode ends with a multiple of 45: level 45 is still in the first and 46 opens the
    /// second. Level 0 counts into the first as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(45, 1)]
    [InlineData(46, 2)]
    [InlineData(90, 2)]
    [InlineData(91, 3)]
    public void Forty_five_levels_make_an_episode(int level, int episode) =>
        Assert.Equal(episode, MapData.GetEpisodeNoByLevel(level));

    [Fact]
    public void The_gingerbread_men_to_rescue_are_counted_by_the_first_goal_that_asks_for_them()
    {
        var level = new MapData();
        Assert.Equal(0, level.GetRescueGingerManCount());

        (level.CollectBlocks[0], level.CollectBlocks[1], level.CollectBlocks[2]) = (new("N1", 9), new("RB", 4), new("RB", 6));

        // The goal "N1" is passed over and the first "RB" gives 4; the later 6 is not added.
        Assert.Equal(4, level.GetRescueGingerManCount());
    }

    [Fact]
    public void A_sub_map_number_past_the_last_gives_the_first_and_a_level_without_sub_maps_gets_a_new_one()
    {
        var level = new MapData();
        level.AddNewSubMap();
        // The level has two sub maps, so 1 is the last valid index. Both 5 and 2, which equals the
        // count, fall back to the first.
        level.CurrentBoardDataIndex = 5;
        Assert.Same(level.BoardData[0], level.CurrentMapBoardData);

        level.CurrentBoardDataIndex = 2;
        Assert.Same(level.BoardData[0], level.CurrentMapBoardData);

        level.CurrentBoardDataIndex = 1;
        Assert.Same(level.BoardData[1], level.CurrentMapBoardData);

        level.BoardData.Clear();
        level.CurrentBoardDataIndex = 0;
        // Reading the current board adds one when the list is empty, so this line must run before
        // the count is checked.
        Assert.True(level.CurrentMapBoardData.IsNewMap);
        Assert.Equal(1, level.SubMapCount);
    }

    [Fact]
    public void A_reset_gives_back_a_fresh_level_but_keeps_its_number_and_settings()
    {
        // Each value set here differs from what the test expects of a reset one, or is among the
        // three that must survive: Gid, KeepShowBringDownObjectCount and DiggingScrollDirection.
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
        // Play is prepared on a digging level, and the reset must afterwards leave Dig null.
        level.InitForGamePlay();

        level.Reset();

        var fresh = new MapData();
        Assert.Equal(
            (GoalTarget.Score, 30, 30, 0, 0, null),
            (level.Target, level.MoveCount, level.OrgMoveCount, level.ReducingMoveCount, level.CurrentBoardDataIndex,
             level.Dig));
        // The lists are compared with those of a new level, so the test needn't repeat the default
        // values.
        Assert.Equal([fresh.ScorePoint, fresh.DropBringDownProb], [level.ScorePoint, level.DropBringDownProb]);
        Assert.Equal(fresh.CollectBlocks, level.CollectBlocks);
        Assert.Equal((1, true), (level.SubMapCount, level.CurrentMapBoardData.IsNewMap));
        Assert.Equal((46, 5, DigDirection.Left), (level.Gid, level.KeepShowBringDownObjectCount, level.DiggingScrollDirection));
    }

    [Fact]
    public void A_sub_map_is_removed_unless_it_is_the_only_one_and_the_level_then_shows_its_first()
    {
        var level = new MapData();
        // A level keeps at least one sub map, so this call changes nothing.
        level.RemoveSubMap(0);
        Assert.Equal(1, level.SubMapCount);

        level.AddNewSubMap();
        level.AddNewSubMap();
        var (first, last) = (level.BoardData[0], level.BoardData[2]);
        level.CurrentBoardDataIndex = 2;
        // With three sub maps, 3 and -1 are both out of range. Such a call leaves the list and the
        // chosen index alone.
        level.RemoveSubMap(3);
        level.RemoveSubMap(-1);
        Assert.Equal((3, 2), (level.SubMapCount, level.CurrentBoardDataIndex));

        // A removal that succeeds sets the index back to 0, here from 2, which would now lie past
        // the end.
        level.RemoveSubMap(1);
        Assert.Equal([first, last], level.BoardData);
        Assert.Equal(0, level.CurrentBoardDataIndex);

        level.RemoveSubMap(0);
        Assert.Equal([last], level.BoardData);

        level.AddNewSubMap();
        level.CurrentBoardDataIndex = 0;
        // The current board stays as the same object and becomes the single one, but is marked as
        // new again.
        level.SetCurrentOneMap();
        Assert.Equal([last], level.BoardData);
        Assert.Equal((0, true), (level.CurrentBoardDataIndex, last.IsNewMap));
    }

    /// <summary>
    /// The tool's reset fills the current sub map, here index 1, and leaves the generators of the
    /// other one empty.
    /// </summary>
    [Fact]
    public void A_new_level_in_the_editor_asks_for_wafers_and_drops_pieces_from_every_cell_of_the_top_row()
    {
        var level = new MapData();
        level.AddNewSubMap();
        level.CurrentBoardDataIndex = 1;

        level.MapToolReset();

        Assert.Equal(new MapDataCollectBlock("O2.1", 555), level.CollectBlocks[0]);
        // The nine cells from x = 0 to 8 are expected. The keys are sorted because a dictionary
        // promises no order.
        Assert.Equal(
            Enumerable.Range(0, 9).Select(x => new BoardPosition(x, 8)),
            level.BoardData[1].GeneratorDropBlocks.Keys.OrderBy(cell => cell.X));
        Assert.All(level.BoardData[1].GeneratorDropBlocks.Values, generator => Assert.True(generator.IsAllRandomValue));
        Assert.Empty(level.BoardData[0].GeneratorDropBlocks);
    }

    /// <summary>
    /// The last argument is the number of cells moved: from (2, 7), three to the right gives (5,
    /// 7). The target is not held to the board, so three to the left gives x = -1. Without a
    /// direction the target equals the start.
    /// </summary>
    [Theory]
    [InlineData(MovingDirection.Right, 5, 7)]
    [InlineData(MovingDirection.Up, 2, 10)]
    [InlineData(MovingDirection.Left, -1, 7)]
    [InlineData(MovingDirection.Down, 2, 4)]
    [InlineData(MovingDirection.None, 2, 7)]
    public void A_moving_area_slides_its_count_of_cells_its_way_and_one_start_holds_one_area(
        MovingDirection direction, int x, int y)
    {
        var board = new MapBoardData();

        board.AddMovingSlot((2, 7), direction, 2, 2, 3);
        // This start is taken, so the call is ignored and the first area stays. The next one
        // overlaps that area but has its own start, and is accepted.
        board.AddMovingSlot((2, 7), MovingDirection.Up, 1, 1, 1);
        board.AddMovingSlot((3, 7), MovingDirection.Up, 1, 1, 1);

        Assert.Equal([new((2, 7), (x, y), 2, 2), new((3, 7), (3, 8), 1, 1)], board.MovingSlots);
        board.RemoveMovingSlot((2, 7));
        // No area starts here, so nothing is removed.
        board.RemoveMovingSlot((4, 7));
        Assert.Equal([new((3, 7), (3, 8), 1, 1)], board.MovingSlots);
    }

    [Fact]
    public void Rails_pictures_and_turning_areas_are_put_on_a_cell_and_taken_off_again()
    {
        var board = new MapBoardData();
        board.SetRailNextPosition(1, 2, 1, 3);
        // A cell leads to one next cell, so the second call replaces (1, 3) with (2, 2).
        board.SetRailNextPosition(1, 2, 2, 2);
        board.RailImage[1, 2] = 7;
        board.SetRescueBear(3, 8, 2, 4);
        // There is no 3 by 3 size, so the cell stays Null.
        board.SetRescueBear(5, 8, 3, 3);
        board.AddRotationSlot((4, 4), 3, isClockwise: true);
        // An area with this centre exists, so the smaller one is ignored.
        board.AddRotationSlot((4, 4), 2, isClockwise: false);
        board.AddRotationSlot((6, 6), 2, isClockwise: false);

        Assert.Equal((new BoardPosition(2, 2), true), (board.RailNextPositions[(1, 2)], board.Rail[1, 2]));
        Assert.Equal(
            (RescueGingerManSize.Size2x4, RescueGingerManSize.Null),
            (board.RescueGingerManSize[3, 8], board.RescueGingerManSize[5, 8]));
        Assert.Equal([new((4, 4), 3, true), new((6, 6), 2, false)], board.RotationSlots);

        // Removing a rail clears its next cell, its mark and its picture together; a picture left
        // behind would belong to no rail.
        board.RemoveRail(1, 2);
        board.RemoveRescueBear(3, 8);
        board.RemoveRotationSlot((4, 4));
        board.RemoveRotationSlot((5, 5));

        Assert.Equal((false, false, 0), (board.RailNextPositions.ContainsKey((1, 2)), board.Rail[1, 2], board.RailImage[1, 2]));
        Assert.Equal(RescueGingerManSize.Null, board.RescueGingerManSize[3, 8]);
        Assert.Equal([new((6, 6), 2, false)], board.RotationSlots);
    }

    [Fact]
    public void Generators_are_removed_one_kind_at_a_time_and_removing_one_that_is_not_there_does_nothing()
    {
        var board = new MapBoardData();
        board.AddGeneratorDropList((2, 8));
        // Both kinds of generator may stand on one cell. Taking the plain one off (2, 8) must
        // leave the special one there.
        board.AddGeneratorSpecialDropList((2, 8));
        board.AddGeneratorSpecialDropList((3, 8));

        // The result tells whether something was removed, so the same call gives true and then
        // false.
        Assert.Equal((true, false), (board.RemoveGeneratorDropList((2, 8)), board.RemoveGeneratorDropList((2, 8))));
        // The cells are turned into tuples, which can be sorted, so the order of the keys doesn't
        // matter.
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

        // The last entry is the one changed, so a check that stopped short of the end of the list
        // would miss it. A new list starts out all random, and "0" keeps it so.
        board.SetGeneratorDropBlock((0, 8), MapData.MaxDropList - 1, code);

        Assert.Equal(expected, board.GeneratorDropBlocks[(0, 8)].IsAllRandomValue);
    }
}
