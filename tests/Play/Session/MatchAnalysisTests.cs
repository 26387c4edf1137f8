/*
 * Checks what MatchAnalysis reports for one cell: the pieces of its colour on each side, how many
 * of them count, and which shape they make. The boards hold no match as written, so each test
 * first exchanges two chips directly between their slots, without playing a swap, and then
 * analyses the board as it stands. Describe puts the result on one line so that a whole solution
 * can be compared as text.
 */
using Kessa.Play.Session.Matching;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Session;

public class MatchAnalysisTests
{
    /// <summary>
    /// Each board has no match until the two pieces at <c>swap</c> change places, which the analysis then sees. A pair
    /// across a run of three is neither counted nor removed with it.
    /// </summary>
    [Theory]
    [InlineData("y b r\nr y b\nb r r", "0,0 2,2", "0,0", "arms 0 2 0 1; count 3 in 3 cells; worth 3; shapes 0 0 0")]
    [InlineData("b y r g y\nr r g r r", "2,0 2,1", "2,0", "arms 2 2 0 0; count 5 in 5 cells; worth 5; shapes 0 0 1")]
    [InlineData("b y r g y\nr r g r r", "2,0 2,1", "0,0", "arms 0 4 0 0; count 5 in 5 cells; worth 5; shapes 0 0 1")]
    [InlineData("b y r g y\nr r g r r", "2,0 2,1", "4,0", "arms 4 0 0 0; count 5 in 5 cells; worth 5; shapes 0 0 1")]
    [InlineData("b y r y\nr r g r", "2,0 2,1", "2,0", "arms 2 1 0 0; count 4 in 4 cells; worth 4; shapes 0 1 0")]
    [InlineData("b r y\ny r b\nr g r\ng r y", "1,1 1,0", "1,1", "arms 1 1 0 2; count 5 in 5 cells; worth 5; shapes 1 0 0")]
    [InlineData("g r g\nr y r\ng r b", "1,1 0,1", "1,1", "arms 0 1 1 1; count 3 in 3 cells; worth 3; shapes 0 0 0")]
    [InlineData("g r g\nr y r\ng r b", "1,1 2,1", "1,1", "arms 1 0 1 1; count 3 in 3 cells; worth 3; shapes 0 0 0")]
    [InlineData("g r g\nr y r\ng r b", "1,1 1,2", "1,1", "arms 1 1 1 0; count 3 in 3 cells; worth 3; shapes 0 0 0")]
    [InlineData("g r g\nr y r\ng r b", "1,1 1,0", "1,1", "arms 1 1 0 1; count 3 in 3 cells; worth 3; shapes 0 0 0")]
    [InlineData("b r y\nr g r", "1,0 2,0", "1,0", "none")]
    public void A_match_counts_the_pieces_of_its_colour_beside_the_anchor_and_only_runs_make_it(
        string board, string swap, string anchor, string expected)
    {
        using var level = TestLevel.From(board);
        var (one, other) = (Cell(swap.Split(' ')[0]), Cell(swap.Split(' ')[1]));
        level[one.X, one.Y].ExchangeChips(level[other.X, other.Y]);
        var at = Cell(anchor);

        // The arms read left, right, down and up. In the first case the bottom row becomes r r r
        // with another r above (0,0), giving 0 2 0 1, yet the count is 3 because the single piece
        // above makes no run.
        Assert.Equal(expected, Describe(MatchAnalysis.At(level[at.X, at.Y])));
    }

    [Fact]
    public void A_cell_that_cannot_be_crushed_ends_an_arm_but_not_as_the_anchor_and_an_invulnerable_anchor_makes_no_match()
    {
        using var level = TestLevel.From("b y r g y\nr r g r r");
        level[2, 0].ExchangeChips(level[2, 1]);

        // The bottom row is now five reds. Seen from x = 2 the barred cell cuts the right arm to 0
        // and leaves three, but seen from itself it still counts all five.
        level[3, 0].CanBeCrush = false;
        Assert.Equal("arms 2 0 0 0; count 3 in 3 cells; worth 3; shapes 0 0 0", Describe(MatchAnalysis.At(level[2, 0])));
        Assert.Equal("arms 3 1 0 0; count 5 in 5 cells; worth 5; shapes 0 0 1", Describe(MatchAnalysis.At(level[3, 0])));

        level[3, 0].CanBeCrush = true;
        level[2, 0].Chip!.SetMutekiTime(1);
        Assert.Null(MatchAnalysis.At(level[2, 0]));
        // The invulnerable piece still counts for a neighbour: without it, x = 1 would have only x
        // = 0 beside it and no run.
        Assert.NotNull(MatchAnalysis.At(level[1, 0]));
    }

    /// <summary>
    /// Reads one digit on each side of the comma, so coordinates go from 0 to 9.
    /// </summary>
    private static (int X, int Y) Cell(string text) => (text[0] - '0', text[2] - '0');

    private static string Describe(Solution? match) => match is not { } found
        ? "none"
        : $"arms {found.NegH} {found.PosH} {found.NegV} {found.PosV}; count {found.Count} in {found.Cells().Count()} cells; worth {found.Potential}; "
            + $"shapes {found.ItemBlock33Count} {found.ItemBlock41Count} {found.ItemBlock51Count}";
}
