/*
 * Converts between a sub-map row, whose fields are packed text, and a MapBoardData. Read starts
 * from a fresh board and lets one small reader per field change it, so a field that is empty or
 * "NULL" leaves the board's defaults. Write builds the fields from a board, handing cells, areas
 * and drop lists to their own writers. The cells of board_data have no coordinates in the text; in
 * both directions their place follows from the order of BoardPosition.All.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>Reads and writes a sub-map row, field by field.</summary>
public static class SubMapRow
{
    private const string Absent = "NULL";
    private const string UnsetGate = "-1-1";
    private const int Unset = -1;

    public static MapBoardData Read(PacketGameMapData row)
    {
        DamagedField.Refuse(row.DamagedFields);
        var board = new MapBoardData();
        Field("road", row.Road, ReadRoad);
        Field("board_data", row.BoardData, ReadCells);
        Field("moving", row.Moving, AreaText.ReadMoving);
        Field("rotation", row.Rotation, AreaText.ReadRotation);
        Field("drop_block_prob", row.DropBlockProb, ReadColorWeights);
        Field("drop", row.Drop, DropListText.Read);
        Field("map_param", row.MapParam, ReadTutorial);
        return board;

        // Captures the board that Read returns, so each reader works on the same instance, and
        // hands the field's name to At along with the work.
        void Field(string name, string text, Action<MapBoardData, string> read)
        {
            if (text is not ("" or Absent))
            {
                LevelFormatException.At(name, () => read(board, text));
            }
        }
    }

    /// <summary>
    /// A tutorial is written only when both of its cells are set; otherwise map_param is empty,
    /// which Read takes as absent.
    /// </summary>
    public static PacketGameMapData Write(MapBoardData board, bool bringsDown) => new()
    {
        Road = LevelFormatException.At("road", () => $"{WriteGate(board.GateEnter)}:{WriteGate(board.GateExit)}"),
        BoardData = string.Join(',', BoardPosition.All.Select(cell => LevelFormatException.At(
            $"board_data: cell {cell}", () => string.Join(':', CellWriter.Tokens(board, cell, bringsDown))))),
        Moving = LevelFormatException.At("moving", () => AreaText.WriteMoving(board)),
        Rotation = LevelFormatException.At("rotation", () => AreaText.WriteRotation(board)),
        DropBlockProb = RowText.Join(',', board.DropBlockProb),
        Drop = DropListText.Write(board),
        MapParam = board is { Tutorial1: { } from, Tutorial2: { } to }
            ? $"Tutorial:{RowText.Join(',', from.X, from.Y, to.X, to.Y)}"
            : "",
    };

    private static void ReadCells(MapBoardData board, string text)
    {
        // Zip stops at the shorter list, so a text with too few cells leaves the remaining ones as
        // a new board has them. Too many cells throw in Split before the first one is read.
        foreach (var (piece, cell) in RowText.Split(text, ',', BoardPosition.All.Count, "cells").Zip(BoardPosition.All))
        {
            LevelFormatException.At($"cell {cell}", () => new CellReader(board, cell).Read(piece));
        }
    }

    private static void ReadRoad(MapBoardData board, string text)
    {
        var (enter, exit) = RowText.Pair(text, ':');
        board.GateEnter = ReadGate(enter);
        board.GateExit = ReadGate(exit);
    }

    /// <summary>
    /// Length alone tells an unset gate: "-1-1" has four characters and gives null, while "48" has
    /// two and gives x 4, y 8. A text of one character, or none, is too short for a place and
    /// throws.
    /// </summary>
    private static BoardPosition? ReadGate(string text) => text.Length > 2 ? null : RowText.Place(text, 0);

    private static string WriteGate(BoardPosition? gate) => gate is { } place ? RowText.Write(place) : UnsetGate;

    private static void ReadColorWeights(MapBoardData board, string text)
    {
        // The position in the list is the colour's index in DropBlockProb. A shorter list leaves
        // the later colours untouched.
        foreach (var (color, weight) in RowText.Split(text, ',', MapData.MaxBlockColor, "colour weights").Index())
        {
            board.DropBlockProb[color] = RowText.Weight(weight);
        }
    }

    private static void ReadTutorial(MapBoardData board, string text)
    {
        // The parameter may hold several parts between slashes, and those that do not begin with
        // "Tutorial" are passed over.
        foreach (var part in text.Split('/').Where(part => part.StartsWith("Tutorial", StringComparison.Ordinal)))
        {
            // Expects a form such as "Tutorial:1,2,3,4", which gives the cells (1, 2) and (3, 4).
            // A part with another number of pieces sets nothing.
            if (part.Split(':') is [_, var cells] && cells.Split(',') is [var x1, var y1, var x2, var y2])
            {
                board.Tutorial1 = TutorialCell(RowText.Number(x1), RowText.Number(y1));
                board.Tutorial2 = TutorialCell(RowText.Number(x2), RowText.Number(y2));
            }
        }
    }

    /// <summary>
    /// One coordinate of -1 is enough to leave the cell unset, and this is tested first because
    /// OnBoard would throw for it.
    /// </summary>
    private static BoardPosition? TutorialCell(int x, int y) => x == Unset || y == Unset ? null : RowText.OnBoard((x, y));
}
