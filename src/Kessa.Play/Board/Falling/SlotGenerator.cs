using Kessa.Core.Level;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Board.Falling;

/// <summary>Makes a new piece whenever its cell stands empty.</summary>
public sealed class SlotGenerator(Slot slot, MapDataGeneratorDrop? ordered, MapDataGeneratorSpecialDrop? weighted)
{
    private readonly ChipFactory chips = slot.Board.Chips;
    private readonly bool makesBringDown = slot.Board.Data.BringDownGenerator[slot.Place.X, slot.Place.Y];
    private int generatorDropIndex;

    /// <summary>The generator that the sub-map gives a cell, if any.</summary>
    public static SlotGenerator? Of(Slot slot)
    {
        var ordered = slot.Board.Data.GeneratorDropBlocks.GetValueOrDefault(slot.Place);
        var weighted = slot.Board.Data.GeneratorSpecialDropBlocks.GetValueOrDefault(slot.Place);
        return ordered is null && weighted is null ? null : new SlotGenerator(slot, ordered, weighted);
    }

    /// <summary>This generator in another cell, going on with its list from where it is.</summary>
    internal SlotGenerator MovedTo(Slot other) => new(other, ordered, weighted) { generatorDropIndex = generatorDropIndex };

    /// <summary>Says whether it made a piece.</summary>
    internal bool Refill()
    {
        if (slot is not { Chip: null, LetsPiecesIn: true })
        {
            return false;
        }

        var chip = NextBringDown() ?? (weighted is null ? NextInOrder() : NextByWeight(weighted)) ?? chips.GetNewSimpleChip(slot);
        chip.EnterFrom(slot.DropDirection.Upstream(), ahead: slot[slot.DropDirection.Downstream()]?.Chip);
        return true;
    }

    private Chip? NextBringDown() =>
        makesBringDown && slot.Board.Game.BringDown.NextPiece is { } kind ? chips.AddPowerup(slot, kind) : null;

    private Chip? NextInOrder()
    {
        if (ordered is null || generatorDropIndex >= ordered.DropBlocks.Length)
        {
            return null;
        }

        var (type, colour) = ordered.DropBlocks[generatorDropIndex++];
        return Make(type, colour == ChipValue.Random ? chips.RandomColour() : colour - 1);
    }

    private Chip? NextByWeight(MapDataGeneratorSpecialDrop list)
    {
        if (list.TotalProb <= 0 || slot.Board.Game.IsGameResult)
        {
            return null;
        }

        var draw = slot.Board.World.Random.Range(0, list.TotalProb);
        for (var i = 0; i < list.DropBlocks.Count; i++)
        {
            var (type, colour, weight) = list.DropBlocks[i];
            if ((draw -= Math.Max(0, weight)) < 0)
            {
                return HasNoPiece(type) ? null : Make(type, Math.Max(0, colour - 1));
            }
        }

        return null;
    }

    /// <summary>Candy and the chameleon are goals and looks, not pieces that fall; a draw of one drops a plain piece.</summary>
    private static bool HasNoPiece(ChipType type) => type is ChipType.ChameleonChip or ChipType.CandyChip;

    /// <summary>A kind for which the board has no piece drops a plain one.</summary>
    private Chip Make(ChipType type, int colour) =>
        chips.AddPowerup(slot, type.ChipTypeToPowerup(), colour) ?? chips.GetNewSimpleChip(slot, colour);
}
