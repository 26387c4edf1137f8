using Kessa.Core.Level;

namespace Kessa.Editor.Areas;

/// <summary>
/// The settings for the next moving area. One is offered where it stays on the board and starts clear of the others.
/// </summary>
public sealed class MovingAreas : IAreaTool
{
    /// <summary>The ways to choose, each at its number.</summary>
    public static readonly MovingDirection[] Directions =
        [MovingDirection.Right, MovingDirection.Up, MovingDirection.Left, MovingDirection.Down];

    public MovingDirection Direction { get; set; } = MovingDirection.Right;

    public int Width { get; set; } = 2;

    public int Height { get; set; } = 2;

    public int Distance { get; set; } = 2;

    /// <summary>
    /// How many turns the area waits between its moves. It is only a setting of the editor: a level has no place for it,
    /// so it is never stored with an area, and it changes none of the places where one is offered.
    /// </summary>
    public int TurnCount { get; private set; } = 3;

    /// <summary>The turn-count drop-down lists the counts from 1, so its first entry is one turn.</summary>
    public void OnChangedDropdownTurnCount(int index) => TurnCount = index + 1;

    public bool OffersCorners => false;

    public bool Offers(MapBoardData board, BoardPosition place)
    {
        var start = CellBlock.HangingFrom(place, Width, Height);
        return start.IsOnBoard
            && CellBlock.HangingFrom(place.Step(Direction.ToSide(), Distance), Width, Height).IsOnBoard
            && !board.MovingSlots.Exists(
                area => CellBlock.HangingFrom(area.Start, area.Width, area.Height).Overlaps(start));
    }

    public IEnumerable<(BoardPosition Place, bool IsCorner)> Placed(MapBoardData board) =>
        board.MovingSlots.Select(area => (area.Start, false));

    public void Toggle(MapBoardData board, BoardPosition place)
    {
        if (board.MovingSlots.Exists(area => area.Start == place))
        {
            board.RemoveMovingSlot(place);
        }
        else if (Offers(board, place))
        {
            board.AddMovingSlot(place, Direction, Width, Height, Distance);
        }
    }
}
