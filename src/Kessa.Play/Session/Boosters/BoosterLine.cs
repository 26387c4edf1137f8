using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Session.Boosters;

/// <summary>Fires a row or a column bomb from a cell, in the colour of the piece there.</summary>
internal sealed class BoosterLine(GameMain game, bool isRow) : IAimedBooster
{
    public SFXIndex SelectSound => SFXIndex.GameItemButtonClickCandyBomb;

    public Aim Judge(Slot slot) => slot switch
    {
        { Chip: RainbowBomb } => Aim.Cancels,
        { Block: null, Chip: ExitingChip } => Aim.Refused,
        _ => Aim.Accepted,
    };

    public IEnumerator<Wait> Act(Slot slot)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        var colour = slot is { Block: null, Chip: { } chip } ? chip.Id : 0;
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
