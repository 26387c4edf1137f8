/*
 * Checks what bombs, rainbows and their mixes clear, paint and count. Pattern tests put pieces on
 * a seven by seven field of wafers, set them off through SetOff and read the field back with
 * Cleared, where x marks a cell whose block is gone. Other tests use a short row and compare the
 * picture that is left. Rows are written top first while y counts from the bottom, and the board
 * has to settle before it is read.
 */
using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class BombTests
{
    /// <summary>
    /// The second piece starts at (2, 3) and is swapped into (3, 3), so a mix is centred on the
    /// cell it moves into. An area bomb alone reaches two steps, counted along rows and columns;
    /// two together clear a full five by five square.
    /// </summary>
    [Theory]
    [InlineData("rB", "", "......./...x.../..xxx../.xxxxx./..xxx../...x.../.......")]
    [InlineData("rH", "", "......./......./......./xxxxxxx/......./......./.......")]
    [InlineData("rV", "", "...x.../...x.../...x.../...x.../...x.../...x.../...x...")]
    [InlineData("rB", "oB", "......./.xxxxx./.xxxxx./.xxxxx./.xxxxx./.xxxxx./.......")]
    [InlineData("rH", "oH", "...x.../...x.../...x.../xxxxxxx/...x.../...x.../...x...")]
    [InlineData("rB", "oH", "......./......./xxxxxxx/xxxxxxx/xxxxxxx/......./.......")]
    [InlineData("rV", "oB", "..xxx../..xxx../..xxx../..xxx../..xxx../..xxx../..xxx..")]
    [InlineData("*", "*", "xxxxxxx/xxxxxxx/xxxxxxx/xxxxxxx/xxxxxxx/xxxxxxx/xxxxxxx")]
    public void Each_bomb_and_mix_clears_its_pattern(string centre, string swappedIn, string cleared)
    {
        using var level = TestLevel.From(Wafers((3, 3, centre), (2, 3, swappedIn)));

        SetOff(level, isMix: swappedIn.Length > 0);

        Assert.Equal(cleared, Cleared(level));
    }

    /// <summary>
    /// The digit is the number of layers: one strike uses up z1 and sets off its column, but leaves
    /// z2 in place with nothing cleared.
    /// </summary>
    [Theory]
    [InlineData("x1", "......./...x.../..xxx../.xxxxx./..xxx../...x.../.......")]
    [InlineData("z1", "...x.../...x.../...x.../...x.../...x.../...x.../...x...")]
    [InlineData("c1", "......./......./......./...x.../......./......./.......")]
    [InlineData("z2", "......./......./......./......./......./......./.......")]
    public void The_last_layer_of_ground_sets_off_what_is_buried_in_it(string ground, string cleared)
    {
        using var level = TestLevel.From(Wafers((3, 3, ground)));

        level.Strike((3, 3));
        level.Run(1);

        Assert.Equal(cleared, Cleared(level));
    }

    /// <summary>
    /// The second bomb lies in the row already being swept, so firing along it would add nothing;
    /// it clears column 5 instead.
    /// </summary>
    [Fact]
    public void A_row_bomb_that_a_row_sweep_reaches_fires_along_its_column()
    {
        using var level = TestLevel.From(Wafers((3, 3, "rH"), (5, 3, "gH")));

        SetOff(level, isMix: false);

        Assert.Equal(".....x./.....x./.....x./xxxxxxx/.....x./.....x./.....x.", Cleared(level));
    }

    /// <summary>
    /// The line bomb always ends up firing across the arm that reaches it. At (4, 3), on the
    /// sideways arm, a row bomb turns to clear column 4; at (3, 5), on the upright arm, a row bomb
    /// keeps its row and a column bomb turns to clear row 5. At (5, 3) a column bomb already points
    /// across and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "gH", "....x../...xx../..xxx../.xxxxx./..xxx../...xx../....x..")]
    [InlineData(1, 3, "gH", ".x...../.x.x.../.xxxx../.xxxxx./.xxxx../.x.x.../.x.....")]
    [InlineData(3, 5, "gH", "......./xxxxxxx/..xxx../.xxxxx./..xxx../...x.../.......")]
    [InlineData(3, 5, "gV", "......./xxxxxxx/..xxx../.xxxxx./..xxx../...x.../.......")]
    [InlineData(3, 1, "gV", "......./...x.../..xxx../.xxxxx./..xxx../xxxxxxx/.......")]
    [InlineData(5, 3, "gV", ".....x./...x.x./..xxxx./.xxxxx./..xxxx./...x.x./.....x.")]
    public void An_area_bomb_s_blast_turns_a_line_bomb_that_points_along_it(int x, int y, string line, string cleared)
    {
        using var level = TestLevel.From(Wafers((3, 3, "rB"), (x, y, line)));

        SetOff(level, isMix: false);

        Assert.Equal(cleared, Cleared(level));
    }

    [Fact]
    public void A_row_bomb_that_is_already_going_off_keeps_its_row_and_counts_once()
    {
        using var level = TestLevel.From(Wafers((3, 3, "rB"), (4, 3, "rH")), "goal red 9");

        // The row bomb must still be going off when the blast reaches it, so this strike does not
        // wait for the board to settle.
        level.Strike((4, 3), settles: false);
        level.Strike((3, 3));
        level.Run(2);

        Assert.Equal("......./...x.../..xxx../xxxxxxx/..xxx../...x.../.......", Cleared(level));
        // Two red pieces go, taking the goal from 9 to 7; counting the row bomb twice would give
        // 6.
        Assert.Equal(7, level.Game.Goals.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void A_rainbow_takes_the_colour_it_is_swapped_with_and_otherwise_the_commonest()
    {
        using var level = TestLevel.From("* r g b r g y g *");

        level.Swap((0, 0), (1, 0));
        Assert.Equal("_ _ g b _ g y g *", level.Picture());

        // This hit carries no colour, so the rainbow picks green, which has three pieces left
        // against one blue and one yellow.
        level.Game.Board.SlotCrush((8, 0), new Hit(ScoreType.None));
        level.Settle();
        Assert.Equal("_ _ _ b _ _ y _ _", level.Picture());
    }

    /// <summary>
    /// The red piece at x = 6 becomes an area bomb and clears 4 to 8. The green at 2 survives,
    /// which shows that the swapped bomb does not blast from its own cell as well.
    /// </summary>
    [Fact]
    public void A_rainbow_with_an_area_bomb_sets_off_a_bomb_on_every_piece_of_that_colour()
    {
        using var level = TestLevel.From("* rB g y g b r y b");

        level.Swap((0, 0), (1, 0));

        Assert.Equal("_ _ g y _ _ _ _ _", level.Picture());
    }

    /// <summary>
    /// Neither row has another red piece. In the first, the area bomb at 7 clears from 5 to the end
    /// of the row; in the second, a row bomb sets off a column bomb, so both line bombs count as
    /// one kind.
    /// </summary>
    [Theory]
    [InlineData("* rB g y b g y oB g", "_ _ g y b _ _ _ _")]
    [InlineData("* rH g y b g y oV g", "_ _ g y b g y _ g")]
    public void A_rainbow_with_a_bomb_sets_off_the_bombs_of_that_kind_already_there_when_no_piece_has_its_colour(
        string row, string after)
    {
        using var level = TestLevel.From(row);

        level.Swap((0, 0), (1, 0));

        Assert.Equal(after, level.Picture());
    }

    /// <summary>
    /// The red and blue mix breaks sr1 and sb1, takes one of the two bottles of sb2 and spares the
    /// green sg1. Two rainbows take one bottle from all four, which finishes sb1 and sg1 and leaves
    /// sg3 with two.
    /// </summary>
    [Theory]
    [InlineData("rH bH sr1 sb1 sg1 sb2", "_ _ _ _ X X", IBlockType.SpriteDrink5Hp1, 2)]
    [InlineData("* * sr2 sb1 sg1 sg3", "_ _ X _ _ X", IBlockType.SpriteDrink4Hp2, 2)]
    public void A_mix_breaks_drinks_of_either_colour_and_two_rainbows_break_one_bottle_of_every_drink(
        string row, string after, IBlockType lastDrink, int drinksLeft)
    {
        using var level = TestLevel.From(row, "goal drink 4");

        level.Swap((0, 0), (1, 0));
        level.Run(1);

        Assert.Equal(after, level.Picture());
        Assert.Equal(lastDrink, level[5, 0].Block!.BlockType);
        Assert.Equal(drinksLeft, level.Game.Goals.Remaining(CollectBlockType.CarbonatedDrink));
    }

    /// <summary>
    /// The red at 3 has the wafer and the red drink beside it, and both break. The blue drink
    /// beside the red at 7 stays, because the blow carries the colour red.
    /// </summary>
    [Fact]
    public void A_rainbow_strikes_the_obstacles_beside_each_target_in_the_colour_that_it_throws_at()
    {
        using var level = TestLevel.From("* r 1 r sr1 g sb1 r y");

        level.Swap((0, 0), (1, 0));

        Assert.Equal("_ _ _ _ _ g X _ y", level.Picture());
    }

    /// <summary>
    /// Red and green both have two pieces, and the tie goes to red.
    /// </summary>
    [Fact]
    public void A_rainbow_struck_without_a_colour_takes_the_lowest_of_the_commonest_colours()
    {
        using var level = TestLevel.From("* r g g r b");

        level.Game.Board.SlotCrush((0, 0), new Hit(ScoreType.None));
        level.Settle();

        Assert.Equal("_ _ g g _ b", level.Picture());
    }

    /// <summary>
    /// The cover starts with two layers, and only the mix of two area bombs takes both. One number
    /// serves for the layers and the goal because the goal counts whole covers: it stays at 1 until
    /// the last layer goes.
    /// </summary>
    [Theory]
    [InlineData("rH oH+B2 g y b", 1)]
    [InlineData("rB oB+B2 g y b", 0)]
    [InlineData("rB oH+B2 g y b", 1)]
    [InlineData("* oB+B2 g y b", 1)]
    [InlineData("* o+B2 g y b", 1)]
    public void A_mix_ends_with_a_blow_at_the_cover_of_its_own_cell(string row, int layersLeft)
    {
        using var level = TestLevel.From(row, "goal rock-candy 1");

        level.Swap((0, 0), (1, 0));

        Assert.Equal((layersLeft, layersLeft), (level[1, 0].RockCandy!.Level, level.Game.Goals.Remaining(CollectBlockType.RockCandy)));
    }

    [Fact]
    public void A_mix_from_a_jelly_cell_paints_the_cell_it_goes_off_in_and_every_cell_it_strikes()
    {
        using var level = TestLevel.From("b g y b g y b g\ng y rB+J oB g y b y", "mode Jelly; goal jelly 20");

        level.Swap((2, 0), (3, 0));

        // The mix goes off at x = 3 and reaches two cells each way, so columns 1 to 5 are struck
        // in both rows. One of those ten cells was painted from the start, so the goal falls by
        // nine, from 20 to 11.
        bool[] struck = [false, true, true, true, true, true, false, false];
        Assert.Equal([.. struck, .. struck], new[] { 1, 0 }.SelectMany(y => Enumerable.Range(0, 8).Select(x => level[x, y].IsPaintedJelly)));
        Assert.Equal(11, level.Game.Goals.Remaining(CollectBlockType.Jelly));
    }

    /// <summary>
    /// The mix goes off at x = 1 or x = 8, so the sweep has to cover seven or eight cells on its
    /// longer side. The row is the top one, at y = 4, above four empty rows.
    /// </summary>
    [Theory]
    [InlineData("rH oH 1 1 1 1 1 1 1")]
    [InlineData("1 1 1 1 1 1 1 rV oV")]
    public void Two_line_bombs_near_one_end_of_a_row_still_sweep_it_to_the_far_end(string row)
    {
        using var level = TestLevel.From(row + "\n-\n-\n-\n-");

        level.Swap(row.StartsWith('r') ? (0, 4) : (7, 4), row.StartsWith('r') ? (1, 4) : (8, 4));

        Assert.Equal("_ _ _ _ _ _ _ _ _", level.Picture().Split('\n')[0]);
    }

    /// <summary>
    /// The swap lines up four reds in the bottom row, with an area bomb at its left end. The column
    /// bomb made at (1, 0) is within that blast and must still be there afterwards.
    /// </summary>
    [Fact]
    public void A_new_special_piece_outlives_the_bomb_that_was_in_its_match()
    {
        using var level = TestLevel.From("b r g y\nrB g r r");

        level.Swap((1, 1), (1, 0));

        Assert.Equal(ChipType.VBomb, level[1, 0].Chip?.ChipType);
    }

    /// <summary>
    /// Jelly is carried outwards from the bomb at x = 1: cell 2 is passed before any painted cell
    /// and stays bare, while 3 to 5 end up painted. Nothing on the left is painted, so cell 0 stays
    /// bare too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 3, 4 })]
    public void A_sweep_paints_jelly_from_the_first_painted_cell_on(int[] painted)
    {
        using var level = TestLevel.From("g rH y b g y", "mode Jelly; goal jelly 9");
        Array.ForEach(painted, x => level[x, 0].Jelly!.Paint());

        level.Game.Board.SlotCrush((1, 0), new Hit(ScoreType.None));
        level.Settle();

        Assert.Equal([false, false, false, true, true, true], Enumerable.Range(0, 6).Select(x => level[x, 0].IsPaintedJelly));
    }

    /// <summary>
    /// A single strike has to remove both layers, which takes a second blow on the bomb's own cell.
    /// </summary>
    [Theory]
    [InlineData("rH+B2")]
    [InlineData("rV+B2")]
    public void A_line_bomb_strikes_its_own_cell_once_more_after_its_sweep(string bomb)
    {
        using var level = TestLevel.From($"{bomb} g y");

        level.Strike((0, 0));

        Assert.Equal(0, level[0, 0].RockCandy!.Level);
    }

    /// <summary>
    /// The bomb is at (2, 2). Paint there spreads over the whole blast, paint at (3, 2) only
    /// reaches (4, 2), and paint at the tip (2, 0) has nowhere further to go. The cell (1, 1) is
    /// off the four straight arms and passes nothing on.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "..x../.xxx./xxxxx/.xxx./..x..")]
    [InlineData(3, 2, "...../...../...xx/...../.....")]
    [InlineData(2, 0, "...../...../...../...../..x..")]
    [InlineData(1, 1, "...../...../...../.x.../.....")]
    [InlineData(2, 2, "..x../.xxx./xxxxx/.xxx./..x..", 3, 2)]
    public void An_area_bomb_paints_jelly_along_each_arm_from_the_first_painted_cell_on(
        int x, int y, string painted, int alsoX = -1, int alsoY = -1)
    {
        using var level = TestLevel.From("r o y g b\ng b r o y\no y gB b r\nb r o y g\ny g b r o", "mode Jelly; goal jelly 20");
        level[x, y].Jelly!.Paint();
        if (alsoX >= 0)
        {
            // A cell already painted on the way does not stop the arm painting the cells beyond it.
            level[alsoX, alsoY].Jelly!.Paint();
        }

        level.Strike((2, 2));

        Assert.Equal(painted, string.Join('/', Enumerable.Range(0, 5).Reverse().Select(row =>
            string.Concat(Enumerable.Range(0, 5).Select(column => level[column, row].IsPaintedJelly ? "x" : ".")))));
    }

    [Fact]
    public void A_delayed_blow_falls_once_its_game_time_has_passed()
    {
        using var level = TestLevel.From("1 2 1");
        // At half speed the 0.5 s delay lasts 1 s of running time: after 0.9 s only 0.45 s of game
        // time has passed, and after 1.1 s it is 0.55 s.
        level.World.Time.Scale = 0.5f;

        level.Game.Board.DelaySlotCrush(0.5f, (0, 0), new Hit(ScoreType.None));
        level.Run(0.9f);
        Assert.NotNull(level[0, 0].Block);
        level.Run(0.2f);
        Assert.Equal((true, false), (level[0, 0].Block is null, level[1, 0].Block is null));
    }

    /// <summary>A board of seven by seven wafers, which stay where they are and so show just what was struck.</summary>
    private static string Wafers(params (int X, int Y, string Mark)[] pieces) => string.Join('\n', Rows((x, y) =>
        pieces.FirstOrDefault(piece => (piece.X, piece.Y) == (x, y)).Mark is { Length: > 0 } mark ? mark + " " : "1 "));

    /// <summary>
    /// Reads only whether a block is left, so a block that lost a layer but still stands counts as
    /// not cleared.
    /// </summary>
    private static string Cleared(TestLevel level) => string.Join('/', Rows((x, y) => level[x, y].Block is null ? "x" : "."));

    private static IEnumerable<string> Rows(Func<int, int, string> mark) =>
        Enumerable.Range(0, 7).Reverse().Select(y => string.Concat(Enumerable.Range(0, 7).Select(x => mark(x, y))));

    /// <summary>
    /// A mix needs a real swap, while a lone bomb is struck directly on the board, which returns
    /// before the effects are over and so needs Settle.
    /// </summary>
    private static void SetOff(TestLevel level, bool isMix)
    {
        if (isMix)
        {
            level.Swap((2, 3), (3, 3));
        }
        else
        {
            level.Game.Board.SlotCrush((3, 3), new Hit(ScoreType.None));
            level.Settle();
        }
    }
}
