/*
 * Checks how pieces move when cells empty: straight and sideways falls, generators, teleports, and
 * what a match does to obstacles and jailed pieces. Boards are text with the top row first, while
 * coordinates count from the bottom left. A TestLevel is at rest once built, so a picture taken
 * right away shows the result of the first fall. To catch a piece in motion, tests strike with
 * settles false and step time with RunUntil. In the pictures _ is an empty cell, - no cell and X
 * an obstacle.
 */
using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class FallingTests
{
    /// <summary>
    /// A straight fall goes before a slide. In "r b, g _, y _" the b drops two cells to the bottom
    /// of its column, and then r, resting on g, slides into the cell above b. In "r 1, g _" the
    /// obstacle lets nothing fall into the corner, so r slides there, unless its cell has the +vL
    /// mark.
    /// </summary>
    [Theory]
    [InlineData("r\ng\n_\n_", "_\n_\nr\ng")]
    [InlineData("r+> g+> _+> _+>", "_ _ r g")]
    [InlineData("_+^\n_+^\nr+^", "r\n_\n_")]
    [InlineData("r 1\ng _", "_ X\ng r")]
    [InlineData("r+vL 1\ng _", "r X\ng _")]
    [InlineData("r b\ng _\ny _", "_ _\ng r\ny b")]
    [InlineData("r\n_+WH", "r\n_")]
    [InlineData("r+#\n_", "r+#\n_")]
    public void Pieces_fall_with_their_cells_and_slide_only_where_nothing_can_fall(string board, string settled)
    {
        using var level = TestLevel.From(board);

        Assert.Equal(settled, level.Picture());
    }

    [Fact]
    public void A_piece_slides_either_way_by_chance_when_both_ways_are_free()
    {
        using var level = TestLevel.From(
            "- r - - g - - b -\n_ 1 _ _ 1 _ _ 1 _\n-\n- y - - o - - p -\n_ 1 _ _ 1 _ _ 1 _\n-\n- g - - b - - r -\n_ 1 _ _ 1 _ _ 1 _");

        // Each piece starts in the middle of its own three columns, above an obstacle. The
        // remainder is therefore 0 after a slide to the left, 2 to the right and 1 if it stayed.
        var slid = level.Game.Board.AllChips.Select(chip => chip.Slot!.Place.X % 3).ToList();
        Assert.Equal(9, slid.Count);
        Assert.Contains(0, slid);
        Assert.Contains(2, slid);
    }

    [Fact]
    public void A_piece_that_a_swap_lifts_falls_again_through_the_cell_it_fell_into_before()
    {
        using var level = TestLevel.From("b b y b\n-\nr r g r\n-\nr - -\ng - -\n_ r r\no y b\ny b o");
        Assert.EndsWith("\n_ - - -\nr - - -\ng r r -\no y b -\ny b o -", level.Picture());

        // The swap puts r into row 2, where it completes three, and lifts g to row 3. Once the
        // match has gone, g falls back into the cell it had reached during set-up.
        level.Swap((0, 3), (0, 2));

        Assert.EndsWith("\n_ - - -\n_ - - -\ng _ _ -\no y b -\ny b o -", level.Picture());
    }

    [Fact]
    public void Nothing_falls_into_a_cell_that_pauses_gravity_until_it_resumes()
    {
        using var level = TestLevel.From("b b y b\n-\nr 1\ng 1\nb _");
        Assert.EndsWith("\n_ X - -\nr X - -\nb g - -", level.Picture());

        // Gravity stays paused for the cell until this handle is disposed, so r hangs above the
        // emptied cell for the first half second and drops in the second.
        var pause = level[0, 0].PauseGravity();
        level.Strike((0, 0));
        level.Run(0.5f);
        Assert.EndsWith("\n_ X - -\nr X - -\n_ g - -", level.Picture());

        pause.Dispose();
        level.Run(0.5f);
        Assert.EndsWith("\n_ X - -\n_ X - -\nr g - -", level.Picture());
    }

    [Fact]
    public void Pieces_in_a_loop_of_fall_directions_come_to_rest()
    {
        // Right, down, left and up lead round the four cells, and one is empty, so there would be
        // room to circle without end. The count of 3 means that every piece has stopped.
        using var level = TestLevel.From("r+> g\nb+^ _+<");

        Assert.Equal(3, level.Game.Board.AllChips.Count(chip => chip is { IsInPlace: true, IsFalling: false }));
    }

    [Fact]
    public void A_generator_drops_its_list_in_order_and_then_the_level_s_colours()
    {
        using var level = TestLevel.From("_+G\n_\n_\n_\n_\n_\n_\n_", "drop 0,7 r gH * b @ y b; colours 0 0 0 0 0 9");

        // The picture reads from the top, so the list appears backwards: r came first and lies
        // lowest. Seven entries fill seven of the eight cells, and the eighth is p, the one colour
        // with weight. The entry @ is held to no more than being a single letter.
        Assert.Matches(@"^p\nb\ny\n\w\nb\n\*\ngH\nr$", level.Picture());
    }

    [Fact]
    public void A_weighted_generator_drops_only_what_has_weight()
    {
        using var level = TestLevel.From("_+GS\n_", "weights 0,1 yB=5");

        Assert.Equal("yB\nyB", level.Picture());
    }

    [Theory]
    [InlineData("@=5")]
    [InlineData("~=5")]
    public void A_weighted_draw_of_a_kind_that_does_not_fall_drops_a_piece_of_the_level_s_colours(string weight)
    {
        using var level = TestLevel.From("_+GS\n_", $"weights 0,1 {weight}; colours 0 0 0 0 0 9");

        Assert.Equal("p\np", level.Picture());
    }

    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("+>", -1, 0)]
    [InlineData("+<", 1, 0)]
    [InlineData("+^", 0, -1)]
    public void A_generator_s_piece_comes_in_from_the_side_that_its_cell_is_fed_from(string fall, int x, int y)
    {
        using var level = TestLevel.From($"r+G{fall}");
        var slot = level[0, 0];

        level.Strike((0, 0), settles: false);
        level.RunUntil(() => slot.Chip is { IsInPlace: false });

        // The chip's position is relative to its slot, so dividing by the cell size gives the
        // entry side as a sign per axis. A length of 0.9 to 1 means it was caught just as it set
        // out, a cell away.
        var entered = slot.Chip!.Node.Position / BoardManager.SlotOffset;
        Assert.Equal((x, y), (MathF.Sign(entered.X), MathF.Sign(entered.Y)));
        Assert.InRange(entered.Length(), 0.9f, 1);
    }

    [Fact]
    public void A_weighted_generator_drops_each_kind_by_its_weight()
    {
        using var level = TestLevel.From("_+GS\n_\n_\n_\n_\n_", "weights 0,5 r=1 b=1");

        Assert.Equal(["b", "r"], level.Picture().Split('\n').Distinct().Order());
    }

    [Fact]
    public void After_the_result_a_weighted_generator_drops_only_the_level_s_colours()
    {
        using var level = TestLevel.From("r r g r\n_+GS - - -", "goal red 3; weights 0,0 y=5; colours 0 0 0 0 0 9");
        // While the level is being played the generator's own weights hold, so y is there. After
        // the result the same cell refills with p, from the level's colours.
        Assert.EndsWith("\ny - - -", level.Picture());

        level.Swap((3, 1), (2, 1));
        level.RunUntil(() => level.Game.IsGameResult);
        level.Strike((0, 0), settles: false);
        level.Run(3);

        Assert.EndsWith("\np - - -", level.Picture());
    }

    [Fact]
    public void A_teleport_sends_each_piece_on_to_its_exit()
    {
        var map = TestLevel.Parse("r - _\ng - _");
        // The exit is stored as its row times 12, plus its column, plus 1: row 1 and column 2 give
        // 15. Both pieces leave by the bottom left cell and fall down the right column, g first.
        map.CurrentMapBoardData.Teleport[0, 0] = (1 * 12) + 2 + 1;

        using var level = new TestLevel(map);

        Assert.Equal("_ - r\n_ - g", level.Picture());
    }

    [Fact]
    public void A_teleported_piece_appears_in_its_exit_under_a_bolt_that_fades()
    {
        var map = TestLevel.Parse("g - -\nr - _");
        map.CurrentMapBoardData.Teleport[0, 0] = 2 + 1;
        using var level = new TestLevel(map);
        var (entry, exit) = (level[0, 0], level[2, 0]);
        var sent = entry.Chip;

        // Set-up has already sent r to the exit, so g waits at the entry until this blow frees the
        // exit.
        level.Strike((2, 0), settles: false);
        level.RunUntil(() => exit.Chip == sent);
        Assert.True(sent!.IsInPlace);
        var bolt = level.Game.Board.SlotGroup.Children.Single(node => node.Name == "Lightning");
        var (start, end) = (entry.Node.Position, exit.Node.Position);
        var reach = Vector2.Distance(start, end) * 0.1f;
        var strokes = bolt.Children.Select(stroke =>
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(stroke.Rotation));
            // A stroke reaches half its thickness beyond each joint. Taking the thickness off its
            // length gives the points where neighbouring strokes meet.
            var half = new Vector2(cos, sin) * (stroke.Size.X - stroke.Size.Y) / 2;
            return (From: stroke.Position - half, To: stroke.Position + half);
        }).ToList();
        Assert.Equal(6, strokes.Count);
        Assert.True(Vector2.Distance(start, strokes[0].From) < 0.01f, $"The bolt starts at {strokes[0].From}.");
        Assert.True(Vector2.Distance(end, strokes[^1].To) < 0.01f, $"The bolt ends at {strokes[^1].To}.");
        // Measures each inner joint against the point that an even, straight bolt would have
        // there, at 1/6 to 5/6 of the way.
        var bends = strokes.Skip(1).Select((stroke, i) => stroke.From - Vector2.Lerp(start, end, (i + 1) / 6f)).ToList();
        Assert.All(strokes.Zip(strokes.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First.To, pair.Second.From) < 0.01f));
        Assert.All(bends, bend => Assert.True(Math.Abs(bend.X) <= reach && Math.Abs(bend.Y) <= reach, $"A bend is off by {bend}."));
        Assert.True(bends.DistinctBy(bend => bend.X).Count() > 1 && bends.DistinctBy(bend => bend.Y).Count() > 1);

        level.Run(1);
        Assert.DoesNotContain(level.Game.Board.SlotGroup.Children, node => node.Name == "Lightning");
        Assert.Equal(Chip.BaseScale, sent.Node.Scale);
    }

    [Fact]
    public void A_teleport_whose_exit_fills_while_the_piece_shrinks_keeps_the_piece()
    {
        // The exit's own column fills it in the very frame in which the teleport starts.
        var map = TestLevel.Parse("- - g\nr - _");
        map.CurrentMapBoardData.Teleport[0, 0] = 2 + 1;

        using var level = new TestLevel(map);

        Assert.Equal("- - _\nr - g", level.Picture());
    }

    [Theory]
    [InlineData("2", IBlockType.PlintzHp1)]
    [InlineData("1", null)]
    [InlineData("sr2", IBlockType.SpriteDrink1Hp1)]
    [InlineData("sb2", IBlockType.SpriteDrink5Hp2)]
    [InlineData("b+#", IBlockType.ChocolateJail)]
    public void A_match_strikes_an_obstacle_once_though_it_touches_it_on_two_sides(string mark, IBlockType? left)
    {
        // The swap makes a row and a column of r that share (1, 0). The cell (2, 1) touches the
        // column on its left and the row below, yet 2 goes down to 1 and not to nothing. The
        // obstacle sb2 and the jail come through a red match beside them unchanged.
        using var level = TestLevel.From($"- r - -\n- r {mark} -\nr g r r");

        level.Swap((0, 0), (1, 0));

        Assert.Equal(left, level[2, 1].Block?.BlockType);
    }

    [Fact]
    public void A_jail_takes_the_blow_for_its_piece_which_then_falls()
    {
        // The +vL mark keeps the second r from sliding into the empty cell during set-up. The
        // match then clears two of its three pieces, and the jailed r loses its jail and falls.
        using var level = TestLevel.From("r+# r+vL g r\n_ - - -", "goal jail 2");

        level.Swap((3, 1), (2, 1));

        Assert.Equal("_ _ _ g\nr - - -", level.Picture());
        Assert.Equal(1, level.Game.Goals.Remaining(CollectBlockType.ChocolateJail));
    }
}
