/*
 * Builds the board's fixed parts once in the constructor: rulers, hit area, input and cursor. A
 * follower of the editor then runs Draw, which empties the drawing node and fills it again, so
 * nothing put there survives a redraw. Each cell goes through a short-lived MapToolSlot, with
 * gingerbread and area markers laid over the cells.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>The board in the middle of the editor, drawn afresh from the level after every change.</summary>
internal sealed class BoardView
{
    private const float RulerGap = 13;
    private const float GingerbreadAlpha = 0.75f;

    private readonly MapToolManager editor;
    private readonly Node drawing;

    public BoardView(Node node, MapToolManager editor)
    {
        this.editor = editor;
        Node = node;
        node.Size = new Vector2(BoardGeometry.Side);
        AddRulers();
        drawing = node.AddChild("Drawing");
        node.Add(new HitArea());
        node.Add(new BoardInput(editor));
        node.Add(new BoardCursor(editor));
        node.Add(new Follower(editor, Draw));
        editor.BoardShown += Layers.ShowAll;
    }

    public Node Node { get; }

    public BoardLayers Layers { get; } = new();

    private void AddRulers()
    {
        const float Beside = -(BoardGeometry.Side / 2) - RulerGap;
        for (var index = 0; index < MapData.MaxWidth; index++)
        {
            // Both axes use the same formula, so one value places the column number and the row
            // number; Y grows upward, so row 0 is the lowest.
            var along = BoardGeometry.CentreOf((index, index)).X;
            Node.AddChild("Column", new(along, Beside))
                .Add(new Label($"{index}", EditorTheme.Text) { Tint = EditorTheme.DimInk });
            Node.AddChild("Row", new(Beside, along))
                .Add(new Label($"{index}", EditorTheme.Text) { Tint = EditorTheme.DimInk });
        }
    }

    private void Draw()
    {
        drawing.DestroyChildren();
        // The layers are shared by all cells and later ones lie on top, so the next cell's tile
        // cannot cover a wall on this cell's edge.
        var (tiles, contents, overlays) =
            (drawing.AddChild("Tiles"), drawing.AddChild("Contents"), drawing.AddChild("Overlays"));
        var labels = drawing.AddChild("Labels");
        foreach (var cell in BoardPosition.All)
        {
            new MapToolSlot(editor, cell, Layers).Draw(tiles, contents, labels);
            // A brush from the Collect menu with a key chosen shows the figures even while their
            // layer is off.
            if (Layers.Gingerbread || editor.Brush is { Menu: MenuType.Collect, Key.Length: > 0 })
            {
                DrawGingerbread(overlays, cell, editor.Board.RescueGingerManSize[cell.X, cell.Y]);
            }
        }

        AreaMarkers.Draw(overlays, editor, Layers);
    }

    /// <summary>
    /// The anchor is the figure's top-left cell. The sprite is sized upright and then turned: for
    /// width 2 and height 1 it is made 68 by 136, turned by 90 degrees and centred 34 units right
    /// of the anchor.
    /// </summary>
    private static void DrawGingerbread(Node parent, BoardPosition anchor, RescueGingerManSize size)
    {
        if (size == RescueGingerManSize.Null)
        {
            return;
        }

        var (width, height) = (size.Width(), size.Height());
        var upright = new Vector2(Math.Min(width, height), Math.Max(width, height)) * Picture.CellSize;
        var figure =
            parent.AddSprite("board/layers/gingerbread", BoardGeometry.CentreOf(anchor, width, height), upright).Node;
        (figure.Rotation, figure.Alpha) = (width > height ? 90 : 0, GingerbreadAlpha);
    }
}
