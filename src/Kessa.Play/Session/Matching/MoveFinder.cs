/*
 * Tests each slot with its right neighbour, then each with its top one, so no pair needs testing
 * from both sides. HintFinder picks from the list, while Reshuffler only asks whether it is empty.
 */
using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Board.Mixes;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Board.Swapping;

namespace Kessa.Play.Session.Matching;

/// <summary>Lists the swaps that the player could make on a settled board.</summary>
public static class MoveFinder
{
    /// <summary>Those along a row first, then those along a column.</summary>
    public static List<Move> FindMoves(BoardManager board)
    {
        var moves = new List<Move>();
        foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Top])
        {
            foreach (var slot in board.Slots)
            {
                if (IsOpen(slot) && slot[side] is { } other && IsOpen(other) && Try(slot, other) is { } move)
                {
                    moves.Add(move);
                }
            }
        }

        return moves;
    }

    private static bool IsOpen(Slot slot) => !slot.IsTunnel && AnimationAssistant.CanSwap(slot);

    private static Move? Try(Slot from, Slot to)
    {
        if (BombMixEffect.ContainsPair(from.Chip!.ChipType, to.Chip!.ChipType))
        {
            return new Move(from, to, null, null);
        }

        // MatchAnalysis reads the board as it stands, so the pieces trade places for the test, and
        // the second call must put them back.
        from.PretendExchange(to);
        var move = new Move(from, to, MatchAnalysis.At(from), MatchAnalysis.At(to));
        from.PretendExchange(to);
        // A match worth 0 in all counts only if neither swapped piece is a SimpleChip.
        return move.Solution is not null && (move.Potential != 0 || (from.Chip, to.Chip) is (not SimpleChip, not SimpleChip))
            ? move
            : null;
    }
}
