using Kessa.Core.Level;

namespace Kessa.Play.Board.Falling;

/// <summary>Decides which cell a resting piece belongs to next. The piece then gets there by itself.</summary>
public static class Gravity
{
    /// <summary>The side through which pieces leave a cell.</summary>
    public static Side Downstream(this DropDirection direction) => direction switch
    {
        DropDirection.Right => Side.Right,
        DropDirection.Left => Side.Left,
        DropDirection.Up => Side.Top,
        _ => Side.Bottom,
    };

    /// <summary>One cell against the fall, in the board's units.</summary>
    public static Vector2 Upstream(this DropDirection direction) =>
        direction.Downstream().Vector() * -BoardManager.SlotOffset;

    /// <summary>Passes on a piece that is exactly in its cell: straight down if it can, else diagonally.</summary>
    internal static void GravityReaction(this Slot slot)
    {
        if (slot.Block is not null || slot.Chip is not { CanMove: true, IsInPlace: true } chip)
        {
            return;
        }

        var next = slot[slot.DropDirection.Downstream()];
        if ((IsFree(next) ? next : SlideTarget(slot)) is { } target && chip.Trail.Extend(slot, target))
        {
            target.SetChip(chip);
        }
    }

    /// <summary>
    /// An empty cell that a straight fall is about to fill. Cells that are not fed so, in the shadow of an obstacle, wait
    /// for a slide, which may never come.
    /// </summary>
    internal static bool AwaitsFall(this Slot slot) => IsFree(slot) && IsFed(slot);

    private static bool IsFree(Slot? slot) => slot is { Chip: null, LetsPiecesIn: true };

    private static Slot? SlideTarget(Slot slot)
    {
        if (slot.DropLock)
        {
            return null;
        }

        var (left, right) = slot.DropDirection switch
        {
            DropDirection.Right => (Side.BottomRight, Side.TopRight),
            DropDirection.Left => (Side.TopLeft, Side.BottomLeft),
            DropDirection.Up => (Side.TopRight, Side.TopLeft),
            _ => (Side.BottomLeft, Side.BottomRight),
        };
        return (TakesSlide(slot[left]), TakesSlide(slot[right])) switch
        {
            (true, true) => slot[slot.Board.World.Random.Range(0, 2) == 0 ? left : right],
            (true, false) => slot[left],
            (false, true) => slot[right],
            _ => null,
        };
    }

    /// <summary>A slide never takes a cell that a straight fall is about to fill.</summary>
    private static bool TakesSlide(Slot? slot) => IsFree(slot) && !IsFed(slot!);

    private static bool IsFed(Slot slot)
    {
        var head = slot;

        // A line longer than the board has cells is a loop, which feeds itself.
        for (var steps = 0; steps < BoardManager.Width * BoardManager.Height; steps++)
        {
            if (head.Chip is not null || head.Generator is not null)
            {
                return true;
            }

            head = DropHead(head);
            if (head is not { LetsPiecesIn: true })
            {
                return false;
            }
        }

        return true;
    }

    private static Slot? DropHead(Slot slot)
    {
        foreach (var side in Sides.Straight)
        {
            if (slot[side] is { } neighbour && neighbour.DropDirection.Downstream() == side.Mirror())
            {
                return neighbour;
            }
        }

        return null;
    }
}
