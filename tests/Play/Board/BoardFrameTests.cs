/*
 * Checks the outline drawn round a board by working out separately which cells touch each corner
 * point, then comparing that with the pieces in the scene. Point (x, y) is the lower left corner
 * of cell (x, y). CellAt leads from a point to its cells, while CornerOf and Fitted turn a drawn
 * piece's position and rotation back into a point and its cells. Both sides go through Describe,
 * so they compare as text.
 */
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class BoardFrameTests
{
    /// <summary>The four cells around a corner point, as steps of half a cell from it.</summary>
    private static readonly Vector2[] Around = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    /// <summary>The cells beside its point that each piece of the frame fits, as it is drawn unturned.</summary>
    private static readonly Dictionary<string, Vector2[]> Fits = new()
    {
        ["board/frame/outer"] = [new(1, -1)],
        ["board/frame/square"] = [new(1, -1)],
        ["board/frame/edge"] = [new(-1, -1), new(1, -1)],
        ["board/frame/inner"] = [new(1, 1), new(-1, -1), new(1, -1)],
        ["board/frame/diagonal"] = [new(-1, 1), new(1, -1)],
    };

    [Theory]
    [InlineData("r g -\nb - y\n- o p", "", false)]
    [InlineData("r g -\nb - y\n- o p", "mode Digging; scroll Up", true)]
    [InlineData("r g b\no - y\np y r", "mode Mirelane; entrance 0,1", false)]
    [InlineData("- - - - - - r g b\n- - - - - - o - y\n- - - - - - p y r", "mode Mirelane; entrance 8,1", false)]
    [InlineData("r\ng\nb\no\np\ny\nr\ng\nb", "mode Mirelane; entrance 0,8", false)]
    public void Each_corner_point_of_the_frame_gets_the_one_piece_that_fits_the_cells_and_gates_around_it(
        string picture, string lines, bool digs)
    {
        using var level = TestLevel.From(picture, lines);
        var board = level.Game.Board;
        var occupied = board.Slots.Select(slot => slot.Place).Concat(board.Road.Gates.Select(gate => gate.Place)).ToHashSet();

        Assert.Equal(lines.Contains("entrance"), board.Road.Gates.Any());
        var frame = board.SlotGroup.Children.Single(node => node.Name == "outline");
        // ToDictionary throws when two pieces share a point, which holds the frame to one piece a
        // corner.
        var drawn = frame.Children.ToDictionary(CornerOf, Fitted);

        var expected = new Dictionary<BoardPosition, string>();
        // A cell just past the far edge, at x = Width, has its right corners at Width + 1, so the
        // points run that far.
        for (var x = -1; x <= BoardManager.Width + 1; x++)
        {
            for (var y = -1; y <= BoardManager.Height + 1; y++)
            {
                var cells = Around.Where(step => occupied.Contains(CellAt(x, y, step))).ToList();
                // A point with no cell around it lies outside the frame and one with four lies
                // inside, so neither gets a piece.
                if (cells.Count is > 0 and < 4)
                {
                    expected[(x, y)] = Describe(cells);
                }
            }
        }

        Assert.Equal(InOrder(expected), InOrder(drawn));
        // Square and outer have the same entry in Fits, so the comparison above cannot tell them
        // apart; their names are checked here.
        Assert.Equal(digs, frame.Children.Any(piece => piece.Name == "board/frame/square"));
        Assert.Equal(!digs, frame.Children.Any(piece => piece.Name == "board/frame/outer"));
    }

    private static IEnumerable<KeyValuePair<BoardPosition, string>> InOrder(Dictionary<BoardPosition, string> pieces) =>
        pieces.OrderBy(pair => pair.Key.X).ThenBy(pair => pair.Key.Y);

    private static BoardPosition CellAt(int x, int y, Vector2 step) => (x + (step.X < 0 ? -1 : 0), y + (step.Y < 0 ? -1 : 0));

    private static BoardPosition CornerOf(Node piece)
    {
        // Half a cell is added to get from the corner to its cell's centre, and then the origin
        // moves from the middle of the board to cell 0.
        var point = (piece.Position + new Vector2(BoardManager.SlotOffset / 2)) / BoardManager.SlotOffset;
        var (x, y) = (point.X + ((BoardManager.Width - 1) / 2f), point.Y + ((BoardManager.Height - 1) / 2f));
        return ((int)MathF.Round(x), (int)MathF.Round(y));
    }

    /// <summary>The cells that a piece covers once it is turned, anticlockwise, by its rotation.</summary>
    private static string Fitted(Node piece)
    {
        // Turned by 90 degrees, the outer piece's (1, -1) becomes (1, 1).
        var turn = Matrix3x2.CreateRotation(piece.Rotation * MathF.PI / 180);
        return Describe([.. Fits[piece.Name].Select(step => Vector2.Transform(step, turn))]);
    }

    /// <summary>
    /// Rounding drops the small errors of a rotation, and sorting makes the order of the steps
    /// irrelevant.
    /// </summary>
    private static string Describe(IEnumerable<Vector2> steps) =>
        string.Join(' ', steps.Select(step => $"{MathF.Round(step.X)},{MathF.Round(step.Y)}").Order());
}
