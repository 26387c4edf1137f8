/*
 * Checks the rules for what lies on, under or between cells: rock candy, pictures, jelly, rails,
 * milk and its cartons, yarn, ribbons and the milk road. Most boards put the layout under test
 * beneath SpareMoves, whose match can be made without touching it. Strike gives a blow and lets
 * the board settle. Where a test needs two blows within one board event, or a hit of a certain
 * colour, it calls EventCounter and then SlotCrush itself. Results are read from goals, blocks and
 * the board's picture.
 */
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Play.Board;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Play.Board;

public class LayerTests
{
    /// <summary>A row with one match to make, which keeps the board from being reshuffled and passes one turn.</summary>
    private const string SpareMoves = "b b y b\n-\nr r g r\n-\n";

    [Theory]
    [InlineData("Score", 0)]
    [InlineData("Jelly", 2)]
    public void Rock_candy_loses_a_layer_to_each_blow_that_no_obstacle_takes_except_in_the_jelly_mode(string mode, int left)
    {
        using var level = TestLevel.From(SpareMoves + "1+B2", $"mode {mode}; goal rock-candy 2");

        // The obstacle takes the first blow and the second leaves one layer, so the goal still
        // stands at 2. The third blow removes the last layer and counts once; the fourth finds
        // nothing and must not count again.
        level.Strike((0, 0));
        level.Strike((0, 0));
        Assert.Equal(2, level.Game.Goals.Remaining(CollectBlockType.RockCandy));
        level.Strike((0, 0));
        level.Strike((0, 0));

        Assert.Equal(left, level[0, 0].RockCandy!.Level);
        Assert.Equal(left == 0 ? 1 : 2, level.Game.Goals.Remaining(CollectBlockType.RockCandy));
    }

