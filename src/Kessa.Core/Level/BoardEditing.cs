namespace Kessa.Core.Level;

/// <summary>The edits of a sub-map that take more than setting one grid. Adding what is there already does nothing.</summary>
public static class BoardEditing
{
    /// <summary>Puts a piece on a cell, in place of any obstacle that cannot hold one. Colours count from 1.</summary>
    public static void SetChip(this MapBoardData board, int x, int y, ChipType type, int color)
    {
        if (type is ChipType.None or ChipType.SimpleChip or ChipType.Empty || type.ChipTypeToPowerup() != Powerup.None)
        {
            board.PowerUps[x, y] = type.ChipTypeToPowerup();
            board.Chips[x, y] = type switch
            {
                ChipType.Empty => ChipValue.Empty,
                _ when type == ChipType.None || type.IsColorless() => ChipValue.Random,
                _ => color,
            };
        }

        if (!board.Blocks[x, y].IsBlockTypeIncludingChip())
        {
            board.Blocks[x, y] = IBlockType.None;
        }
    }

    /// <summary>Puts an obstacle on a cell, and nothing else: the piece stays as it is.</summary>
    public static void SetBlock(this MapBoardData board, int x, int y, IBlockType type) => board.Blocks[x, y] = type;

    public static void SetRailNextPosition(this MapBoardData board, int x, int y, int nextX, int nextY)
    {
        board.RailNextPositions[(x, y)] = (nextX, nextY);
        board.Rail[x, y] = true;
    }

    public static void RemoveRail(this MapBoardData board, int x, int y)
    {
        board.RailNextPositions.Remove((x, y));
        board.Rail[x, y] = false;
        board.RailImage[x, y] = 0;
    }

    public static void SetRescueBear(this MapBoardData board, int x, int y, int width, int height) =>
        board.RescueGingerManSize[x, y] = RescueSizes.Of(width, height);

    public static void RemoveRescueBear(this MapBoardData board, int x, int y) =>
        board.RescueGingerManSize[x, y] = RescueGingerManSize.Null;

    public static void AddGeneratorDropList(this MapBoardData board, BoardPosition cell) =>
        board.GeneratorDropBlocks.TryAdd(cell, new MapDataGeneratorDrop());

    /// <summary>Says whether the cell had one.</summary>
    public static bool RemoveGeneratorDropList(this MapBoardData board, BoardPosition cell) =>
        board.GeneratorDropBlocks.Remove(cell);

    public static void SetGeneratorDropBlock(this MapBoardData board, BoardPosition cell, int index, string code)
    {
        board.AddGeneratorDropList(cell);
        board.GeneratorDropBlocks[cell].DropBlocks[index] = MapDataDropBlock.FromCode(code);
    }

    public static void AddGeneratorSpecialDropList(this MapBoardData board, BoardPosition cell) =>
        board.GeneratorSpecialDropBlocks.TryAdd(cell, new MapDataGeneratorSpecialDrop());

    /// <summary>Says whether the cell had one.</summary>
    public static bool RemoveGeneratorSpecialDropList(this MapBoardData board, BoardPosition cell) =>
        board.GeneratorSpecialDropBlocks.Remove(cell);

    /// <summary>Sets the weight of one of the pieces in <see cref="ChipCodes.Weighted"/>.</summary>
    public static void SetGeneratorSpecialDropBlock(this MapBoardData board, BoardPosition cell, string code, int weight)
    {
        board.AddGeneratorSpecialDropList(cell);
        board.GeneratorSpecialDropBlocks[cell].SetProb(ChipCodes.Weighted.IndexOf(code), weight);
    }

    public static void AddRotationSlot(this MapBoardData board, BoardPosition center, int size, bool isClockwise)
    {
        if (!board.RotationSlots.Exists(area => area.Center == center))
        {
            board.RotationSlots.Add(new MapDataRotationSlot(center, size, isClockwise));
        }
    }

    public static void RemoveRotationSlot(this MapBoardData board, BoardPosition center) =>
        board.RotationSlots.RemoveAll(area => area.Center == center);

    /// <summary>Adds an area that slides <paramref name="count"/> cells from its top-left cell.</summary>
    public static void AddMovingSlot(
        this MapBoardData board, BoardPosition start, MovingDirection direction, int width, int height, int count)
    {
        if (!board.MovingSlots.Exists(area => area.Start == start))
        {
            board.MovingSlots.Add(new MapDataMovingSlot(start, start.Step(direction.ToSide(), count), width, height));
        }
    }

    public static void RemoveMovingSlot(this MapBoardData board, BoardPosition start) =>
        board.MovingSlots.RemoveAll(area => area.Start == start);
}
