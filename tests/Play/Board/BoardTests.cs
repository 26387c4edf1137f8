/*
 * Checks how a board is laid out and dressed when a level starts: its centring and scale, tiles,
 * rails, signs, jelly and gingerbread, and what an exchange of pieces does to their positions.
 * Each test builds a level from a text picture and reads the resulting slots and scene nodes.
 * Cells turns one fact about each slot back into a picture of the same shape, so the expected text
 * can be read against the input. Rows are written top first, but y counts up from the bottom.
 */
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class BoardTests
{
    /// <summary>
    /// The rows and columns that hold cells or gates are centred on the level, half a cell to the right when one more
    /// column is empty on the right; gates below and above a full board shrink it to fit.
    /// </summary>
    [Theory]
    [InlineData(8, 3, "", false, 1f)]
    [InlineData(3, 2, "", false, 1f)]
    [InlineData(9, 9, "mode Mirelane; entrance 4,0; exit 4,8", true, 9f / 11)]
    [InlineData(9, 9, "mode Mirelane; entrance 4,0", false, 9f / 10)]
    public void The_occupied_cells_and_gates_are_centred_and_only_gates_make_the_board_smaller(
        int columns, int rows, string lines, bool hasExit, float scale)
    {
        var row = string.Join(' ', Enumerable.Repeat(".", columns));
        var data = TestLevel.Parse(string.Join('\n', Enumerable.Repeat(row, rows)), lines);
        if (hasExit)
        {
            // The sub map has to be in the data before the level is built from it. This case
            // expects 9 / 11, since nine rows and two gates need eleven rows of space; with the
            // entrance alone it is 9 / 10.
            data.AddNewSubMap();
        }

        using var level = new TestLevel(data);
        var board = level.Game.Board;
        List<BoardPosition> places = [.. board.Slots.Select(slot => slot.Place), .. board.Road.Gates.Select(gate => gate.Place)];
        // The lowest and highest x and y are taken separately, so these are the corners of a
        // bounding rectangle and may be places that hold no cell. The rectangle is centred when
        // the two positions cancel out.
        var (low, high) = (board.GetSlotPosition((places.Min(p => p.X), places.Min(p => p.Y))),
            board.GetSlotPosition((places.Max(p => p.X), places.Max(p => p.Y))));

        Assert.Equal(Vector2.Zero, Round(low + high));
        Assert.Equal(Round(new Vector2(BoardManager.SlotOffset * scale, 0)), Round(board.GetSlotPosition((1, 0)) - board.GetSlotPosition((0, 0))));
    }

    /// <summary>
    /// A tile's number is x + y modulo 2: the top left cell is (0, 1) and gets tile-1, its
    /// neighbour (1, 1) gets tile-0. The rail cell at (0, 0) is also marked B1, yet must report no
    /// rock candy.
    /// </summary>
    [Fact]
    public void Cells_are_chequered_and_a_rail_cell_shows_its_track_instead_with_no_rock_candy()
    {
        using var level = TestLevel.From("b y r r\np+RAIL1001+B1 o+RAIL2001 g+RAIL1002 y+B1");
        var board = level.Game.Board;

        Assert.Equal("tile-1 tile-0 tile-1 tile-0\n- - - tile-1", Cells(level, slot => Tile(slot) ?? "-"));
        Assert.Equal("- - - -\n- - - B1", Cells(level, slot => slot.HasRockCandy ? "B1" : "-"));
        Assert.All(board.Slots.Where(slot => slot.IsRail), slot => Assert.Contains(slot.Node.Children, Draws("board/cells/rail")));
    }

    /// <summary>Bring-down pieces enter under a sign and leave over one; a board that falls another way shows where it refills.</summary>
    [Theory]
    [InlineData("r+BDS g b\ng b r\nb r+BDE g", "mode BringDown; goal bring-down 1", "bring-down-start - -\n- - -\n- bring-down-end -")]
    [InlineData("r g b\ng b r+>\nb r g", "generators top", "arrow arrow arrow\n- - -\n- - -")]
    [InlineData("r g b\ng b r\nb r g", "generators top", "- - -\n- - -\n- - -")]
    public void Signs_show_where_pieces_enter_and_leave(string picture, string lines, string signs)
    {
        using var level = TestLevel.From(picture, lines);

        // Single fails if a cell carries two signs, and the default "-" stands for a cell with
        // none.
        Assert.Equal(signs, Cells(level, slot => slot.Node.Children.Where(child => child.Name == "Marker")
            .SelectMany(marker => marker.Children).Select(sign => sign.Name.Replace("board/cells/", "", StringComparison.Ordinal))
            .DefaultIfEmpty("-").Single()));
    }

    /// <summary>
    /// The picture marks jelly in both cases, so only the mode decides. The cell's state and the
    /// drawn layer are checked separately, as one could be right without the other.
    /// </summary>
    [Theory]
    [InlineData("mode Jelly; goal jelly 9", true)]
    [InlineData("mode Score", false)]
    public void Starting_jelly_is_laid_only_in_the_jelly_mode(string lines, bool laid)
    {
        using var level = TestLevel.From("r+J g b y\ng b r r", lines);

        Assert.Equal(laid, level[0, 1].IsPaintedJelly);
        Assert.Equal(laid, level.World.Named("board/layers/jelly").Any());
    }

    [Theory]
    [InlineData("goal gingerbread 1", 1)]
    [InlineData("", 0)]
    public void A_gingerbread_lies_under_its_cells_only_in_a_level_that_asks_for_it(string lines, int figures)
    {
        using var level = TestLevel.From("r+B1+RB21 g+B1 b y\ng b r r", lines);

        Assert.Equal(figures, level.World.Named("Gingerbread").Count());
    }

    [Fact]
    public void Cells_that_exchange_pieces_leave_both_where_they_were_on_screen()
    {
        using var level = TestLevel.From("r g b y\ng b r r");
        var (one, other) = (level[0, 0], level[1, 0]);
        // Pieces and positions are read before the exchange, because afterwards each slot refers
        // to the other piece.
        var (green, blue) = (one.Chip!, other.Chip!);
        var (greenAt, blueAt) = (green.Node.WorldPosition, blue.Node.WorldPosition);

        one.ExchangeChips(other);

        Assert.Equal((blue, green), (one.Chip, other.Chip));
        Assert.Equal((Round(greenAt), Round(blueAt)), (Round(green.Node.WorldPosition), Round(blue.Node.WorldPosition)));
    }

    /// <summary>
    /// Cutting 12 characters removes "board/cells/" and leaves a name such as "tile-1"; a cell
    /// without a tile gives null.
    /// </summary>
    private static string? Tile(Slot slot) =>
        slot.Node.Children.Select(child => child.Name).FirstOrDefault(name => name.StartsWith("board/cells/tile-", StringComparison.Ordinal))?[12..];

    private static Predicate<Node> Draws(string sprite) => node => node.Name.StartsWith(sprite, StringComparison.Ordinal);

    /// <summary>Something of each cell of the lowest rows, top row first, as the level's picture shows them.</summary>
    private static string Cells(TestLevel level, Func<Slot, string> describe)
    {
        // The size comes from the furthest slots, so empty columns on the right and empty rows on
        // top are left out, while a hole inside shows as "-".
        var slots = level.Game.Board.Slots;
        var (width, height) = (slots.Max(slot => slot.Place.X) + 1, slots.Max(slot => slot.Place.Y) + 1);
        return string.Join('\n', Enumerable.Range(0, height).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, width)
            .Select(x => level.Game.Board.GetSlot((x, y)) is { } slot ? describe(slot) : "-"))));
    }

    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 2), MathF.Round(value.Y, 2));
}
