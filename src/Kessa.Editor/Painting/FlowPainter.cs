/*
 * Applies one press of a flow item to one cell of the level's current board. Paint picks the
 * action by the brush's key and leaves the keys that end in a number to PaintNumbered. A null
 * result means there is nothing to tell the user; a string says why the press was refused, and is
 * returned before anything on the board has changed. A painter serves a single cell, so what must
 * last from one press to the next, such as the start of a rail link, is kept in the brush.
 */
using Kessa.Core.Level;

namespace Kessa.Editor.Painting;

/// <summary>A press with an item of the flow palette: falls, generators, rails, tunnels, threads and markers.</summary>
internal sealed class FlowPainter(MapData level, Brush brush, BoardPosition cell)
{
    /// <summary>Ribbons 1 and 2 are the straight ones.</summary>
    private const int LastStraightRibbon = 2;

    /// <summary>
    /// Taken once, at construction, so a painter should not outlive a change of the level's current
    /// board.
    /// </summary>
    private readonly MapBoardData board = level.CurrentMapBoardData;
    private readonly CellEditor editor = new(level.CurrentMapBoardData, cell);
    private readonly int x = cell.X;
    private readonly int y = cell.Y;

    public string? Paint()
    {
        var key = brush.Key;
        switch (key)
        {
            case ItemKeys.Eraser:
                editor.RemoveThreads();
                break;
            case ItemKeys.Generator or ItemKeys.WeightedGenerator:
                ToggleGenerator(isWeighted: key == ItemKeys.WeightedGenerator);
                break;
            case ItemKeys.GateEnter:
                board.GateEnter = cell;
                break;
            case ItemKeys.GateExit:
                board.GateExit = cell;
                break;
            // The guard covers both keys and has to stand before their own cases, which are
            // reached only when the level brings things down.
            case ItemKeys.BringDownStart or ItemKeys.BringDownEnd when !level.BringsDown:
                return "Starts and exits belong to the modes BringDown and CollectCracker.";
            // A cell is a start or an exit, not both: toggling one clears the other. The right
            // side is evaluated before either grid is written, so the toggle sees the old value.
            case ItemKeys.BringDownStart:
                (board.BringDownGenerator[x, y], board.BringDownGoal[x, y]) = (!board.BringDownGenerator[x, y], false);
                break;
            case ItemKeys.BringDownEnd:
                (board.BringDownGenerator[x, y], board.BringDownGoal[x, y]) = (false, !board.BringDownGoal[x, y]);
                break;
            // The button is cleared and the obstacle removed whether the yarn comes or goes, since
            // a button is only allowed on yarn.
            case ItemKeys.Yarn:
                (board.Yarn[x, y], board.ClothButton[x, y]) = (!board.Yarn[x, y], 0);
                editor.RemoveObstacle();
                break;
            case ItemKeys.Rail:
                LinkRail();
                break;
            case ItemKeys.Tutorial:
                return ToggleTutorial();
            case ItemKeys.Safe:
                board.SafeObsSlot[x, y] ^= true;
                break;
            // Set rather than toggled: a second press with the same brush changes nothing, and a
            // brush without the lock unlocks the cell.
            case var _ when Falls.DirectionOf(key) is { } direction:
                (board.DropDirection[x, y], board.DropLock[x, y]) = (direction, brush.LocksFall);
                break;
            default:
                return PaintNumbered(key);
        }

        return null;
    }

    private string? PaintNumbered(string key)
    {
        // The knot and the obstacle go even when this press takes the ribbon away, so no knot is
        // left without its ribbon.
        if (key.NumberAfter(ItemKeys.Ribbon) is { } ribbon)
        {
            board.Knot[x, y] = 0;
            editor.RemoveObstacle();
            return Toggle(board.Ribbon, ribbon);
        }

        if (key.NumberAfter(ItemKeys.Knot) is { } knot)
        {
            // A cell that already has a knot passes whatever its ribbon is, so that the knot can
            // be removed. On ribbon 3 without a knot the press is refused.
            return board.Ribbon[x, y] is > 0 and <= LastStraightRibbon || board.Knot[x, y] > 0
                ? Toggle(board.Knot, knot)
                : "A knot goes on a straight ribbon.";
        }

        if (key.NumberAfter(ItemKeys.Button) is { } button)
        {
            return board.Yarn[x, y] ? Toggle(board.ClothButton, button) : "A button goes on yarn.";
        }

        if (key.NumberAfter(ItemKeys.RailPicture) is { } picture)
        {
            return board.Rail[x, y] ? Toggle(board.RailImage, picture) : "Link this cell to its next one first.";
        }

        return key.NumberAfter(ItemKeys.Tunnel) is { } tunnel ? Toggle(board.Tunnel, tunnel) : null;
    }

    /// <summary>Whatever number the cell has goes; an empty cell gets this one.</summary>
    private string? Toggle(int[,] grid, int number)
    {
        // Pressing a cell that holds 2 with number 3 gives 0, and only the next press gives 3.
        grid[x, y] = grid[x, y] > 0 ? 0 : number;
        return null;
    }

    private void ToggleGenerator(bool isWeighted)
    {
        // A true result ends the press, so one press does not both remove a generator and add
        // another.
        if (editor.RemoveGenerator())
        {
            return;
        }

        if (isWeighted)
        {
            board.AddGeneratorSpecialDropList(cell);
        }
        else
        {
            board.AddGeneratorDropList(cell);
        }
    }

    private void LinkRail()
    {
        // A link takes two presses. The first, on a cell without a rail, stores the cell in
        // PendingRail; the second, on another cell, links the stored cell to it. Pressing the same
        // cell twice cancels the link, and a first press on a cell that has a rail removes it. The
        // old value must be read before it is overwritten, and Rail before RemoveRail runs.
        var waiting = brush.PendingRail;
        brush.PendingRail = waiting is null && !board.Rail[x, y] ? cell : null;
        if (waiting is { } from && from != cell)
        {
            board.SetRailNextPosition(from.X, from.Y, x, y);
        }
        else
        {
            board.RemoveRail(x, y);
        }
    }

    private string? ToggleTutorial()
    {
        // The test against Tutorial2 matters when only the second point is set: without it,
        // pressing that point would make the cell the first point too instead of removing it.
        if (board.Tutorial1 == cell || (board.Tutorial1 is null && board.Tutorial2 != cell))
        {
            board.Tutorial1 = board.Tutorial1 is null ? cell : null;
        }
        else if (board.Tutorial2 == cell || board.Tutorial2 is null)
        {
            board.Tutorial2 = board.Tutorial2 is null ? cell : null;
        }
        else
        {
            return "A board has two tutorial points. Press one to remove it.";
        }

        return null;
    }
}
