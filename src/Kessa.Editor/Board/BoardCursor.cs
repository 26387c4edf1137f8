/*
 * Awake builds the cursor node once, with its frame and brush picture, and Update moves or hides
 * it every frame. The frame's size changes only through FitFrame, which is handed to the brush's
 * Spot.
 */
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>Frames the cells that a press would paint, with a small picture of the brush in the corner.</summary>
internal sealed class BoardCursor(MapToolManager editor) : Component, IUpdate
{
    private const float BrushSize = 30;

    private static readonly Vector2 BrushPlace = new(26, -26);

    private Node cursor = null!;
    private Node frame = null!;

    public void Update()
    {
        var pointer = World.Input.Pointer;
        // Area tools have markers of their own, so the cursor hides for them as well as when the
        // pointer is off this node.
        cursor.Active = pointer.Over == Node && editor.Brush.AreaTool is null;
        cursor.Position = BoardGeometry.CentreOf(BoardGeometry.CellAt(Node.FromWorld(pointer.Position)));
    }

    protected override void Awake()
    {
        cursor = Node.AddChild("Cursor");
        frame = cursor.AddSprite("editor/frame").Node;
        var brush = new Spot(editor, cursor.AddChild("Brush", BrushPlace));
        brush.Icon(() => ItemPictures.Of(editor.Brush.Key), BrushSize);
        brush.Follow(FitFrame);
    }

    private void FitFrame()
    {
        // A brush without a gingerbread size frames one cell.
        var (width, height) = editor.Brush.Key.GingerbreadSize() ?? (1, 1);
        frame.Size = new Vector2(width, height) * Picture.CellSize;
        // Only the difference between the two centres counts, so the default cell serves for any
        // place, and a block of one cell gets no shift.
        frame.Position = BoardGeometry.CentreOf(default, width, height) - BoardGeometry.CentreOf(default);
    }
}
