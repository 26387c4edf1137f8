/*
 * Fills the board's grids for a single cell from text such as "N1:DR:J". Read splits the text,
 * ReadContent handles the first token, and ReadMark takes each later one by its leading letters.
 * Values go straight into the board, so a LevelFormatException can leave a cell half read.
 * DropListText looks up the generators registered here, so the cells have to be read before the
 * drop lists.
 */
namespace Kessa.Core.Level.Rows;

/// <summary>
/// Reads one cell of "board_data": what stands in it, then its marks, joined by ":". Unknown marks are ignored.
/// </summary>
internal sealed class CellReader(MapBoardData board, BoardPosition cell)
{
    private readonly int x = cell.X;
    private readonly int y = cell.Y;

    public void Read(string text)
    {
        var tokens = text.Split(':');
        if (tokens[0] == CellWriter.NoCell)
        {
            // An absent cell ends here, so marks after "0" are not read.
            board.Slots[x, y] = false;
            return;
        }

        ReadContent(tokens);
        foreach (var token in tokens.Skip(1))
        {
            ReadMark(token);
        }
    }

    private void ReadContent(string[] tokens)
    {
        var token = tokens[0];
        // A plain "R" matches no case and leaves the cell's chip and power-up as the board has
        // them.
        switch (token)
        {
            case "":
                throw new LevelFormatException("the cell is blank");
            case ['E', ..]:
                board.Chips[x, y] = ChipValue.Empty;
                break;
            case ['N', ..]:
                var color = RowText.Digits(token, 1);
                // Colour 0 passes as well, since it stands for a random draw.
                board.Chips[x, y] = color <= MapData.MaxBlockColor || ChipValue.IsReserved(color)
                    ? color
                    : throw new LevelFormatException($"\"{token}\" has no colour from 1 to {MapData.MaxBlockColor}");
                // The third character, if there is one, is the power-up's suffix; characters after
                // it are not looked at.
                board.PowerUps[x, y] = token.Length > 2 ? ChipCodes.TypeOfSuffix(token[2..3]).ChipTypeToPowerup() : Powerup.None;
                break;
            case ['O', ..]:
                board.Blocks[x, y] = BlockCodes.TypeOf(token);
                // The order number is the token right after the code. ReadMark meets it again and
                // ignores it, as no mark starts with a digit.
                board.InOrder[x, y] = board.Blocks[x, y].IsNumberChocolate() && tokens.Length > 1 ? RowText.Number(tokens[1]) : 0;
                break;
        }
    }

    private void ReadMark(string token)
    {
        // The order of the cases matters: a four-character token that starts with "RBN" also has
        // the shape of a rescue picture, and the earlier case makes it a ribbon.
        switch (token)
        {
            case ['R', 'B', 'N', ..]:
                board.Ribbon[x, y] = RowText.Digits(token, 3, 2);
                ReadLastDigits(board.Knot, token, 6, 1);
                break;
            case ['Y', 'A', 'R', 'N', ..]:
                board.Yarn[x, y] = true;
                ReadLastDigits(board.ClothButton, token, 5, 1);
                break;
            case ['R', 'A', 'I', 'L', ..]:
                // "RAIL4805" leads to cell 4, 8 and has image 5.
                var next = RowText.Place(token, 4);
                board.SetRailNextPosition(x, y, next.X, next.Y);
                ReadLastDigits(board.RailImage, token, 6, 2);
                break;
            case ['T', 'N', ..]:
                board.Tunnel[x, y] = RowText.Digits(token, 2);
                break;
            case ['D', var way, ..]:
                ReadFall(way, isLocked: token is [_, _, 'L']);
                break;
            case "G":
                board.AddGeneratorDropList(cell);
                break;
            case "GS":
                board.AddGeneratorSpecialDropList(cell);
                break;
            case ['O', ..]:
                ReadObstacle(token);
                break;
            case ['R', _, _, _]:
                ReadPicture(RowText.Digits(token, 2), RowText.Digits(token, 3));
                break;
            case "B1" or "B2":
                board.RockCandyTile[x, y] = RowText.Digits(token, 1);
                break;
            case var _ when FlagOf(token) is { } flag:
                flag[x, y] = true;
                break;
        }
    }

    private bool[,]? FlagOf(string token) => token switch
    {
        ['S', 'A', 'F', 'E', ..] => board.SafeObsSlot,
        ['J', ..] => board.JellyTile,
        "MK" => board.MilkTile,
        "WH" => board.WallsH,
        "WV" => board.WallsV,
        "BDS" => board.BringDownGenerator,
        "BDE" => board.BringDownGoal,
        _ => null,
    };

    /// <summary>An optional number, which counts only when it ends the token exactly.</summary>
    private void ReadLastDigits(int[,] grid, string token, int start, int count)
    {
        // "RBN05.2" is 7 long, which is 6 + 1, so knot 2 is stored; "RBN05" leaves the knot as it
        // is.
        if (token.Length == start + count)
        {
            grid[x, y] = RowText.Digits(token, start, count);
        }
    }

    private void ReadFall(char way, bool isLocked)
    {
        // Once set, the lock is not cleared by a later token without "L". An unknown letter keeps
        // the direction, but "DXL" still locks.
        board.DropLock[x, y] |= isLocked;
        board.DropDirection[x, y] = way switch
        {
            'R' => DropDirection.Right,
            'L' => DropDirection.Left,
            'U' => DropDirection.Up,
            'D' => DropDirection.Down,
            _ => board.DropDirection[x, y],
        };
    }

    private void ReadObstacle(string token)
    {
        // Serves a block that shares its cell with a chip, and the repeated code of a pastry bag.
        board.Blocks[x, y] = BlockCodes.TypeOf(token);
        if (board.Blocks[x, y] == IBlockType.PastryBag)
        {
            (board.Param1[x, y], board.Param2[x, y]) = token.Split('.') is [_, var first, var second, ..]
                ? (RowText.Number(first), RowText.Number(second))
                : throw new LevelFormatException($"\"{token}\" lacks the pastry bag's two numbers");
        }
    }

    private void ReadPicture(int width, int height)
    {
        if (width == 0 || height == 0)
        {
            return;
        }

        // FitsAt works on the stored size, so the picture is set first. It hangs down from the
        // cell: one 4 high needs y to be 3 or more.
        board.SetRescueBear(x, y, width, height);
        if (!board.RescueGingerManSize[x, y].FitsAt(cell))
        {
            throw new LevelFormatException($"the {width} x {height} rescue picture reaches off the board");
        }
    }
}
