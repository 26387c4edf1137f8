using Kessa.Core.Level;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Board;

/// <summary>What a blow does to a cell: first its cover, then its piece, then its obstacle or those beside it.</summary>
internal static class Crushing
{
    public static bool Crush(this Slot slot, Hit hit)
    {
        // An obstacle that this very blow removes must not let it through to the neighbours.
        var reachesNeighbours = hit.ReachesNeighbours && slot.Block is null;
        if (slot.Block is null)
        {
            HitCover(slot, hit);
        }

        if (!hit.SparesChip && slot.Chip is { IsMuteki: false } chip)
        {
            slot.Board.Game.Scores.Add(slot, hit.Score, chip.Id, hit.ExtraChips);
            TurnedAcross(slot, chip, hit.Direction).DestroyChip(hit.Colour);
        }

        if (reachesNeighbours)
        {
            HitNeighbours(slot, hit);
        }

        if (slot.Block is not { } block)
        {
            return false;
        }

        var wasStanding = !block.Destroying;
        block.BlockCrush(hit.Colour, hit.SecondColour);
        return wasStanding;
    }

    /// <summary>A colourless blow at the obstacle, or else the piece, alone. It scores nothing and spares the cover.</summary>
    public static void StrikeOccupant(this Slot slot)
    {
        if (slot.Block is { } block)
        {
            block.BlockCrush(Chip.NoColour, Chip.NoColour);
        }
        else
        {
            slot.Chip?.DestroyChip();
        }
    }

    private static void HitCover(Slot slot, Hit hit)
    {
        if (slot.Board.Game.Level.Target != GoalTarget.Jelly)
        {
            slot.RockCandy?.Crush();
        }
        else if (hit.PaintsJelly)
        {
            slot.Jelly?.Paint();
        }
    }

    /// <summary>
    /// A line bomb would only repeat a sweep that reaches it along its own line, so it fires across instead. One that
    /// is already going off has shown its rockets and been counted, and keeps its line.
    /// </summary>
    private static Chip TurnedAcross(Slot slot, Chip chip, Side direction) => (chip.ChipType, direction) switch
    {
        _ when chip.Destroying => chip,
        (ChipType.HBomb, Side.Left or Side.Right) => slot.Board.Chips.AddPowerup(slot, Powerup.ColorVBomb)!,
        (ChipType.VBomb, Side.Top or Side.Bottom) => slot.Board.Chips.AddPowerup(slot, Powerup.ColorHBomb)!,
        _ => chip,
    };

    /// <summary>Goes by place, not by link: a wall does not shield an obstacle.</summary>
    private static void HitNeighbours(Slot slot, Hit hit)
    {
        foreach (var side in Sides.Straight)
        {
            if (slot.Board.GetSlot(slot.Place.Step(side)) is { CanBeCrush: true, Block: { CanBeCrushedByNearSlot: true } block })
            {
                block.BlockCrush(hit.Colour, hit.SecondColour);
            }
        }
    }
}
