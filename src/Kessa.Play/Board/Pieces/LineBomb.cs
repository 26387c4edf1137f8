/*
 * Bursts as a LineSweep along its row or column; the ChipType given at construction picks the
 * axis, and with it the birth effect.
 */
using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>Sweeps its row (<see cref="ChipType.HBomb"/>) or its column.</summary>
public sealed class LineBomb(GameMain game, ChipType type, int colour)
    : SpecialChip(game, type, colour, IdleAnimationType.ColorHVBomb)
{
    public override int Potential => 5;

    protected override (SpawnStringBlockType, float, float) Birth =>
        ((IsRow ? SpawnStringBlockType.HBombMakeRed : SpawnStringBlockType.VBombMakeRed).Coloured(Id), BlockDropDelayTime, 0.45f);

    private bool IsRow => ChipType == ChipType.HBomb;

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        Look.IsVisible = false;
        // The sweep calls ParentRemove only after its wind-up, so until then the piece is hidden
        // but not yet removed.
        return new LineSweep(slot, IsRow, Id).Run(onLaunch: ParentRemove);
    }
}
