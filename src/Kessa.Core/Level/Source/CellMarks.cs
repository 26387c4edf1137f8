using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>Turns the marks that the layers of a drawn board put on a cell into the cell, and back.</summary>
internal static class CellMarks
{
    public const string Nothing = ".";
    public const string NoCell = "-";
    public const char Joiner = '+';

    /// <summary>Stands between an obstacle and its numbers: a chocolate's turn, or a pastry bag's two.</summary>
    private const char NumbersMark = ':';

    private static readonly string Jail = BlockCodes.CodeOf(IBlockType.ChocolateJail);
    private static readonly string PastryBag = BlockCodes.CodeOf(IBlockType.PastryBag);

    public static void Read(MapBoardData board, BoardPosition cell, IEnumerable<string> words, bool bringsDown)
    {
        var marks = words.SelectMany(word => word.Split(Joiner)).Where(mark => mark != Nothing).Distinct().ToList();
        var tokens = marks.Select(TokensOf).OrderByDescending(mark => IsContent(mark[0])).SelectMany(mark => mark).ToList();
        if (tokens.Count == 0 || !IsContent(tokens[0]))
        {
            tokens.Insert(0, CellWriter.RandomPiece);
        }

        new CellReader(board, cell).Read(string.Join(':', tokens));

        // The rows' reader skips what it does not know, so a mark is right only if the cell gives it back.
        var kept = CellWriter.Tokens(board, cell, bringsDown).ToList();
        if (marks.Find(mark => TokensOf(mark).Except(kept).Any()) is { } lost)
        {
            throw new LevelFormatException($"\"{lost}\" is unknown, or does not go with this cell or mode");
        }
    }

    /// <summary>A cell's marks, starting with what stands in it.</summary>
    public static List<string> Write(MapBoardData board, BoardPosition cell, bool bringsDown)
    {
        var marks = CellWriter.Tokens(board, cell, bringsDown).ToList();
        var block = board.Blocks[cell.X, cell.Y];
        var numbers = marks switch
        {
            [_, var turn, ..] when block.IsNumberChocolate() => turn,
            [_, var bag, ..] when bag.StartsWith(PastryBag, StringComparison.Ordinal) => bag[(PastryBag.Length + 1)..],
            _ => null,
        };
        marks = marks.ConvertAll(Vocabulary.Marks.WordOf);
        return numbers is null ? marks : [$"{marks[0]}{NumbersMark}{numbers}", .. marks[2..]];
    }

    private static string[] TokensOf(string mark)
    {
        var parts = mark.Split(NumbersMark, 2);
        var code = Vocabulary.Marks.CodeOf(parts[0]);
        return parts is [_, var numbers] ? [code, code == PastryBag ? $"{code}.{numbers}" : numbers] : [code];
    }

    private static bool IsContent(string token) => token is CellWriter.NoCell or ['E' or 'N' or 'O', ..] && token != Jail;
}
