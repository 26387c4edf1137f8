/*
 * Guesses the worth of a move by adding up what CellAppraiser gives for the cells that it would
 * strike. A move with a solution is scored by the match at each end, and one without as a mix of
 * two specials. Blast serves both mixes and specials caught in a match, scoring the board cells
 * that a shape reaches. The appraiser of cells is built along with the instance, so a new board
 * position needs a new instance.
 */
using Kessa.Core.Level;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;

namespace Kessa.Tools.Playtest;

/// <summary>A player's guess at what a move is good for. It looks one blow ahead, and knows nothing of cascades.</summary>
internal sealed class MoveAppraiser(GameMain game)
{
    private readonly CellAppraiser cells = new(game);

    /// <summary>
    /// The swap has not happened on the board yet, so the piece arriving at one end is read from
    /// the other.
    /// </summary>
    public float WorthOf(Move move) => move.Solution is null
        ? WorthOfMix(move.From.Chip!, move.To.Chip!, move.To.Place)
        : WorthOf(move.AtFrom, arriving: move.To.Chip!, move) + WorthOf(move.AtTo, arriving: move.From.Chip!, move);

    /// <summary>
    /// SimpleBomb reaches a diamond of 13 cells and ignores width. A type not listed, such as
    /// RainbowBomb, reaches nothing.
    /// </summary>
    private static bool Reaches(ChipType bomb, int dx, int dy, int width = 0) => bomb switch
    {
        ChipType.HBomb => Math.Abs(dy) <= width,
        ChipType.VBomb => Math.Abs(dx) <= width,
        ChipType.SimpleBomb => Math.Abs(dx) + Math.Abs(dy) <= 2,
        _ => false,
    };

    private float WorthOf(Solution? match, Chip arriving, Move move)
    {
        if (match is not { } solution)
        {
            return 0;
        }

        var run = solution.Cells().Select(place => game.Board.GetSlot(place)!).ToList();
        // One painted cell is enough for the whole run to count as painting jelly.
        var paints = run.Exists(slot => slot.IsPaintedJelly);
        var worth = cells.OfMaking(solution.Special);
        foreach (var slot in run)
        {
            var chip = slot == move.From || slot == move.To ? arriving : slot.Chip!;
            worth += cells.OfStriking(slot, chip, solution.Colour, paints) + cells.OfNeighbours(slot, solution.Colour);
            if (chip is SpecialChip)
            {
                // The blast comes on top of the run, and specials that it hits do not go off in
                // turn.
                worth += Blast(slot.Place, chip.Id, (dx, dy) => Reaches(chip.ChipType, dx, dy));
            }
        }

        return worth;
    }

    /// <summary>
    /// The order of the arms matters: the second swaps its arguments to put the rainbow first, and
    /// would recurse forever on two rainbows if the first arm did not take them. A line bomb with a
    /// SimpleBomb falls to the last arm, where width 1 makes three rows or columns.
    /// </summary>
    private float WorthOfMix(Chip a, Chip b, BoardPosition centre) => (a, b) switch
    {
        (RainbowBomb, RainbowBomb) => Blast(centre, Chip.NoColour, (_, _) => true),
        (_, RainbowBomb) => WorthOfMix(b, a, centre),
        (RainbowBomb, _) => game.Board.AllChips.Where(chip => chip.Id == b.Id).Sum(chip => b is SpecialChip
            ? Blast(chip.Slot!.Place, b.Id, (dx, dy) => Reaches(b.ChipType, dx, dy)) / 2
            : cells.OfStriking(chip.Slot!, chip, b.Id, a.Slot!.IsPaintedJelly) + cells.OfNeighbours(chip.Slot!, b.Id)),
        (LineBomb, LineBomb) => Blast(centre, a.Id, (dx, dy) => dx == 0 || dy == 0),
        (SimpleBomb, SimpleBomb) => Blast(centre, a.Id, (dx, dy) => Math.Max(Math.Abs(dx), Math.Abs(dy)) <= 2),
        _ => Blast(centre, a.Id, (dx, dy) => Reaches((a is LineBomb ? a : b).ChipType, dx, dy, width: 1)),
    };

    private float Blast(BoardPosition centre, int colour, Func<int, int, bool> reaches)
    {
        var paints = game.Board.GetSlot(centre)!.IsPaintedJelly;
        var worth = 0f;
        foreach (var slot in game.Board.Slots)
        {
            if (reaches(slot.Place.X - centre.X, slot.Place.Y - centre.Y))
            {
                worth += cells.OfStriking(slot, slot.Chip, colour, paints);
            }
        }

        return worth;
    }
}
