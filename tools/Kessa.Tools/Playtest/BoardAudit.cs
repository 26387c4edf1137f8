using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Board.Falling;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;

namespace Kessa.Tools.Playtest;

/// <summary>What must be true of every board on which the player may move.</summary>
public static class BoardAudit
{
    /// <exception cref="InvalidOperationException">Something is amiss.</exception>
    public static void Check(GameMain game)
    {
        CheckAtRest(game);
        foreach (var (_, complaint) in FillFaults(game))
        {
            throw new InvalidOperationException(complaint);
        }
    }

    /// <summary>Everything but the fill: the gates, the matches, and the pieces and obstacles in their cells.</summary>
    /// <exception cref="InvalidOperationException">Something is amiss.</exception>
    public static void CheckAtRest(GameMain game)
    {
        var raised = GateAudit.Raised(game.Gates);
        Require(game, raised.Count == 0, $"{string.Join(", ", raised)} is still held");
        Require(game, MatchAnalysis.Best(game.Board) is null, "a ready match is left");
        foreach (var slot in game.Board.Slots)
        {
            Require(game, slot.Block is null || slot.Block.Slot == slot, "the obstacle belongs to another cell", slot);
            if (slot.Chip is { } chip)
            {
                Require(game, chip.Slot == slot && chip.Node.Parent == slot.Node, "the piece belongs to another cell", slot);
                Require(game, chip is { IsInPlace: true, CanMove: true, IsRunning: true }, "the piece is not at rest", slot);
            }
        }
    }

    /// <summary>Says where a play is, for a complaint about it.</summary>
    public static string Where(GameMain game) => $"Level {game.Level.Gid}, after move {game.UsedMoveCount}";

    /// <summary>
    /// A cell that a generator feeds by a straight fall, through cells that let pieces in, can hold a piece and must hold
    /// one; and no piece rests over a cell that it could fall into. A cell in the shadow of an obstacle may stand empty,
    /// since only a slide, which may never come, could fill it. So may a cell from which falls lead back to the cell
    /// above it, as on a loop of fall directions: a piece never falls back into a cell that it has just come through.
    /// </summary>
    public static List<(BoardPosition Cell, string Complaint)> FillFaults(GameMain game)
    {
        // Whether falls lead back takes a search, so it is asked only where there is a gap, which is seldom.
        List<(BoardPosition, string)> faults = [];
        foreach (var slot in game.Board.Slots)
        {
            if (slot is { Chip: not null, Block: null } && Next(slot) is { } below && IsOpen(below) && !LeadsTo(below, slot))
            {
                faults.Add((below.Place, Complaint(game, $"the piece at {slot} floats above the empty cell", below)));
            }
        }

        var fed = new HashSet<Slot>();
        foreach (var generator in game.Board.Slots.Where(slot => slot.Generator is not null))
        {
            List<Slot> line = [];
            for (var cell = generator; cell is { LetsPiecesIn: true } && fed.Add(cell); cell = Next(cell))
            {
                line.Add(cell);
            }

            if (line.Exists(cell => cell.Chip is null))
            {
                var ends = Enumerable.Range(1, line.Count - 1).FirstOrDefault(i => LeadsTo(line[i], line[i - 1]), line.Count);
                faults.AddRange(line.Take(ends).Where(cell => cell.Chip is null).Select(cell =>
                    (cell.Place, Complaint(game, $"a cell that the generator at {generator} feeds stands empty", cell))));
            }
        }

        return faults;
    }

    private static Slot? Next(Slot slot) => slot[slot.DropDirection.Downstream()];

    /// <summary>Whether a piece could get from one cell to the other by falls and slides, whatever stands in the way.</summary>
    private static bool LeadsTo(Slot from, Slot to)
    {
        var seen = new HashSet<Slot> { from };
        var ahead = new Queue<Slot>(seen);
        while (ahead.TryDequeue(out var cell))
        {
            var down = cell.DropDirection.Downstream();
            foreach (var side in Sides.Slanted.Where(side => Along(side, down) > 0).Append(down))
            {
                if (cell[side] is { } next && seen.Add(next))
                {
                    if (next == to)
                    {
                        return true;
                    }

                    ahead.Enqueue(next);
                }
            }
        }

        return false;
    }

    private static int Along(Side side, Side direction) =>
        (side.OffsetX() * direction.OffsetX()) + (side.OffsetY() * direction.OffsetY());

    private static bool IsOpen(Slot slot) => slot is { Chip: null, LetsPiecesIn: true };

    private static void Require(GameMain game, bool holds, string complaint, Slot? at = null)
    {
        if (!holds)
        {
            throw new InvalidOperationException(Complaint(game, complaint, at));
        }
    }

    private static string Complaint(GameMain game, string complaint, Slot? at) =>
        $"{Where(game)}: on a settled board, {complaint}{(at is null ? "" : $" at {at}")}.";
}
