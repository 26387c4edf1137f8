/*
 * Swings a hammer at the chosen cell and, half a second later, crushes first the block there, if
 * any, and then the cell itself. BoosterDesk runs Act only for a cell that Judge has accepted.
 */
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;

namespace Kessa.Play.Session.Boosters;

/// <summary>Crushes one cell.</summary>
internal sealed class BoosterMagicHammer(GameMain game) : IAimedBooster
{
    private const float SwingSeconds = 0.5f;

    public SFXIndex SelectSound => SFXIndex.GameItemButtonClickHammer;

    /// <summary>
    /// A block, when there is one, decides by its own flag; the chip is looked at only when there
    /// is none.
    /// </summary>
    public Aim Judge(Slot slot) =>
        slot.CanBeCrush && (slot.Block?.EnableBoosterHammer ?? slot.Chip is not (null or ExitingChip))
            ? Aim.Accepted
            : Aim.Refused;

    public IEnumerator<Wait> Act(Slot slot)
    {
        BoardEffects.Play(SpawnStringEffectType.Hammer, slot.WorldPosition);
        yield return Wait.Seconds(SwingSeconds);

        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        slot.Block?.CrushByBooster(BoosterType.Hammer);
        game.Board.SlotCrush(slot.Place, new Hit(ScoreType.ChipCrushByItemBlock));
    }
}
