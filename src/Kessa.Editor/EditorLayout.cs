/*
 * Builds the editor's window once, from anchored fills and columns under one root node. Build lays
 * the canvas and the board first, then the side panels, then the top bar, so that later pieces lie
 * over earlier ones. AddBoard also sets the layer toggles and the message line under the board.
 * The palettes and the board are kept in locals because the level panel gets a callback that
 * changes both.
 */
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Palettes;
using Kessa.Editor.Panels;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.Editor;

/// <summary>
/// Puts the editor's window together: palettes on the left, the level's values on the right, the board between.
/// </summary>
internal sealed class EditorLayout(Node root, MapToolManager editor)
{
    private const float TopHeight = 46;
    private const float LeftWidth = 344;
    private const float RightWidth = 320;
    private const float ActionsWidth = 240;
    private const float BoardScale = 0.93f;
    private const float BoardLift = 8;
    private const float Padding = EditorTheme.Padding;

    public void Build(Action play, Action save, Action<IEnumerator<Wait>> run)
    {
        Fill(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One, EditorTheme.Canvas);
        var board = AddBoard();

        Fill(Anchors.Left, new(LeftWidth / 2, 0), new(LeftWidth, 0), Vector2.UnitY, EditorTheme.Panel);
        var palettes = new MapToolMainMenu(editor);
        palettes.Build(ColumnAt(Anchors.TopLeft, new(Padding, -TopHeight - Padding), LeftWidth - (2 * Padding)));

        Fill(Anchors.Right, new(-RightWidth / 2, 0), new(RightWidth, 0), Vector2.UnitY, EditorTheme.Panel);
        // Measured from the right edge: the column starts at -308 and is 296 wide, which leaves 12
        // on either side of the panel.
        var (left, width) = (Padding - RightWidth, RightWidth - (2 * Padding));
        var options = new Vector2(left, MapToolOptionMenu.Height + EditorTheme.Gap);
        new MapToolOptionMenu(editor, run).Build(
            ColumnAt(Anchors.BottomRight, options, width), ColumnAt(Anchors.BottomRight, options, width));
        // Created before the level panel, which takes it as an argument, but built only after the
        // bar's fills, so that its controls lie on top of them.
        var top = new MapToolTopMenu(editor);
        LevelPanel.Build(
            ColumnAt(Anchors.TopRight, new(left, -TopHeight - Padding), width), editor, top, ShowRescueSizes);

        // One unit taller than the panel strip laid over it next, so a dark line stays visible
        // under the bar.
        Fill(Anchors.Top, new(0, -(TopHeight + 1) / 2), new(0, TopHeight + 1), Vector2.UnitX, EditorTheme.Well);
        Fill(Anchors.Top, new(0, -TopHeight / 2), new(0, TopHeight), Vector2.UnitX, EditorTheme.Panel);
        // Centres a row in the bar: (26 - 46) / 2 puts its top 10 units below the window's edge.
        var drop = (EditorTheme.RowHeight - TopHeight) / 2;
        // This part of the bar is faint and takes no input until the editor has something open.
        // The actions on the right are not bound to that.
        top.Build(ColumnAt(Anchors.TopLeft, new(Padding, drop), Screen.DesignSize.X - ActionsWidth).Row().Rest()
            .EnabledWhen(() => editor.IsOpen).Split());
        top.BuildActions(
            ColumnAt(Anchors.TopRight, new(-ActionsWidth - Padding, drop), ActionsWidth).Row(), play, save);

        // Brings up the palette with the gingerbread sizes and turns on the layer that shows them
        // on the board.
        void ShowRescueSizes() => (palettes.Shown, board.Layers.Gingerbread) = (MenuType.Collect, true);
    }

    private BoardView AddBoard()
    {
        // The left panel is 24 wider than the right, so the middle of the free space lies 12 right
        // of the window's centre. With 6 more the board stands at 18.
        const float Middle = ((LeftWidth - RightWidth) / 2) + 6;
        const float Side = BoardGeometry.Side * BoardScale;
        var board = new BoardView(root.AddChild("Board", new Vector2(Middle, BoardLift)), editor);
        board.Node.Scale = new Vector2(BoardScale);

        // Side is the board's scaled width, so this column starts at the board's left edge, 24
        // units under its lower one.
        var below = ColumnAt(Vector2.Zero, new(Middle - (Side / 2), BoardLift - (Side / 2) - 24), Side);
        var (row, layers) = (below.Row(), board.Layers);
        var toggles = row.Caption("Show", 40).Rest().Split();
        toggles.Share(4).Check("Falls", () => layers.Falls, isOn => layers.Falls = isOn);
        toggles.Share(4).Check("Moving areas", () => layers.MovingAreas, isOn => layers.MovingAreas = isOn);
        toggles.Share(4).Check("Rotating areas", () => layers.RotatingAreas, isOn => layers.RotatingAreas = isOn);
        toggles.Share(4).Check("Gingerbread", () => layers.Gingerbread, isOn => layers.Gingerbread = isOn);

        var message = below.Row(22).Rest();
        message.Node.Add(new MessageLine(message, editor));
        return board;
    }

    private Column ColumnAt(Vector2 anchor, Vector2 topLeft, float width)
    {
        var node = root.AddChild("Column", topLeft);
        node.Anchor = anchor;
        return new Column(editor, node, width);
    }

    /// <summary>
    /// In a direction that stretches, callers pass a size of 0 and the window sets the length.
    /// </summary>
    private void Fill(Vector2 anchor, Vector2 position, Vector2 size, Vector2 stretch, Rgba colour)
    {
        var fill = root.AddSprite("ui/white", position, size);
        (fill.Tint, fill.Node.Anchor, fill.Node.Stretch) = (colour, anchor, stretch);
    }
}
