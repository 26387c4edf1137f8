/*
 * Draws a five by five board from a text of marks and can act out a move on it. The constructor
 * turns each mark into a tile, a piece and perhaps a light, and keeps the pieces by cell.
 * Demonstrate then looks up the pieces at the tip's two cells and loops a hand over them, so it
 * must be given the tip whose Before text built this board.
 */
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.Tips;

/// <summary>
/// A small board drawn from text. A letter is a piece of that colour, in capitals on a lit cell; - | * and @ are the
/// row, column, area and rainbow bombs, # is a wafer and ! something that has just burst.
/// </summary>
internal sealed class TipBoard
{
    private const int Side = 5;
    private const float Cell = 52;
    private const float Rim = 30;
    private const float BystanderAlpha = 0.5f;
    private const float PulseSeconds = 0.7f;
    private const float SwapSeconds = 0.45f;

    /// <summary>
    /// Indexed by column, then row, as BoardPosition is.
    /// </summary>
    private readonly Node[,] pieces = new Node[Side, Side];

    public TipBoard(Node parent, Vector2 position, string cells)
    {
        // Five cells of 52 and a rim of 30 make a square of 290.
        Node = parent.AddSprite("popups/board", position, new Vector2((Side * Cell) + Rim)).Node;
        var (tiles, lights) = (Node.AddChild("Tiles"), Node.AddChild("Lights"));
        // The fade runs on the parent node, so all lit cells pulse together.
        lights.FadeTo(0.8f, PulseSeconds, Ease.InOutQuad).Loop(Tween.Forever, LoopKind.Yoyo);
        // Line breaks and spaces are dropped, so the marks count from 0 to 24 in reading order. A
        // 26th mark would fall outside the pieces array and throw.
        foreach (var (index, mark) in cells.Where(letter => !char.IsWhiteSpace(letter)).Index())
        {
            // Mark 7, for example, is row 1, column 2.
            var (y, x) = Math.DivRem(index, Side);
            var at = PointOf(new BoardPosition(x, y));
            var tile = tiles.AddSprite("ui/rounded", at, new Vector2(Cell - 2));
            // A row has an odd number of cells, so the parity of the running index alone gives a
            // chequered pattern.
            tile.Tint = Rgba.Hex(index % 2 == 0 ? 0x45389a : 0x3a2e88);
            pieces[x, y] = Node.AddIcon(SpriteOf(mark), at, Cell - 4).Node;
            // Symbols are not lower case, so bombs and bursts are lit like capitals. A wafer is
            // neither dimmed nor lit.
            if (char.IsLower(mark))
            {
                pieces[x, y].Alpha = BystanderAlpha;
            }
            else if (mark != '#')
            {
                lights.AddSprite("popups/lit-cell", at, new Vector2(Cell));
            }
        }
    }

    public Node Node { get; }

    /// <summary>Shows a move over and over.</summary>
    public void Demonstrate(Tip tip)
    {
        var (from, to) = (PointOf(tip.From), PointOf(tip.To));
        var hand = Node.AddChild("Hand", from);
        var tool = hand.AddIcon(tip.Tool, new Vector2(14, -40), 84).Node;
        var loop = Node.Sequence().Pause(1).Then(hand.ScaleTo(0.85f, 0.2f));
        // A tap moves no piece: the tool swings to 100 degrees and back while the hand stays put.
        if (from == to)
        {
            tool.Position = new Vector2(44, 34);
            loop.Then(tool.RotateTo(100, 0.15f, Ease.InQuad)).Then(tool.RotateTo(0, SwapSeconds));
        }
        else
        {
            var (moved, other) = (pieces[tip.From.X, tip.From.Y], pieces[tip.To.X, tip.To.Y]);
            // The two pieces trade places, rest for 0.9 seconds and trade back. Without the way
            // back, each repeat would start from a swapped board.
            Slide(loop, hand, moved, to).With(other.MoveTo(from, SwapSeconds)).Pause(0.9f);
            Slide(loop, hand, moved, from).With(other.MoveTo(to, SwapSeconds));
        }

        loop.Then(hand.ScaleTo(1, 0.2f)).Loop(Tween.Forever);
    }

    private static Sequence Slide(Sequence loop, Node hand, Node piece, Vector2 to) =>
        loop.Then(hand.MoveTo(to, SwapSeconds)).With(piece.MoveTo(to, SwapSeconds));

    /// <summary>
    /// Rows count downwards but y grows upwards, hence the reversed subtraction. The middle cell
    /// (2, 2) lands on (0, 0), and (2, 1) on (0, 52).
    /// </summary>
    private static Vector2 PointOf(BoardPosition cell) => new Vector2(cell.X - (Side / 2), (Side / 2) - cell.Y) * Cell;

    /// <summary>
    /// Case only matters for lighting, so it is dropped here. The burst picture serves ! and also
    /// any mark not listed.
    /// </summary>
    private static string SpriteOf(char mark) => char.ToLowerInvariant(mark) switch
    {
        'r' => "board/pieces/plain-red",
        'y' => "board/pieces/plain-yellow",
        'g' => "board/pieces/plain-green",
        'b' => "board/pieces/plain-blue",
        'p' => "board/pieces/plain-purple",
        '-' => "board/pieces/row-bomb-green",
        '|' => "board/pieces/column-bomb-red",
        '*' => "board/pieces/area-bomb-red",
        '@' => "board/pieces/rainbow-bomb",
        '#' => "board/obstacles/wafer-1",
        _ => "popups/burst",
    };
}
