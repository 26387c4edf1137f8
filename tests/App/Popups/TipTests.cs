using Kessa.App.Popups;
using Kessa.App.Popups.Tips;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class TipTests : IDisposable
{
    /// <summary>The mark of each picture, as a tip's boards are written.</summary>
    private static readonly Dictionary<string, char> Marks = new()
    {
        ["board/pieces/plain-red"] = 'r',
        ["board/pieces/plain-yellow"] = 'y',
        ["board/pieces/plain-green"] = 'g',
        ["board/pieces/plain-blue"] = 'b',
        ["board/pieces/plain-purple"] = 'p',
        ["board/pieces/row-bomb-green"] = '-',
        ["board/pieces/column-bomb-red"] = '|',
        ["board/pieces/area-bomb-red"] = '*',
        ["board/pieces/rainbow-bomb"] = '@',
        ["board/obstacles/wafer-1"] = '#',
        ["popups/burst"] = '!',
    };

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "Match Three", "Swap two neighbours to line up three of a kind.")]
    [InlineData(1, "Line Bomb", "Line up four to make a line bomb.")]
    [InlineData(2, "Area Bomb", "Match in an L or a T to make an area bomb.")]
    [InlineData(3, "Rainbow Bomb", "Line up five to make a rainbow bomb.")]
    [InlineData(4, "Mix Them Up", "Swap two bombs with each other for a bigger blast.")]
    [InlineData(5, "Boosters", "Stuck? Pick a booster beside the board, then click a piece.")]
    [InlineData(6, "Wafers", "Match right next to a wafer to break it.")]
    public void Each_tip_has_its_own_title_and_lesson(int tip, string title, string lesson)
    {
        PopupLiteTutorial.Show(tip);
        game.Run(1);

        Assert.Contains(title, game.Texts);
        Assert.Single(game.Texts, text => text.StartsWith(lesson, StringComparison.Ordinal));
        Assert.Equal(PopupType.PopupLiteTutorial, game.Popups.CurrentPopupType);

        // The lesson is written under the boards, which stand side by side with the arrow between them.
        var popup = game.Popups.CurrentPopup!.Node;
        var boards = Below(popup).Where(node => node.Name == "popups/board").ToList();
        var (arrow, half) = (Below(popup).Single(node => node.Name == "ui/arrow"), boards[0].Size / 2);
        var words = game.All<Label>().Single(label => label.Text.StartsWith(lesson, StringComparison.Ordinal)).Node;
        Assert.InRange(arrow.Position.X, boards[0].Position.X + half.X, boards[1].Position.X - half.X);
        Assert.InRange(arrow.Position.Y, boards[0].Position.Y - half.Y, boards[0].Position.Y + half.Y);
        Assert.True(words.Position.Y + (words.Size.Y / 2) <= boards[0].Position.Y - half.Y);
    }

    /// <summary>
    /// Each board read back cell by cell, from the top left: a lower-case piece is dimmed, any other is lit. The hand
    /// swaps the pieces of its two cells, counted from the top left, and back, over and over; a tap moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "gbypgbyRbypRgRbygbpgbpygy", "gbypgbygbyp!!!bygbpgbpygy", "ui/icons/hand", 7, 12)]
    [InlineData(1, "gbypgbyRbyRRgRbygbpgbpygy", "gbYpgbyGbypg|ybygBpgbpYgy", "ui/icons/hand", 7, 12)]
    [InlineData(2, "gbRpgbyRbyRRgybygRpgbpygy", "gbypgbYPBypG*YbyBGPgbpygy", "ui/icons/hand", 17, 12)]
    [InlineData(3, "gbypgbyRbyRRgRRygbpgbpygy", "gBypgBygBypg@BpygBpgBpygB", "ui/icons/hand", 7, 12)]
    [InlineData(4, "gbypgbygbyp-|ybygbpgbpygy", "gbYpgbyGbyP-|YBygBpgbpYgy", "ui/icons/hand", 11, 12)]
    [InlineData(5, "gbypgbygbyprPybygbpgbpygy", "gbypgbygbypr!ybygbpgbpygy", "board/boosters/hammer", 12, 12)]
    [InlineData(6, "gbypgbyRbypRgRb##########", "gbypgbygbypRRRb#!!!######", "ui/icons/hand", 7, 12)]
    public void Each_tip_draws_its_move_and_what_comes_of_it(
        int tip, string before, string after, string tool, int from, int to)
    {
        PopupLiteTutorial.Show(tip);
        game.Run(0.5f);

        var boards = Below(game.Popups.CurrentPopup!.Node).Where(node => node.Name == "popups/board").ToList();
        Assert.Equal((before, after), (ReadBack(boards[0]), ReadBack(boards[1])));
        Assert.Equal([tool], Below(boards[0]).Where(node => node.Parent!.Name == "Hand").Select(node => node.Name));
        Assert.DoesNotContain(Below(boards[1]), node => node.Name == "Hand");

        var pieces = boards[0].Children.Where(node => Marks.ContainsKey(node.Name)).ToList();
        var cells = pieces.Select(piece => piece.Position).ToList();
        var swapped = cells.Select((cell, index) => index == from ? cells[to] : index == to ? cells[from] : cell);
        foreach (var (seconds, shown) in new[] { (1.5f, swapped), (1.1f, cells), (2.1f, swapped) })
        {
            game.Run(seconds);
            Assert.Equal(shown, pieces.Select(piece => piece.Position));
        }
    }

    /// <summary>The pieces of a board stand in rows from the top left, a cell apart and within its rim.</summary>
    [Fact]
    public void A_tip_s_pieces_stand_in_rows_a_cell_apart_within_the_board()
    {
        PopupLiteTutorial.Show(0);
        game.Run(0.5f);

        foreach (var board in Below(game.Popups.CurrentPopup!.Node).Where(node => node.Name == "popups/board"))
        {
            var pieces = board.Children.Where(node => Marks.ContainsKey(node.Name)).ToList();
            var (room, size) = ((board.Size.X - pieces[0].Size.X) / 2, pieces[0].Size.X);
            Assert.All(pieces, piece =>
                Assert.InRange(Math.Max(Math.Abs(piece.Position.X), Math.Abs(piece.Position.Y)), 0, room));
            foreach (var step in Enumerable.Range(0, 4))
            {
                Assert.InRange(pieces[step + 1].Position.X - pieces[step].Position.X, size, room);
                Assert.InRange(pieces[step * 5].Position.Y - pieces[(step + 1) * 5].Position.Y, size, room);
            }
        }
    }

    /// <summary>
    /// In each round of the loop the hand drags the piece where it presses onto its neighbour, which takes its place, and
    /// back; a tap tips the tool over and up again. Between rounds all is as it began. Cells are 52 apart, the middle one
    /// at the board's centre.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 52, 0, 0)]
    [InlineData(4, -52, 0, 0, 0)]
    [InlineData(5, 0, 0, 0, 0)]
    public void Each_tip_s_hand_shows_its_move_over_and_over(int tip, float fromX, float fromY, float toX, float toY)
    {
        PopupLiteTutorial.Show(tip);
        game.Run();
        var board = Below(game.Popups.CurrentPopup!.Node).First(node => node.Name == "popups/board");
        var hand = board.Children.Single(node => node.Name == "Hand");
        var (from, to) = (new Vector2(fromX, fromY), new Vector2(toX, toY));
        var (pressed, neighbour) = (PieceAt(board, from), PieceAt(board, to));
        var (rounds, shown, tipped) = (0, false, 0f);

        for (var frame = 0; frame < 7 * 60; frame++)
        {
            game.Run();
            var isShowing = from == to
                ? hand.Children.Single().Rotation > 50
                : (hand.Position, pressed.Position, neighbour.Position) == (to, to, from);
            rounds += isShowing && !shown ? 1 : 0;
            (shown, tipped) = (isShowing, Math.Max(tipped, hand.Children.Single().Rotation));
        }

        Assert.True(rounds >= 2, $"The move was shown {rounds} times.");
        Assert.Equal(from == to ? 100f : 0f, MathF.Round(tipped));
        Assert.Equal((from, from, to, 0f), (hand.Position, pressed.Position, neighbour.Position, hand.Children.Single().Rotation));
    }

    /// <summary>Lit pieces stand in full on a lit cell; a wafer is neither dimmed nor lit.</summary>
    private static string ReadBack(Node board)
    {
        var lit = board.Children.Single(node => node.Name == "Lights").Children.Select(light => light.Position).ToHashSet();
        return string.Concat(board.Children.Where(node => Marks.ContainsKey(node.Name)).Select(piece =>
        {
            var mark = Marks[piece.Name];
            Assert.Equal(mark != '#' && piece.Alpha == 1, lit.Contains(piece.Position));
            return piece.Alpha < 1 ? mark : char.ToUpperInvariant(mark);
        }));
    }

    private static Node PieceAt(Node board, Vector2 at) => board.Children.Single(node => Marks.ContainsKey(node.Name) && node.Position == at);

    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
