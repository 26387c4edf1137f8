using Kessa.Core.Level;
using Kessa.Editor.Areas;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>Turns the pointer into strokes: each cell that a held button enters is painted, or erased, once.</summary>
internal sealed class BoardInput(MapToolManager editor) : Component, IUpdate
{
    /// <summary>A quick stroke skips cells between frames, so it is walked in steps of this length.</summary>
    private const float StrokeStep = Picture.CellSize / 4;

    private Vector2? lastPoint;
    private bool wasHeld;

    public void Update()
    {
        var pointer = World.Input.Pointer;
        var isHeld = pointer.IsDown || pointer.IsRightDown;
        var point = Node.FromWorld(pointer.Position);
        if (isHeld && !wasHeld && pointer.Over == Node)
        {
            Press(Node.FromWorld(pointer.PressPosition), pointer);
        }

        (wasHeld, lastPoint) = (isHeld, isHeld ? lastPoint : null);
        while (lastPoint is { } from && from != point)
        {
            var next = Vector2.Distance(from, point) <= StrokeStep
                ? point
                : from + (Vector2.Normalize(point - from) * StrokeStep);
            lastPoint = next;
            if (BoardGeometry.CellAt(next) != BoardGeometry.CellAt(from))
            {
                Apply(BoardGeometry.CellAt(next), pointer);
            }
        }
    }

    private void Press(Vector2 point, Pointer pointer)
    {
        if (pointer.IsDown && editor.Brush.AreaTool is { } tool)
        {
            Apply(MarkerAt(point, tool), pointer);
            return;
        }

        lastPoint = point;
        Apply(BoardGeometry.CellAt(point), pointer);
    }

    /// <summary>A placed area can be removed whatever the settings are, so its marker comes first.</summary>
    private BoardPosition MarkerAt(Vector2 point, IAreaTool tool) => tool.Placed(editor.Board)
        .Where(marker => Vector2.Distance(BoardGeometry.PointOf(marker.Place, marker.IsCorner), point) < StrokeStep)
        .Select(marker => marker.Place)
        .FirstOrDefault(BoardGeometry.CellAt(point + new Vector2(tool.OffersCorners ? Picture.CellSize / 2 : 0)));

    private void Apply(BoardPosition cell, Pointer pointer)
    {
        if (cell.IsOnBoard && pointer.IsRightDown)
        {
            editor.Erase(cell);
        }
        else if (cell.IsOnBoard)
        {
            editor.Paint(cell);
        }
    }
}
