/*
 * Plays the candy pack's effect on the chosen cell, waits out its drop and fuse, and then crushes
 * the cells as Shockwave.Run reaches them from the centre. BoosterDesk asks Judge first, which
 * accepts whatever cell it is given, and then runs Act.
 */
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;
using Kessa.Play.Board.Mixes;
using Kessa.Play.Effects;

namespace Kessa.Play.Session.Boosters;

/// <summary>A blast that crushes the whole board, in circles from a cell.</summary>
internal sealed class BoosterCandyPack(GameMain game) : IAimedBooster
{
    private const float DropSeconds = 0.16f;
    private const float FuseSeconds = 2.14f;
    private const float FlashSeconds = 0.12f;

    public SFXIndex SelectSound => SFXIndex.GameItemButtonClickCandyBomb;

    public Aim Judge(Slot slot) => Aim.Accepted;

    public IEnumerator<Wait> Act(Slot centre)
    {
        SoundSFX.Play(SFXIndex.GameItemUseCandyBomb);
        BoardEffects.Play(SpawnStringEffectType.CandyPack, centre.WorldPosition);
        yield return Wait.Seconds(DropSeconds);
        Shake(3, 0.3f);
        yield return Wait.Seconds(FuseSeconds);

        // Both holds start only with the blast, 2.3 seconds (0.16 + 2.14) after the effect, and
        // last until the shockwave has run.
        using var busy = game.Gates.Hold(Busy.Matching);
        using var drops = game.Gates.LockDrops();
        var blast = new Hit(ScoreType.ChipCrushByItemBlock) { PaintsJelly = centre.IsPaintedJelly };
        centre.StrikeOccupant();
        game.EventCounter();
        Shake(20, 1.3f);
        yield return Wait.Seconds(FlashSeconds);

        yield return Wait.For(Shockwave.Run(centre, slot =>
        {
            // The centre's occupant was already struck above, so the hit on that one cell spares
            // its chip.
            game.Board.SlotCrush(slot.Place, blast with { SparesChip = slot == centre });
            slot.Block?.CrushByBooster(BoosterType.CandyPack);
        }));
    }

    private void Shake(float strength, float seconds) =>
        game.Board.Node.PunchPosition(new Vector2(0.6f, -0.8f) * strength, seconds, swings: 10);
}
