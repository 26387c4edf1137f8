/*
 * Turns a board into the lines that BoardSourceReader takes: the word "board", the rows of the
 * grid from the top, then the settings. Lines gets the marks of each cell from CellMarks, and Draw
 * spreads them over the layers, asking Word which marks of a cell belong where. A layer without
 * marks is left out, except for the content. Settings that have nothing to say become null and are
 * filtered out at the end.
 */
using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>
/// Draws a board as up to three layers side by side: what stands in the cells, what lies under it, and the rest.
/// </summary>
internal static class BoardSourceWriter
{
    /// <summary>
    /// The order of the members is the order of the layers from left to right.
    /// </summary>
    private enum Layer
    {
        Content,
        Floor,
        Flow,
    }

    public static IEnumerable<string> Lines(MapBoardData board, bool bringsDown)
    {
        var marks = BoardPosition.All.ToDictionary(cell => cell, cell => CellMarks.Write(board, cell, bringsDown));
        var top = board.TopCells().ToList();
        // One line "generators top" replaces the "G" marks only if each top cell has one. The
        // count is tested as well, because TrueForAll is true for an empty list.
        var topGenerates = top.Count > 0 && top.TrueForAll(cell => marks[cell].Contains("G"));
        if (topGenerates)
        {
            // Changes the lists inside the dictionary, so it has to happen before the layers are
            // drawn from them.
            top.ForEach(cell => marks[cell].Remove("G"));
        }

        var layers = Enum.GetValues<Layer>().Select(layer => Draw(marks, layer)).OfType<string[]>().ToList();
        // "generators top" must stay ahead of the drop lines, since the reader accepts a drop list
        // only for a cell that already has its generator.
        IEnumerable<string?> lines =
        [
            "board",
            .. Enumerable.Range(0, MapData.MaxHeight).Reverse()
                .Select(y => $"  {string.Join($" {BoardSourceReader.LayerMark} ", layers.Select(rows => rows[y]))}".TrimEnd()),
            $"colours {RowText.Join(' ', board.DropBlockProb)}",
            topGenerates ? "generators top" : null,
            .. BoardPosition.All.Select(cell => Drops(board, cell)),
            board.GateEnter is { } enter ? $"entrance {Place(enter)}" : null,
            board.GateExit is { } exit ? $"exit {Place(exit)}" : null,
            board is { Tutorial1: { } from, Tutorial2: { } to } ? $"tutorial {Place(from)} {Place(to)}" : null,
            .. board.MovingSlots.Select(area => $"moving {Place(area.Start)} {Place(area.Target)} {area.Width} {area.Height}"),
            .. board.RotationSlots.Select(
                area => $"{(area.IsClockwise ? "" : "anti")}clockwise {Place(area.Center)} {area.Size}"),
        ];
        return lines.OfType<string>();
    }

    /// <summary>A layer's rows from the bottom, or null when an optional layer has nothing to show.</summary>
    private static string[]? Draw(Dictionary<BoardPosition, List<string>> marks, Layer layer)
    {
        var words = BoardPosition.All.Select(cell => Word(marks[cell], layer)).ToList();
        if (layer != Layer.Content && words.TrueForAll(word => word is CellMarks.Nothing or CellMarks.NoCell))
        {
            return null;
        }

        // Padding to the longest word of the layer keeps the columns aligned. Chunking by width
        // relies on BoardPosition.All running row by row from the bottom, which makes the array's
        // index the row's y.
        var width = words.Max(word => word.Length);
        return [.. words.Chunk(MapData.MaxWidth).Select(row => string.Join(' ', row.Select(word => word.PadRight(width))))];
    }

    private static string Word(List<string> marks, Layer layer)
    {
        // The first mark is what stands in the cell and counts as content whatever it is; the
        // others are sorted by LayerOf. The marks "r", "J" and ">" thus go to Content, Floor and
        // Flow. A missing cell shows in each drawn layer, and CellMarks.Read drops the repeats.
        var own = marks.Where((mark, index) => mark == CellMarks.NoCell || (index == 0 ? Layer.Content : LayerOf(mark)) == layer);
        return string.Join(CellMarks.Joiner, own.Where(mark => mark != CellMarks.Nothing).DefaultIfEmpty(CellMarks.Nothing));
    }

    /// <summary>
    /// The jail "#" is content even when it comes after the first mark. The list pattern takes
    /// marks of four characters that begin with "RB" and do not go on with "N".
    /// </summary>
    private static Layer LayerOf(string mark) => mark switch
    {
        "#" => Layer.Content,
        "J" or "MK" or "B1" or "B2" or ['R', 'B', not 'N', _] => Layer.Floor,
        _ => Layer.Flow,
    };

    private static string? Drops(MapBoardData board, BoardPosition cell)
    {
        // The weighted list has no codes of its own here: its entries are matched by position with
        // ChipCodes.Weighted. Entries of weight 0 are left out, and a total of 0 gives no line.
        if (board.GeneratorSpecialDropBlocks.TryGetValue(cell, out var weighted))
        {
            var entries = weighted.DropBlocks
                .Zip(ChipCodes.Weighted, (block, code) => (block.Prob, Mark: Vocabulary.Marks.WordOf(code)))
                .Where(entry => entry.Prob > 0).Select(entry => $"{entry.Mark}={entry.Prob}");
            return weighted.TotalProb > 0 ? $"weights {Place(cell)} {string.Join(' ', entries)}" : null;
        }

        // Empty slots are written as "." to keep the later pieces at their index. A list with
        // nothing but empty slots gives no line.
        var marks = board.GeneratorDropBlocks.GetValueOrDefault(cell)?.DropBlocks
            .Select(block => block.Code == ChipCodes.None ? CellMarks.Nothing : Vocabulary.Marks.WordOf(block.Code)).ToList();
        return marks?.Exists(mark => mark != CellMarks.Nothing) == true ? $"drop {Place(cell)} {string.Join(' ', marks)}" : null;
    }

    /// <summary>
    /// The comma is what SourceLine.Place expects; the rows' form has none.
    /// </summary>
    private static string Place(BoardPosition cell) => $"{cell.X},{cell.Y}";
}
