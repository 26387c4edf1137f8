using Kessa.Core.Level;

namespace Kessa.Editor.Areas;

/// <summary>
/// The settings for the next rotating area. One is offered where it lies on the board, clear of the others.
/// </summary>
public sealed class RotatingAreas : IAreaTool
{
    public const int MinSize = 2;

    public int Size { get; set; } = MinSize;

    public bool IsClockwise { get; set; } = true;

    public bool OffersCorners => Size % 2 == 0;

    public bool Offers(MapBoardData board, BoardPosition place)
    {
        var square = CellBlock.Around(place, Size);
        return square.IsOnBoard
            && !board.RotationSlots.Exists(area => CellBlock.Around(area.Center, area.Size).Overlaps(square));
    }

    public IEnumerable<(BoardPosition Place, bool IsCorner)> Placed(MapBoardData board) =>
        board.RotationSlots.Select(area => (area.Center, area.IsGrid));

    public void Toggle(MapBoardData board, BoardPosition place)
    {
        if (board.RotationSlots.Exists(area => area.Center == place))
        {
            board.RemoveRotationSlot(place);
        }
        else if (Offers(board, place))
        {
            board.AddRotationSlot(place, Size, IsClockwise);
        }
    }
}
