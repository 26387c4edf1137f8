/*
 * Turns one cell of the board into the tokens that CellReader understands. Tokens lays out a fixed
 * row of candidates, null where a mark is absent, and returns the others in that order. What
 * stands in the cell must come first and a numbered chocolate's number straight after it, because
 * the reader finds those two by position and the marks by their letters.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>Writes one cell of "board_data" as its tokens: first what stands in it, then its marks.</summary>
internal static class CellWriter
{
    public const string NoCell = "0";
    public const string RandomPiece = "R";

    public static IEnumerable<string> Tokens(MapBoardData board, BoardPosition cell, bool bringsDown)
    {
        var (x, y) = cell;
        if (!board.Slots[x, y])
        {
            return [NoCell];
        }

        var block = board.Blocks[x, y];
        var picture = board.RescueGingerManSize[x, y];
        // A block that shares its cell with a chip leaves the first place to the chip and follows
        // as a mark. A weighted generator wins over an ordered one, and the bring-down marks are
        // left out unless bringsDown is set.
        string?[] tokens =
        [
            block == IBlockType.None || block.IsBlockTypeIncludingChip() ? Piece(board, x, y) : BlockCodes.CodeOf(block),
            block.IsNumberChocolate() ? RowText.Write(board.InOrder[x, y]) : null,

            // A pastry bag's numbers are read only from a later token, so its code is repeated to carry them.
            block == IBlockType.PastryBag && (board.Param1[x, y], board.Param2[x, y]) is not (0, 0)
                ? $"{BlockCodes.CodeOf(block)}.{RowText.Join('.', board.Param1[x, y], board.Param2[x, y])}"
                : null,
            board.GeneratorSpecialDropBlocks.ContainsKey(cell) ? "GS" : board.GeneratorDropBlocks.ContainsKey(cell) ? "G" : null,
            Fall(board.DropDirection[x, y], board.DropLock[x, y]),
            block.IsBlockTypeIncludingChip() ? BlockCodes.CodeOf(block) : null,
            picture != RescueGingerManSize.Null ? $"RB{picture.Width()}{picture.Height()}" : null,
            Numbered("B", board.RockCandyTile[x, y]),
            board.JellyTile[x, y] ? "J" : null,
            board.MilkTile[x, y] ? "MK" : null,
            !bringsDown ? null : board.BringDownGenerator[x, y] ? "BDS" : board.BringDownGoal[x, y] ? "BDE" : null,
            board.RailNextPositions.TryGetValue(cell, out var next)
                ? $"RAIL{RowText.Write(next)}{(board.RailImage[x, y] > 0 ? $"{board.RailImage[x, y]:00}" : "")}"
                : null,
            board.SafeObsSlot[x, y] ? "SAFE" : null,
            Numbered("TN", board.Tunnel[x, y]),
            board.Ribbon[x, y] > 0 ? $"RBN{board.Ribbon[x, y]:00}{Numbered(".", board.Knot[x, y])}" : null,
            board.Yarn[x, y] ? $"YARN{Numbered(".", board.ClothButton[x, y])}" : null,
            board.WallsH[x, y] ? "WH" : null,
            board.WallsV[x, y] ? "WV" : null,
        ];
        return tokens.OfType<string>();
    }

    /// <summary>
    /// Plain empty and random cells are settled before a code is looked up. Under a power-up, a
    /// chip value below ChipValue.Random is raised to it.
    /// </summary>
    private static string Piece(MapBoardData board, int x, int y) => (board.PowerUps[x, y], board.Chips[x, y]) switch
    {
        (Powerup.None, ChipValue.Empty) => ChipCodes.Empty,
        (Powerup.None, ChipValue.Random) => RandomPiece,
        var (powerup, _) when powerup.GetChipTypeFromPower() == ChipType.None => throw new LevelFormatException($"{powerup} has no code"),
        var (powerup, color) => ChipCodes.CodeOf(powerup.GetChipTypeFromPower(), Math.Max(color, ChipValue.Random)),
    };

    private static string? Fall(DropDirection direction, bool isLocked)
    {
        // An unlocked downward fall writes no token, so "DD" appears only to carry the lock, as
        // "DDL".
        var way = direction switch
        {
            DropDirection.Right => "DR",
            DropDirection.Up => "DU",
            DropDirection.Left => "DL",
            _ => isLocked ? "DD" : null,
        };
        return isLocked ? way + "L" : way;
    }

    /// <summary>
    /// Null for 0 leaves a mark out, and inside a longer token it adds nothing: ribbon 5 gives
    /// "RBN05" without a knot and "RBN05.2" with knot 2.
    /// </summary>
    private static string? Numbered(string prefix, int number) => number > 0 ? $"{prefix}{number}" : null;
}
