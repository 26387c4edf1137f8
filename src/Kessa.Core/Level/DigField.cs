namespace Kessa.Core.Level;

/// <summary>
/// The ground that scrolls into a digging level: all its sub-maps after the first, joined end to end, and how far the
/// play has got through them. Walls, rails, generators and the like stay behind.
/// </summary>
public sealed class DigField
{
    private readonly MapBoardData[] ground;

    public DigField(DigDirection direction, IEnumerable<MapBoardData> subMaps)
    {
        Direction = direction;
        ground = [.. subMaps];
        Width = MapData.MaxWidth * (IsVertical ? 1 : ground.Length);
        Height = MapData.MaxHeight * (IsVertical ? ground.Length : 1);
        Blocks = Join((board, x, y) => board.Slots[x, y] ? board.Blocks[x, y] : IBlockType.DiggingBlank);
        Chips = Join((board, x, y) => board.Chips[x, y]);
        PowerUps = Join((board, x, y) => board.PowerUps[x, y]);
        Tunnel = Join((board, x, y) => board.Tunnel[x, y]);
        RockCandyTile = Join((board, x, y) => board.RockCandyTile[x, y]);
        DropDirection = Join((board, x, y) => board.DropDirection[x, y]);
        DropLock = Join((board, x, y) => board.DropLock[x, y]);
        InOrder = Join((board, x, y) => board.InOrder[x, y]);
        Param1 = Join((board, x, y) => board.Param1[x, y]);
        Param2 = Join((board, x, y) => board.Param2[x, y]);
    }

    public DigDirection Direction { get; }
    public int Width { get; }
    public int Height { get; }

    public IBlockType[,] Blocks { get; }
    public int[,] Chips { get; }
    public Powerup[,] PowerUps { get; }
    public int[,] Tunnel { get; }
    public int[,] RockCandyTile { get; }
    public DropDirection[,] DropDirection { get; }
    public bool[,] DropLock { get; }
    public int[,] InOrder { get; }
    public int[,] Param1 { get; }
    public int[,] Param2 { get; }

    /// <summary>A place's piece in the field (see <see cref="ChipValue"/>); 0 outside it.</summary>
    public int GetChipDig(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height ? Chips[x, y] : 0;

    /// <summary>The line that is entering the board, from 1; 0 before the first scroll.</summary>
    public int CurrentLineDataIndex { get; set; }

    public bool IsVertical => Direction is DigDirection.Up or DigDirection.Down;

    /// <summary>Another line can still enter.</summary>
    public bool HasMoreLines => CurrentLineDataIndex < (IsVertical ? Height : Width);

    /// <summary>The side towards which every cell moves in one scroll step.</summary>
    public Side ScrollSide => Direction switch
    {
        DigDirection.Up => Side.Top,
        DigDirection.Down => Side.Bottom,
        DigDirection.Right => Side.Right,
        _ => Side.Left,
    };

    /// <summary>The step of one scroll, which every cell of the board takes.</summary>
    public (int X, int Y) GetDiggingDirectionXYDelta() => (ScrollSide.OffsetX(), ScrollSide.OffsetY());

    /// <summary>Whether a board place lies on the edge where new cells enter.</summary>
    public bool DigCheckLastLine(int x, int y) => !new BoardPosition(x, y).Step(ScrollSide.Mirror()).IsOnBoard;

    /// <summary>The place in this field that now enters the board at a place of the entry line.</summary>
    public (int X, int Y) TransformXYConsiderCurrentLineDataIndex(int x, int y) => Direction switch
    {
        DigDirection.Up => (x, Height - CurrentLineDataIndex),
        DigDirection.Down => (x, CurrentLineDataIndex - 1),
        DigDirection.Right => (Width - CurrentLineDataIndex, y),
        _ => (CurrentLineDataIndex - 1, y),
    };

    /// <summary>How many lines lie between a board place and the edge where new cells enter.</summary>
    public int LinesFromEntry(BoardPosition place) => Direction switch
    {
        DigDirection.Up => place.Y,
        DigDirection.Down => MapData.MaxHeight - 1 - place.Y,
        DigDirection.Right => place.X,
        _ => MapData.MaxWidth - 1 - place.X,
    };

    /// <summary>Moves a sub-map's cells on by one line, and gives it this field's next line at the entry edge.</summary>
    public void ScrollInto(MapBoardData board)
    {
        CurrentLineDataIndex++;
        Scroll(board.Blocks, Blocks);
        Scroll(board.Chips, Chips);
        Scroll(board.PowerUps, PowerUps);
        Scroll(board.Tunnel, Tunnel);
        Scroll(board.RockCandyTile, RockCandyTile);
        Scroll(board.DropDirection, DropDirection);
        Scroll(board.DropLock, DropLock);
        Scroll(board.Param1, Param1);
        Scroll(board.InOrder, InOrder);
        Scroll(board.SafeObsSlot);
        Scroll(board.WallsH);
        Scroll(board.WallsV);
        Scroll(board.Rail);
        Scroll(board.RailImage);
    }

    private void Scroll<T>(T[,] grid, T[,]? source = null)
        where T : struct
    {
        var before = grid.Copy();
        foreach (var place in BoardPosition.All)
        {
            var (from, entering) = (place.Step(ScrollSide.Mirror()), TransformXYConsiderCurrentLineDataIndex(place.X, place.Y));
            grid[place.X, place.Y] = from.IsOnBoard ? before[from.X, from.Y] : source?[entering.X, entering.Y] ?? default;
        }
    }

    private T[,] Join<T>(Func<MapBoardData, int, int, T> read)
    {
        var joined = new T[Width, Height];
        for (var index = 0; index < ground.Length; index++)
        {
            // Ground that scrolls up or right is entered from its far end, so its first sub-map lies there.
            var place = Direction is DigDirection.Up or DigDirection.Right ? ground.Length - 1 - index : index;
            var (left, bottom) = IsVertical ? (0, place * MapData.MaxHeight) : (place * MapData.MaxWidth, 0);
            foreach (var (x, y) in BoardPosition.All)
            {
                joined[left + x, bottom + y] = read(ground[index], x, y);
            }
        }

        return joined;
    }
}
