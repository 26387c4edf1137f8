/*
 * Clears the row and the column through the mix's cell, one step outward on all four arms at a
 * time. After a wind-up, MixEffect strikes at growing distances up to the farthest edge, and
 * CloseWith then strikes the centre, which the loop leaves out.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Mixes;

/// <summary>Two line bombs: the whole row and the whole column.</summary>
internal sealed class HVBombMixEffect(MixSite site) : BombMixEffect(site)
{
    public const float WindUpSeconds = 0.15f;

    private const float AfterSeconds = 0.12f;

    private static readonly Side[] Arms = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    protected override IEnumerator<Wait> MixEffect()
    {
        BoardEffects.Play(SpawnStringEffectType.HVBombMixCrush, Site.Slot.WorldPosition);
        SoundSFX.Play(SFXIndex.HVBombMix);
        yield return Wait.Seconds(WindUpSeconds);

        // With a width of 9 and a centre at X 2, the right arm needs 6 steps and the left only 2,
        // so the shorter arms go on to places off the board.
        var longestArm = Math.Max(
            Math.Max(Centre.X, BoardManager.Width - 1 - Centre.X), Math.Max(Centre.Y, BoardManager.Height - 1 - Centre.Y));
        for (var distance = 1; distance <= longestArm; distance++)
        {
            foreach (var side in Arms)
            {
                Board.SlotCrush(Centre.Step(side, distance), Blast with { Direction = side });
            }

            yield return Wait.Seconds(LineSweep.StepSeconds);
        }

        yield return Wait.Seconds(AfterSeconds);
        CloseWith(ScoreType.MixItem4x1to4x1);
    }
}
