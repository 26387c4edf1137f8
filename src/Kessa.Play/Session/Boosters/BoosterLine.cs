using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Session.Boosters;

/// <summary>
/// Fires a row or a column bomb from a cell, in the colour of the piece there. A bring-down piece or a cracker survives
/// it, as it survives any line, and stays where it is.
/// </summary>
internal sealed class BoosterLine(GameMain game, bool isRow) : IAimedBooster
{
    /// <summary>The colour of a line from a cell whose piece, if any, has none.</summary>
    private const int ColourlessLine = 0;

    public SFXIndex SelectSound => SFXIndex.GameItemButtonClickCandyBomb;

    public Aim Judge(Slot slot) => slot.Chip is RainbowBomb ? Aim.Cancels : Aim.Accepted;

    public IEnumerator<Wait> Act(Slot slot)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        var colour = slot is { Block: null, Chip: { Id: >= 0 } chip } ? chip.Id : ColourlessLine;
        slot.StrikeOccupant();
        game.Board.SlotGroup.StartRoutine(Sweep(slot, colour));
        yield break;
    }

    private IEnumerator<Wait> Sweep(Slot slot, int colour)
    {
        using var busy = game.Gates.Hold(Busy.Matching);
        yield return Wait.For(new LineSweep(slot, isRow, colour).Run());
    }
}
