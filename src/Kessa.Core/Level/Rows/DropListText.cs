/*
 * Moves the drop lists of a board's generators to and from one comma-separated text. Read only
 * fills generators that the board already holds, so CellReader must have met their "G" and "GS"
 * marks first. The front of a piece decides which of the two dictionaries is searched and which
 * syntax its entries have. Write puts the ordered lists before the weighted ones, each group in
 * the order of BoardPosition.All.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>The "drop" text: "48=N1:0:..." for an ordered generator and "GS|48=N2-30:..." for a weighted one.</summary>
internal static class DropListText
{
    private const string WeightedMark = "GS|";

    /// <summary>The cell's two digits and "=".</summary>
    private const int HeadLength = 3;

    /// <summary>A list for a cell without that kind of generator is dropped.</summary>
    public static void Read(MapBoardData board, string text)
    {
        // Skips the empty pieces that Write leaves after a final comma and for generators with no
        // weights.
        foreach (var piece in text.Split(',').Where(piece => piece.Length > HeadLength))
        {
            var isWeighted = piece.StartsWith(WeightedMark, StringComparison.Ordinal);
            var list = isWeighted ? piece[WeightedMark.Length..] : piece;
            var cell = new BoardPosition(RowText.Digits(list, 0), RowText.Digits(list, 1));
            // A weighted piece can pass the length test with the help of its mark, as "GS|48"
            // does; the minimum keeps the slice inside the two characters left.
            var entries = list[Math.Min(HeadLength, list.Length)..];
            if (isWeighted && board.GeneratorSpecialDropBlocks.TryGetValue(cell, out var weighted))
            {
                LevelFormatException.At($"cell {cell}", () => ReadWeighted(weighted, entries));
            }
            else if (!isWeighted && board.GeneratorDropBlocks.TryGetValue(cell, out var ordered))
            {
                LevelFormatException.At($"cell {cell}", () => ReadOrdered(ordered, entries));
            }
        }
    }

    public static string Write(MapBoardData board)
    {
        List<string> ordered = [];
        List<string> weighted = [];
        foreach (var cell in BoardPosition.All.Where(cell => board.Slots[cell.X, cell.Y]))
        {
            if (board.GeneratorSpecialDropBlocks.TryGetValue(cell, out var byWeight))
            {
                // A generator whose weights are all 0 still adds an empty piece, so at most a
                // comma shows for it.
                weighted.Add(byWeight.TotalProb > 0 ? $"{WeightedMark}{RowText.Write(cell)}={WriteWeighted(byWeight)}" : "");
            }
            else if (board.GeneratorDropBlocks.TryGetValue(cell, out var inOrder)
                && inOrder.DropBlocks.Any(block => block.Code != ChipCodes.None))
            {
                // Random entries are written too, since the reader places pieces by position.
                ordered.Add($"{RowText.Write(cell)}={string.Join(':', inOrder.DropBlocks.Select(block => block.Code))}");
            }
        }

        // Every ordered list ends in a comma, even the last one.
        return string.Concat(ordered.Select(list => list + ',')) + string.Join(',', weighted);
    }

    private static void ReadOrdered(MapDataGeneratorDrop generator, string entries)
    {
        // Entries past the end of a shorter text keep what the generator had.
        foreach (var (index, code) in RowText.Split(entries, ':', MapData.MaxDropList, "pieces").Index())
        {
            generator.DropBlocks[index] = ChipCodes.ColorOf(code) <= MapData.MaxBlockColor
                ? MapDataDropBlock.FromCode(code)
                : throw new LevelFormatException($"\"{code}\" has no colour from 1 to {MapData.MaxBlockColor}");
        }
    }

    private static void ReadWeighted(MapDataGeneratorSpecialDrop generator, string entries)
    {
        foreach (var entry in entries.Split(':'))
        {
            var (code, weight) = RowText.Pair(entry, '-');
            // The index fits DropBlocks, which is built from the same list. A code given twice
            // keeps its last weight, as SetProb replaces the earlier one.
            var index = ChipCodes.Weighted.IndexOf(code);
            generator.SetProb(
                index >= 0 ? index : throw new LevelFormatException($"\"{code}\" cannot be dropped by weight"),
                RowText.Weight(weight));
        }
    }

    private static string WriteWeighted(MapDataGeneratorSpecialDrop generator) => string.Join(
        ':',
        generator.DropBlocks.Where(block => block.Prob > 0)
            .Select(block => $"{ChipCodes.CodeOf(block.ChipType, block.ChipColor)}-{block.Prob}"));
}
