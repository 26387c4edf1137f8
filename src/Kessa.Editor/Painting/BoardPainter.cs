/*
 * Applies the brush's selected item to one pressed cell. Paint tries area tools first, then the
 * slot item, and then the palettes, which need an existing cell and a selected item. Most edits
 * are toggles or go through CellEditor, while rails and other flow items go to FlowPainter. A
 * returned text is a message for the designer.
 */
using Kessa.Core.Level;

namespace Kessa.Editor.Painting;

/// <summary>What a press on a cell does with each palette item.</summary>
internal sealed class BoardPainter(MapData level, Brush brush)
{
    /// <summary>
    /// The board and the key are taken once, so another board or palette item needs a new painter.
    /// </summary>
    private readonly MapBoardData board = level.CurrentMapBoardData;
    private readonly string key = brush.Key;

    /// <summary>Returns why the item cannot go there, if that is worth telling.</summary>
    public string? Paint(BoardPosition cell)
    {
        var editor = new CellEditor(board, cell);
        if (brush.AreaTool is { } areas)
        {
            areas.Toggle(board, cell);
        }
        else if (key == ItemKeys.Slot)
        {
            editor.ToggleSlot();
            // The waiting rail cell may be the very one just removed, so the unfinished link is
            // dropped.
            brush.PendingRail = null;
        }
        else if (key.Length > 0 && board.Slots[cell.X, cell.Y])
        {
            switch (brush.Menu)
            {
                case MenuType.Slot:
                    PaintFloor(cell.X, cell.Y);
                    break;
                case MenuType.Direction:
                    return new FlowPainter(level, brush, cell).Paint();
                case MenuType.Block:
                    editor.SetChip(ChipCodes.TypeOf(key), ChipCodes.ColorOf(key));
                    break;
                case MenuType.Obstacle:
                    PaintObstacle(editor, cell.X, cell.Y);
                    break;
                case MenuType.Collect:
                    return PaintGingerbread(cell);
            }
        }

        // Null also covers a press that changed nothing, such as one on a place that is no cell.
        return null;
    }

    private void PaintFloor(int x, int y)
    {
        if (key.NumberAfter(ItemKeys.RockCandy) is { } layers)
        {
            // The same number of layers again removes the candy, another number replaces it: 2 on
            // 1 gives 2, and 2 on 2 gives 0.
            board.RockCandyTile[x, y] = board.RockCandyTile[x, y] == layers ? 0 : layers;
        }
        else
        {
            (key == ItemKeys.Jelly ? board.JellyTile : board.MilkTile)[x, y] ^= true;
        }
    }

    private void PaintObstacle(CellEditor editor, int x, int y)
    {
        // Runs for walls too. An obstacle that goes with its ribbon or yarn leaves the cell empty,
        // so this same press can place the new one.
        editor.RemoveThreads();
        if (key is ItemKeys.WallH or ItemKeys.WallV)
        {
            (key == ItemKeys.WallH ? board.WallsH : board.WallsV)[x, y] ^= true;
            return;
        }

        // A press on another obstacle only clears the cell; the next one places.
        var type = BlockCodes.TypeOf(key);
        if (board.Blocks[x, y] == IBlockType.None && type != IBlockType.None)
        {
            editor.SetObstacle(type);
        }
        else if (board.Blocks[x, y] != type)
        {
            editor.RemoveObstacle();
        }

        // Reached for a bag just placed and for one already there, so pressing an existing bag
        // gives it the brush's present numbers.
        if (board.Blocks[x, y] == IBlockType.PastryBag)
        {
            (board.Param1[x, y], board.Param2[x, y]) = (brush.BagTurnCount, brush.BagNumCount);
        }
    }

    private string? PaintGingerbread(BoardPosition cell)
    {
        var (width, height) = key.GingerbreadSize() ?? (0, 0);
        if (!RescueSizes.Of(width, height).FitsAt(cell))
        {
            return "The gingerbread would reach off the board. Press its top-left cell.";
        }

        board.SetRescueBear(cell.X, cell.Y, width, height);
        return null;
    }
}
