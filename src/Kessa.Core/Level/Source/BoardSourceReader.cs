/*
 * Fills one MapBoardData from the lines of a level's source. The caller passes lines to ReadRow
 * for as long as AwaitsRow is true, and only then to ReadSetting. That order matters, since the
 * drop settings need generators that the grid or an earlier setting has put on the board. A row is
 * cut into layers, and the words that the layers hold for one cell go together to CellMarks. Input
 * that does not fit throws a LevelFormatException.
 */
using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>Reads one board of a level's source: nine rows from the top, each of one or more layers, then its settings.</summary>
internal sealed class BoardSourceReader(MapBoardData board, bool bringsDown)
{
    public const string LayerMark = "|";

    /// <summary>
    /// The row that comes next. It starts at the top and drops by one with each row read, ending at
    /// -1.
    /// </summary>
    private int y = MapData.MaxHeight - 1;

    public bool AwaitsRow => y >= 0;

    public void ReadRow(List<string> words)
    {
        // A layer takes MaxWidth words and a mark follows each but the last, so chunks of one word
        // more than the width end in their mark and the last chunk is exactly MaxWidth long. There
        // must be at least one word, or there is no last layer to look at; the level's reader
        // passes on no blank lines.
        var layers = words.Chunk(MapData.MaxWidth + 1).ToList();
        if (layers[^1].Length != MapData.MaxWidth || layers.SkipLast(1).Any(layer => layer[^1] != LayerMark))
        {
            throw new LevelFormatException(
                $"a row needs {MapData.MaxWidth} cells in each layer, and \"{LayerMark}\" between layers");
        }

        foreach (var cell in BoardPosition.All.Where(cell => cell.Y == y))
        {
            LevelFormatException.At(
                $"cell {cell}", () => CellMarks.Read(board, cell, layers.Select(layer => layer[cell.X]), bringsDown));
        }

        y--;
    }

    public void ReadSetting(string keyword, SourceLine line)
    {
        switch (keyword)
        {
            case "colours":
                line.Fill(board.DropBlockProb);
                break;
            // The guard takes the next word from the line. If that is not "top", the case fails
            // and the default reports the keyword.
            case "generators" when line.Word() == "top":
                // Top cells that already have a weighted generator from the grid keep it and get
                // no ordered list.
                foreach (var cell in board.TopCells().Where(cell => !board.GeneratorSpecialDropBlocks.ContainsKey(cell)))
                {
                    board.AddGeneratorDropList(cell);
                }

                break;
            case "drop":
                ReadOrderedDrops(line.Place(), line.Rest());
                break;
            case "weights":
                ReadWeightedDrops(line.Place(), line.Rest());
                break;
            case "entrance":
                board.GateEnter = line.Place();
                break;
            case "exit":
                board.GateExit = line.Place();
                break;
            // The places are taken from left to right, so the first on the line becomes Tutorial1.
            case "tutorial":
                (board.Tutorial1, board.Tutorial2) = (line.Place(), line.Place());
                break;
            case "moving":
                board.MovingSlots.Add(new MapDataMovingSlot(line.Place(), line.Place(), line.Number(), line.Number()));
                break;
            case "clockwise" or "anticlockwise":
                board.RotationSlots.Add(new MapDataRotationSlot(line.Place(), line.Number(), keyword == "clockwise"));
                break;
            default:
                throw new LevelFormatException($"\"{keyword}\" is no setting of a board");
        }
    }

    private void ReadOrderedDrops(BoardPosition cell, List<string> marks)
    {
        // For a top cell that has no "G" in the grid, the line "generators top" has to come before
        // its "drop" line.
        if (!board.GeneratorDropBlocks.ContainsKey(cell) || marks.Count > MapData.MaxDropList)
        {
            throw new LevelFormatException($"cell {cell} needs a generator \"G\" and at most {MapData.MaxDropList} pieces");
        }

        // Positions are counted before the empty marks are left out, so "r . b" fills the slots 0
        // and 2 and leaves slot 1 alone.
        foreach (var (index, mark) in marks.Index().Where(entry => entry.Item != CellMarks.Nothing))
        {
            var code = Vocabulary.Marks.CodeOf(mark);
            board.SetGeneratorDropBlock(
                cell,
                index,
                ChipCodes.TypeOf(code) != ChipType.None ? code : throw new LevelFormatException($"\"{mark}\" is no piece"));
        }
    }

    private void ReadWeightedDrops(BoardPosition cell, List<string> entries)
    {
        if (!board.GeneratorSpecialDropBlocks.ContainsKey(cell))
        {
            throw new LevelFormatException($"cell {cell} needs a generator \"GS\"");
        }

        // Each entry has the form mark=weight. The weight is parsed by SourceLine and not by
        // RowText, so a word that is no number throws instead of counting as 0.
        foreach (var (mark, weight) in entries.Select(entry => RowText.Pair(entry, '=')))
        {
            var code = Vocabulary.Marks.CodeOf(mark);
            board.SetGeneratorSpecialDropBlock(
                cell,
                ChipCodes.Weighted.Contains(code)
                    ? code
                    : throw new LevelFormatException($"\"{mark}\" cannot be dropped by weight"),
                SourceLine.Number(weight));
        }
    }
}
