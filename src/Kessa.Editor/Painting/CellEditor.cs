using Kessa.Core.Level;

namespace Kessa.Editor.Painting;

/// <summary>
/// The changes to a cell that several palettes share. Each leaves nothing behind that a save would lose.
/// </summary>
internal sealed class CellEditor(MapBoardData board, BoardPosition cell)
{
    private readonly int x = cell.X;
    private readonly int y = cell.Y;

    public void SetChip(ChipType type, int color)
    {
        if (!board.Blocks[x, y].IsBlockTypeIncludingChip())
        {
            RemoveObstacle();
        }

        board.SetChip(x, y, type, color);
    }

    public void SetObstacle(IBlockType type)
    {
        if (!type.IsBlockTypeIncludingChip())
        {
            board.SetChip(x, y, ChipType.None, ChipValue.Random);
        }

        board.SetBlock(x, y, type);
        board.InOrder[x, y] = type.IsNumberChocolate() ? board.InOrder.Cast<int>().Max() + 1 : 0;
    }

    /// <summary>The numbered chocolates after a removed one move up.</summary>
    public void RemoveObstacle()
    {
        var turn = board.InOrder[x, y];
        (board.Blocks[x, y], board.InOrder[x, y], board.Param1[x, y], board.Param2[x, y]) = (IBlockType.None, 0, 0, 0);
        foreach (var other in BoardPosition.All.Where(other => turn > 0 && board.InOrder[other.X, other.Y] > turn))
        {
            board.InOrder[other.X, other.Y]--;
        }
    }

    /// <summary>Ribbons and yarn take the cell's obstacle with them.</summary>
    public void RemoveThreads()
    {
        if (board.Ribbon[x, y] > 0 || board.Yarn[x, y])
        {
            RemoveObstacle();
        }

        (board.Ribbon[x, y], board.Knot[x, y], board.Yarn[x, y], board.ClothButton[x, y]) = (0, 0, false, 0);
    }

    /// <summary>Says whether there was one.</summary>
    public bool RemoveGenerator() =>
        board.RemoveGeneratorDropList(cell) | board.RemoveGeneratorSpecialDropList(cell);

    /// <summary>
    /// The right button. The cell itself, its fall, milk, safe mark, gates, tutorial point and areas stay.
    /// </summary>
    public void Erase()
    {
        RemoveObstacle();
        RemoveThreads();
        RemoveGenerator();
        board.SetChip(x, y, ChipType.None, ChipValue.Random);
        board.RemoveRescueBear(x, y);
        board.RemoveRail(x, y);
        board.Tunnel[x, y] = board.RockCandyTile[x, y] = 0;
        board.BringDownGenerator[x, y] = board.BringDownGoal[x, y] = false;
        board.JellyTile[x, y] = board.WallsH[x, y] = board.WallsV[x, y] = false;
    }

    /// <summary>A place that is no cell holds nothing, so a cell that comes back is a fresh one.</summary>
    public void ToggleSlot()
    {
        board.Slots[x, y] = !board.Slots[x, y];
        if (board.Slots[x, y])
        {
            return;
        }

        Erase();
        board.DropDirection[x, y] = DropDirection.Down;
        board.DropLock[x, y] = board.MilkTile[x, y] = board.SafeObsSlot[x, y] = false;
        (board.GateEnter, board.GateExit) = (Elsewhere(board.GateEnter), Elsewhere(board.GateExit));
        (board.Tutorial1, board.Tutorial2) = (Elsewhere(board.Tutorial1), Elsewhere(board.Tutorial2));
        board.RemoveMovingSlot(cell);
        board.RemoveRotationSlot(cell);
    }

    private BoardPosition? Elsewhere(BoardPosition? place) => place == cell ? null : place;
}
