/*
 * Draws one cell into three parents shared by the whole board: its tile, its contents and its
 * numbers. Draw puts the pictures from CellPictures into a node at the cell's centre, and writes
 * the numbers into the labels parent, apart from the contents. It only adds, so the caller must
 * clear the parents before drawing again.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>The view of one cell. It keeps nothing of its own, so it cannot disagree with the level.</summary>
internal sealed class MapToolSlot(MapToolManager editor, BoardPosition cell, BoardLayers layers)
{
    private static readonly Vector2 GeneratorNumberPlace = new(-24, 24);
    private static readonly Vector2 FootnotePlace = new(0, -23);
    private static readonly TextStyle Footnote = EditorTheme.Badge with { Size = 14 };

    public void Draw(Node tiles, Node contents, Node labels)
    {
        var (board, x, y, centre) = (editor.Board, cell.X, cell.Y, BoardGeometry.CentreOf(cell));
        // A cell without a slot gets only a frame, 60 units wide, even if the level holds contents
        // for it.
        if (!board.Slots[x, y])
        {
            tiles.AddSprite("editor/frame", centre, new Vector2(Picture.CellSize - 8)).Tint = EditorTheme.Panel;
            return;
        }

        // Neighbours alternate between two tiles as on a chessboard: cell (2, 3) takes tile-1.
        tiles.AddSprite($"board/cells/tile-{(x + y) % 2}", centre);
        var node = contents.AddChild($"{y}x{x}", centre);
        foreach (var picture in CellPictures.Of(editor.Level, cell, layers.Falls))
        {
            picture.AddTo(node);
        }

        if (editor.Generators.NumberOf(cell) is var number and > 0)
        {
            Write($"{number}", GeneratorNumberPlace, EditorTheme.Badge).Tint =
                editor.HighlightedGenerator == cell ? EditorTheme.Alert : EditorTheme.Amber;
        }

        if (board.Blocks[x, y].IsNumberChocolate())
        {
            Write($"{board.InOrder[x, y]}", Vector2.Zero, EditorTheme.Badge);
        }
        else if (board.Blocks[x, y] == IBlockType.PastryBag)
        {
            Write($"{board.Param1[x, y]} / {board.Param2[x, y]}", Vector2.Zero, Footnote);
        }

        if (board.RailNextPositions.TryGetValue(cell, out var next))
        {
            Write($"({next.X},{next.Y})", FootnotePlace, Footnote);
        }

        if (editor.Brush.PendingRail == cell)
        {
            node.AddSprite("board/cells/selection").Tint = EditorTheme.Alert;
        }

        // The labels parent is not moved to the cell, unlike the contents node, so the cell's
        // centre is added here.
        Label Write(string text, Vector2 offset, TextStyle style) =>
            labels.AddChild("Number", centre + offset).Add(new Label(text, style));
    }
}
