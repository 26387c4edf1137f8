using Kessa.Core.Level;
using Kessa.Play.Art;
using Kessa.Play.Board;

namespace Kessa.Play.Session.Matching;

/// <summary>Finds runs of three or more. They go by place, so they pass through walls.</summary>
public static class MatchAnalysis
{
    /// <summary>The match that runs through a cell, if there is one.</summary>
    public static Solution? At(Slot slot)
    {
        if (slot.Chip is not { IsMatchable: true, IsMuteki: false } chip)
        {
            return null;
        }

        var (left, right, across) = Run(slot, 1, 0);
        var (below, above, upright) = Run(slot, 0, 1);
        return left + right < 2 && below + above < 2
            ? null
            : new Solution(slot.Place, chip.Id, left, right, below, above, chip.Potential + across + upright);
    }

    /// <summary>The match worth most on the board; the first found among equals.</summary>
    public static Solution? Best(BoardManager board)
    {
        if (!HasThreeAlike(board))
        {
            return null;
        }

        Solution? best = null;
        foreach (var slot in board.Slots)
        {
            if (slot.CanBeCrush && At(slot) is { } found && found.Potential > (best?.Potential ?? 0))
            {
                best = found;
            }
        }

        return best;
    }

    /// <summary>Spares most frames the search. Each piece is one bit, in a word for its colour.</summary>
    private static bool HasThreeAlike(BoardManager board)
    {
        // A spare bit after each column keeps a run from wrapping into the next.
        const int Column = BoardManager.Height + 1;
        Span<UInt128> colours = stackalloc UInt128[PieceColours.Count];
        foreach (var slot in board.Slots)
        {
            if (slot.Chip is { Id: >= 0, IsMatchable: true } chip)
            {
                colours[chip.Id] |= UInt128.One << ((slot.Place.X * Column) + slot.Place.Y);
            }
        }

        foreach (var cells in colours)
        {
            if ((cells & (cells >> 1) & (cells >> 2)) != 0
                || (cells & (cells >> Column) & (cells >> (2 * Column))) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The arms on both sides of the anchor, and what their pieces are worth if they make a run with it.</summary>
    private static (int Before, int After, int Potential) Run(Slot slot, int dx, int dy)
    {
        var potential = 0;
        var (before, after) = (Arm(slot, -dx, -dy, ref potential), Arm(slot, dx, dy, ref potential));
        return (before, after, before + after >= 2 ? potential : 0);
    }

    private static int Arm(Slot anchor, int dx, int dy, ref int potential)
    {
        for (var length = 0; ; length++)
        {
            var place = new BoardPosition(anchor.Place.X + (dx * (length + 1)), anchor.Place.Y + (dy * (length + 1)));
            if (anchor.Board.GetSlot(place) is not { CanBeCrush: true, Chip: { } chip }
                || chip.Id != anchor.Chip!.Id || !chip.IsMatchable)
            {
                return length;
            }

            potential += chip.Potential;
        }
    }
}