    [Theory]
    [InlineData("p+B1")]
    [InlineData("p+#")]
    [InlineData("sp1")]
    public void A_picture_is_rescued_once_when_its_last_cover_goes_and_a_hole_does_not_cover_it(string cover)
    {
        using var level = TestLevel.From(SpareMoves + $"o+B1+RB42 - y {cover}\n1 1 1 1", "goal gingerbread 2");

        level.Strike((0, 1));
        Assert.Equal(2, level.Game.Goals.Unclaimed(CollectBlockType.RescueGingerMan));
        // EventCounter opens a new board event, so this crush is not taken as part of the strike
        // before it. The hit has colour 5, which is p counted from zero, to suit the coloured
        // cover sp1.
        level.Game.EventCounter();
        level.Game.Board.SlotCrush((3, 1), new Hit(ScoreType.None) { Colour = 5 });
        // The goal asks for two pictures and the board has one, so the rescue does not win the
        // level and a second count would show.
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.RescueGingerMan) == 1);

        Assert.False(level.Game.Board.Pictures.LieUnder(level[0, 1]));
        Assert.DoesNotContain(level.Game.Board.Slots.SelectMany(slot => slot.Node.Children),
            child => child is { Name: "Gingerbread", IsDestroyed: false });
    }

    /// <summary>A picture's mark stands on its top left cell, and the picture spans its width to the right, its height down.</summary>
    [Theory]
    [InlineData("RB42", 3, "......\n.xxxx.\n.xxxx.\n......\n......")]
    [InlineData("RB24", 4, ".xx...\n.xx...\n.xx...\n.xx...\n......")]
    public void A_picture_lies_under_the_cells_of_its_width_from_its_mark_rightwards_and_its_height_downwards(
        string size, int markRow, string under)
    {
        // Rows are built from the top down, as the text format wants, and read back below in the
        // same order. The mark is in column 1, so a picture spreading to the left would show in
        // column 0.
        var rows = Enumerable.Range(0, 5).Reverse().Select(y => y == markRow ? $". .+{size} . . . ." : ". . . . . .");
        using var level = TestLevel.From(string.Join('\n', rows), "goal gingerbread 1");

        var seen = Enumerable.Range(0, 5).Reverse().Select(y => string.Concat(Enumerable.Range(0, 6)
            .Select(x => level.Game.Board.Pictures.LieUnder(level[x, y]) ? 'x' : '.')));
        Assert.Equal(under, string.Join('\n', seen));
    }

    [Theory]
    [InlineData("r+J", 3)]
    [InlineData("r", 5)]
    public void Starting_jelly_spreads_by_a_match_and_a_level_without_any_still_starts(string first, int left)
    {
        using var level = TestLevel.From(SpareMoves + $"{first} r g r", "mode Jelly; goal jelly 5");

        level.Swap((3, 0), (2, 0));

        // The match covers three cells. With jelly in the first of them the other two are newly
        // covered, and the goal falls from 5 to 3; without any, nothing spreads but the move still
        // counts.
        Assert.Equal((1, left), (level.Game.UsedMoveCount, level.Game.Goals.Remaining(CollectBlockType.Jelly)));
    }

    /// <summary>
    /// A rail is closed when following it leads back to its start. In the first case cell 3 leads
    /// to 0 and the row turns by one; in the second, cell 3 has no rail and nothing moves. In the
    /// third, cells 1 and 2 lead to each other and change places, while p leads into that loop
    /// without being part of it and stays.
    /// </summary>
    [Theory]
    [InlineData("p+RAIL1001 o+#+RAIL2001 2+RAIL3001 y+RAIL0001", "y p o+# X")]
    [InlineData("p+RAIL1001 o+RAIL2001 g+RAIL3001 y", "p o g y")]
    [InlineData("p+RAIL1001 o+RAIL2001 g+RAIL1002 y", "p g o y")]
    public void Only_closed_rails_carry_their_pieces_and_obstacles_on_after_a_move(string rail, string after)
    {
        using var level = TestLevel.From(SpareMoves + rail);

        level.Swap((3, 2), (2, 2));

        Assert.EndsWith($"\n{after}", level.Picture());
        BoardAudit.Check(level.Game);
    }

    [Theory]
    [InlineData("goal yellow 9", "p g o _")]
    [InlineData("goal yellow 1", "p o g _")]
    public void Closed_rails_carry_their_loads_on_after_a_booster_too_unless_it_has_won_the_level(string goal, string after)
    {
        using var level = TestLevel.From(SpareMoves + "p+RAIL1001 o+RAIL2001 g+RAIL1002 y", $"moves 1; {goal}");

        // The hammer takes the y in column 3, which has no rail, so the loads of cells 1 and 2 are
        // untouched by the blow. With a goal of one yellow the same blow wins, and they stay where
        // they were.
        level.Game.Boosters.UseBooster(BoosterType.Hammer);
        level.World.Input.Click(level[3, 0].WorldPosition);
        level.RunUntil(() => level.Game.Boosters.InUse is null);
        level.Settle();

        Assert.EndsWith($"\n{after}", level.Picture());
    }

    [Fact]
    public void Crackers_come_only_when_blows_at_cartons_have_raised_the_milk_to_their_exit()
    {
        using var level = TestLevel.From(
            "b b y b - _+G+BDS\n- - - - - _\n- - - - - _+BDE\n-\nK+MK - K", "mode CollectCracker; goal cracker 9; keep 1");
        Assert.DoesNotContain(level.Game.Board.AllChips, chip => chip is BriselCracker);

        level.Strike((0, 0));
        // The exit lies in row 2 and the milk starts in row 0. One blow raises it to 1, too low
        // for crackers, and leaves both cartons standing.
        Assert.Equal((1, 2), (level.Game.Board.Milk.Height, level.Game.Board.Blocks<MilkCarton>().Count));
        Assert.False(level.Game.BringDown.CanMakeBriselCracker);
        level.Strike((0, 0));
        // At height 2 the milk is at the exit and both cartons go, including the one that was
        // never struck.
        Assert.Empty(level.Game.Board.Blocks<MilkCarton>());

        // Empties the cell under the generator, so that there is room for a cracker to enter.
        level.Strike((5, 4));
        level.Run(1);
        Assert.IsType<BriselCracker>(level[5, 4].Chip);
    }

    [Fact]
    public void Each_blow_at_a_carton_pours_a_row_even_two_in_one_board_event_but_a_match_beside_it_pours_none()
    {
        using var level = TestLevel.From(
            "b b y b - _+G+BDS\n- - - - - _\n- - - - - _+BDE\n-\nK+MK r r g r - K", "mode CollectCracker; goal cracker 9; keep 1");
        var milk = level.Game.Board.Milk.Height;

        level.Swap((4, 0), (3, 0));
        Assert.Equal(milk, level.Game.Board.Milk.Height);
        // One call opens a single board event for both crushes. Going through Strike would let the
        // board settle between them and prove less.
        level.Game.EventCounter();
        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None));
        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None));
        level.Settle();

        Assert.Equal((milk + 2, true), (level.Game.Board.Milk.Height, level.Game.BringDown.CanMakeBriselCracker));
        Assert.Empty(level.Game.Board.Blocks<MilkCarton>());
    }

    [Fact]
    public void A_broken_button_pulls_all_its_threads_and_spares_a_crossing_thread_and_a_button_that_has_another()
    {
        using var level = TestLevel.From(SpareMoves + """
            -      -      YARN.3 -      -
            -      YARN.1 YARN   -      -
            YARN.1 YARN   YARN.2 YARN   YARN.2
            -      YARN.1 YARN   -      YARN
            -      -      YARN.3 -      YARN.1
            """);

        // The blow at (3, 2) hits plain thread and does nothing. The button at (2, 2) needs two
        // blows, so after the first all 13 yarn cells are still there.
        level.Strike((3, 2));
        level.Strike((2, 2));
        Assert.Equal(13, level.Game.Board.Blocks<Yarn>().Count);
        level.Strike((2, 2));

        // The centre's four threads go with the buttons at their far ends, even those of level 3.
        // Cell (1, 2) stays, because the thread from (1, 3) to (1, 1) crosses there. The button at
        // (4, 2) stays for its other thread, down to (4, 0).
        Assert.EndsWith("- - _ - -\n- X _ - -\n_ X _ _ X\n- X _ - X\n- - _ - X", level.Picture());
        var kept = (Yarn)level[4, 2].Block!;
        Assert.Equal(2, kept.ClothButtonLevel);
        var drawn = kept.Node.Children.Where(child => !child.IsDestroyed).Select(child => child.Get<SpriteRenderer>()?.Sprite);
        var sprites = level.World.Content.Sprites;
        var (thread, button) = (sprites["board/obstacles/yarn"], sprites["board/obstacles/button-2"]);
        Assert.Equal((1, 1), (drawn.Count(thread.Equals), drawn.Count(button.Equals)));
    }

    /// <summary>
    /// A thread that is broken by another piece or has no button at its far end leaves no yarn at
    /// all, not even its buttons.
    /// </summary>
    [Theory]
    [InlineData("YARN.1 YARN YARN.2", 3)]
    [InlineData("YARN.1 r YARN.2", 0)]
    [InlineData("YARN.1 YARN r", 0)]
    public void A_thread_runs_only_along_cells_marked_with_yarn_from_a_button_to_a_button(string row, int yarns)
    {
        using var level = TestLevel.From(SpareMoves + row);

        Assert.Equal(yarns, level.Game.Board.Blocks<Yarn>().Count);
    }

    [Fact]
    public void A_ribbon_unrolls_only_when_none_of_its_cells_has_a_knot()
    {
        using var level = TestLevel.From(SpareMoves + "- _\n_ _");
        // The three sides join (0, 0), (1, 0) and (1, 1) into one ribbon with its only knot at the
        // last cell.
        BlockFactory.Place(level[0, 0], new Ribbon(Side.Right, Side.Null, knotLevel: 0));
        BlockFactory.Place(level[1, 0], new Ribbon(Side.Left, Side.Top, knotLevel: 0));
        var knotted = BlockFactory.Place(level[1, 1], new Ribbon(Side.Bottom, Side.Null, knotLevel: 1));
        var bare = level[0, 0].Block!;
        Assert.Equal(
            ((true, true, false), (false, false, false)),
            (Aims(knotted), Aims(bare)));

        // With the knot in place a blow at the bare end does nothing. The next blow undoes the
        // knot but leaves all three cells, and the blow after that clears them together.
        level.Strike((0, 0));
        level.Strike((1, 1));
        Assert.Equal(3, level.Game.Board.Blocks<Ribbon>().Count);
        level.Strike((0, 0));

        Assert.Empty(level.Game.Board.Blocks<Ribbon>());
    }

    private static (bool Hammer, bool Beside, bool CandyPack) Aims(BlockInterface block) =>
        (block.EnableBoosterHammer, block.CanBeCrushedByNearSlot, block.EnableBoosterCandyPack);

    [Fact]
    public void A_road_with_one_board_has_no_exit_and_its_milk_and_connector_work_when_asked()
    {
        using var level = TestLevel.From(SpareMoves + "_+B1 p", "mode Mirelane; entrance 0,0; exit 1,0");
        var road = level.Game.Board.Road;
        // Single proves that the entrance has a gate, below its cell, and that the exit at (1, 0)
        // has none.
        Assert.Equal(new BoardPosition(0, -1), road.Gates.Single().Place);

        BlockFactory.Place(level[0, 0], new ConnectionObj()).Rescue();
        road.FillMilk(level[0, 0]);
        // The board may not count as idle while the milk is still running; Settle then lets it
        // finish.
        Assert.False(level.Game.Gates.CanIWait);
        level.Settle();

        // Just the cell that was asked for is filled, and its connector and rock candy are gone.
        Assert.Equal((true, false), (road.IsFilledSweet(level[0, 0]), road.IsFilledSweet(level[1, 0])));
        Assert.True(level[0, 0] is { Block: null, HasRockCandy: false });
    }
}
