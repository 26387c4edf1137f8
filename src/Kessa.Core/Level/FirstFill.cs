using Kessa.Engine;

namespace Kessa.Core.Level;

/// <summary>Gives every random cell of a sub-map a colour that makes no ready match.</summary>
internal static class FirstFill
{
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
                DrawUnmatched(board, x, y, random);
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
        var cover when cover.IsIncludingChip() => Math.Max(board.Chips[x, y], ChipValue.Random),
        var block when block.IsNumberChocolate() && board.InOrder[x, y] == 1 => block - IBlockType.NumberChocolate,
        _ => ChipValue.Empty,
    };

    private static void DrawUnmatched(MapBoardData board, int x, int y, RandomSource random)
    {
        var draws = 0;
        do
        {
            board.Chips[x, y] = board.GetRandomChip(random) + 1;
        }
        while (++draws < ColorBag.MaxDraws && MakesMatch(board, x, y));
    }

    private static bool MakesMatch(MapBoardData board, int x, int y)
    {
        foreach (var match in Matches)
        {
            var complete = true;
            foreach (var other in match)
            {
                complete &= board.GetChip(x + other.X, y + other.Y) == board.Chips[x, y];
            }

            if (complete)
            {
                return true;
            }
        }

        return false;
    }
}
