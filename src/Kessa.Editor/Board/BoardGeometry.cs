using Kessa.Core.Level;

namespace Kessa.Editor.Board;

/// <summary>Between places on the board and points of the board's node, whose origin is the middle cell.</summary>
public static class BoardGeometry
{
    public const float Side = MapData.MaxWidth * Picture.CellSize;

    private const int Middle = MapData.MaxWidth / 2;

    public static Vector2 CentreOf(BoardPosition cell) =>
        new Vector2(cell.X - Middle, cell.Y - Middle) * Picture.CellSize;

    /// <summary>A cell's centre, or its bottom-left corner.</summary>
    public static Vector2 PointOf(BoardPosition place, bool isCorner) =>
        CentreOf(place) - new Vector2(isCorner ? Picture.CellSize / 2 : 0);

    /// <summary>The middle of a block of cells that hangs from its top-left one.</summary>
    public static Vector2 CentreOf(BoardPosition topLeft, int width, int height) =>
        CentreOf(topLeft) + (new Vector2(width - 1, 1 - height) * Picture.CellSize / 2);

    /// <summary>May lie off the board.</summary>
    public static BoardPosition CellAt(Vector2 point) =>
        new(
            (int)MathF.Round(point.X / Picture.CellSize) + Middle,
            (int)MathF.Round(point.Y / Picture.CellSize) + Middle);
}
