/*
 * Converts a board's sliding and turning areas to and from comma-separated text. Each read adds to
 * the board's list, and each write follows that list's order. Cells take two digits and lengths
 * one, so the readers find each value by its place.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>The "moving" and "rotation" texts.</summary>
internal static class AreaText
{
    public static void ReadMoving(MapBoardData board, string text)
    {
        foreach (var piece in text.Split(','))
        {
            var (ends, size) = RowText.Pair(piece, ':');
            board.MovingSlots.Add(new MapDataMovingSlot(
                RowText.Place(ends, 0), RowText.Place(ends, 2), RowText.Digits(size, 0), RowText.Digits(size, 1)));
        }
    }

    public static void ReadRotation(MapBoardData board, string text)
    {
        foreach (var piece in text.Split(','))
        {
            // "44:3C" is a clockwise square of size 3 about cell 4, 4; any letter but C turns it
            // the other way.
            var (center, turn) = RowText.Pair(piece, ':');
            board.RotationSlots.Add(turn is [_, var way, ..]
                ? new MapDataRotationSlot(RowText.Place(center, 0), RowText.Digits(turn, 0), way == 'C')
                : throw new LevelFormatException($"\"{piece}\" is too short"));
        }
    }

    public static string WriteMoving(MapBoardData board) => string.Join(',', board.MovingSlots.Select(
        area => $"{RowText.Write(area.Start)}{RowText.Write(area.Target)}:{Length(area.Width)}{Length(area.Height)}"));

    public static string WriteRotation(MapBoardData board) => string.Join(',', board.RotationSlots.Select(
        area => $"{RowText.Write(area.Center)}:{Length(area.Size)}{(area.IsClockwise ? 'C' : 'R')}"));

    /// <summary>
    /// The readers take one digit for a length, so a longer number must not be written.
    /// </summary>
    private static int Length(int cells) =>
        cells is >= 0 and <= MapData.MaxWidth ? cells : throw new LevelFormatException($"an area cannot be {cells} cells long");
}
