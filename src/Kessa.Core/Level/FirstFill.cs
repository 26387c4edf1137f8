using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>Gives every random cell of a sub-map a colour that makes no ready match.</summary>
internal static class FirstFill
{
    /// <summary>The square to the cell's lower right: during the fill, only fixed pieces there can complete it.</summary>
    private const int LastSquare = 9;

    /// <summary>The other cells of each line of three, and of each 2 x 2 square, through a cell.</summary>
    private static readonly (int X, int Y)[][] Matches =
    [
        [(0, 1), (0, 2)], [(1, 0), (2, 0)], [(0, -1), (0, -2)], [(-1, 0), (-2, 0)], [(-1, 0), (1, 0)], [(0, -1), (0, 1)],
        [(-1, 1), (0, 1), (-1, 0)], [(0, 1), (1, 1), (1, 0)], [(-1, 0), (-1, -1), (0, -1)], [(0, -1), (1, -1), (1, 0)],
    ];

    private static readonly BoardPosition[] ByColumn = [.. BoardPosition.All.OrderBy(cell => cell.X)];

    public static void Run(MapBoardData board, RandomSource random)
    {
        foreach (var (x, y) in ByColumn)
        {
            board.Chips[x, y] = StartingChip(board, x, y);
        }

        foreach (var (x, y) in ByColumn)
        {
            if (board.Chips[x, y] == ChipValue.Random)
            {
                Draw(board, x, y, unmatching: true, random);
            }
        }

        // From here on the board counts colours from 0.
        foreach (var (x, y) in ByColumn)
        {
            if (board.Chips[x, y] > 0 && !ChipValue.IsReserved(board.Chips[x, y]))
            {
                board.Chips[x, y]--;
            }
        }
    }

    private static int StartingChip(MapBoardData board, int x, int y) => board.Blocks[x, y] switch
    {
        _ when !board.Slots[x, y] => ChipValue.Empty,
        IBlockType.None => board.Chips[x, y],
        var cover when cover.IsBlockTypeIncludingChip() => Math.Max(board.Chips[x, y], ChipValue.Random),
        var block when block.IsNumberChocolate() && board.InOrder[x, y] == 1 => block - IBlockType.NumberChocolate,
        _ => ChipValue.Empty,
    };

    /// <summary>
    /// A colour for the cell, drawn again while it completes a line or a square. The square to the cell's lower right
    /// forces at most <see cref="ColorBag.MaxDraws"/> draws and then no more; the other patterns together force as many
    /// again, and then the colour stays, for weights that leave no other.
    /// </summary>
    public static void Draw(MapBoardData board, int x, int y, bool unmatching, RandomSource random)
    {
        board.Chips[x, y] = board.GetRandomChip(random) + 1;
        var (lineDraws, squareDraws) = (0, 0);
        while (unmatching && MatchMade(board, x, y, squareDraws < ColorBag.MaxDraws) is var match and >= 0)
        {
            if (match == LastSquare)
            {
                squareDraws++;
            }
            else if (++lineDraws > ColorBag.MaxDraws)
            {
                return;
            }

            board.Chips[x, y] = board.GetRandomChip(random) + 1;
        }
    }

    /// <summary>The first pattern in <see cref="Matches"/> that the cell's colour completes, or -1.</summary>
    private static int MatchMade(MapBoardData board, int x, int y, bool withLastSquare)
    {
        for (var index = 0; index < (withLastSquare ? Matches.Length : LastSquare); index++)
        {
            var complete = true;
            foreach (var other in Matches[index])
            {
                complete &= board.GetChip(x + other.X, y + other.Y) == board.Chips[x, y];
            }

            if (complete)
            {
                return index;
            }
        }

        return -1;
    }
}
