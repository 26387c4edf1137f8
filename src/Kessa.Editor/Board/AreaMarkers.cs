/*
 * Draw adds sprites under the given parent, reading the board and the brush but changing neither.
 * Placed areas come first, each kind through its own method and both over DrawBlock. Markers
 * follow if an area tool is the brush: plain dots where the tool offers an area, tinted ones on
 * those already placed.
 */
using Kessa.Core.Level;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>Draws the placed areas and, while an area is the brush, the markers that add and remove one.</summary>
internal static class AreaMarkers
{
    private const float FillAlpha = 0.2f;
    private const float ShaftWidth = 5;

    private static readonly Vector2 MarkerSize = new(20);
    private static readonly Rgba MovingColour = Rgba.Hex(0x5fd6ff);

    public static void Draw(Node parent, MapToolManager editor, BoardLayers layers)
    {
        var (board, brush) = (editor.Board, editor.Brush);
        // Choosing the tool shows its areas even while their layer is switched off; the rotating
        // ones below follow the same rule.
        if (layers.MovingAreas || brush.AreaTool == brush.Moving)
        {
            board.MovingSlots.ForEach(area => DrawMoving(parent, area));
        }

        if (layers.RotatingAreas || brush.AreaTool == brush.Rotating)
        {
            board.RotationSlots.ForEach(area => DrawRotating(parent, area));
        }

        if (brush.AreaTool is not { } tool)
        {
            return;
        }

        foreach (var place in BoardPosition.All.Where(place => tool.Offers(board, place)))
        {
            parent.AddSprite("ui/dot", BoardGeometry.PointOf(place, tool.OffersCorners), MarkerSize);
        }

        // Each placed area says itself whether its marker is on a corner, because its size may
        // differ from the tool's current one: an odd square keeps its centre marker while an even
        // size is being offered.
        foreach (var (place, isCorner) in tool.Placed(board))
        {
            parent.AddSprite("ui/dot", BoardGeometry.PointOf(place, isCorner), MarkerSize).Tint = EditorTheme.Alert;
        }
    }

    private static void DrawMoving(Node parent, MapDataMovingSlot area)
    {
        var from = BoardGeometry.CentreOf(area.Start, area.Width, area.Height);
        var way = BoardGeometry.CentreOf(area.Target, area.Width, area.Height) - from;
        DrawBlock(parent, from, new Vector2(area.Width, area.Height), MovingColour);

        var arrow = parent.AddChild("Arrow", from);
        // The arrow is laid out along its node's x axis and turned as a whole, so a way of (0,
        // 100) gives 90 degrees.
        arrow.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        // A sprite is placed by its middle, so half the length puts the shaft's tail on the centre
        // of the starting block.
        arrow.AddSprite("ui/white", new(way.Length() / 2, 0), new(way.Length(), ShaftWidth)).Tint = MovingColour;
        var tip = new Vector2(way.Length() - ShaftWidth, 0);
        new Picture("editor/chevron", Degrees: 90, Scale: 2.6f, tip) { Tint = MovingColour }.AddTo(arrow);
    }

    private static void DrawRotating(Node parent, MapDataRotationSlot area)
    {
        var centre = BoardGeometry.PointOf(area.Center, area.IsGrid);
        DrawBlock(parent, centre, new Vector2(area.Size), EditorTheme.Amber);
        var sense = new Picture("editor/turn", Offset: centre) { Tint = EditorTheme.Amber }.AddTo(parent);
        // A negative x scale mirrors the picture for an anticlockwise area, so one picture serves
        // both senses.
        sense.Scale = new(area.IsClockwise ? 1 : -1, 1);
    }

    private static void DrawBlock(Node parent, Vector2 centre, Vector2 cells, Rgba colour)
    {
        parent.AddSprite("editor/plate", centre, cells * Picture.CellSize).Tint = colour with { A = FillAlpha };
        parent.AddSprite("editor/frame", centre, cells * Picture.CellSize).Tint = colour;
    }
}
