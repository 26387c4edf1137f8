/*
 * Sweeps three neighbouring rows or columns from the mix's cell to both sides at once. MixEffect
 * strikes the cells at one distance, waits and goes a step further; CloseWith strikes the centre
 * last, because the sweep spares it.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Mixes;

/// <summary>An area bomb and a line bomb: three rows, or three columns, swept outward.</summary>
internal sealed class SimpleLineMixEffect(MixSite site, bool isRow) : BombMixEffect(site)
{
    public const float WindUpSeconds = 0.3f;
    public const float StepSeconds = 0.05f;

    protected override IEnumerator<Wait> MixEffect()
    {
        var sweep = isRow ? SpawnStringEffectType.HBombBombMixCrush : SpawnStringEffectType.VBombBombMixCrush;
        BoardEffects.Play(sweep, Site.Slot.WorldPosition);
        SoundSFX.Play(SFXIndex.HVBombSimpleBombMix);
        yield return Wait.Seconds(WindUpSeconds);

        var (along, across) = isRow ? (Side.Left, Side.Top) : (Side.Top, Side.Right);
        for (var distance = 0; distance < BoardManager.Width; distance++)
        {
            for (var lane = -1; lane <= 1; lane++)
            {
                var start = Centre.Step(across, lane);
                // At distance 0 both directions meet in one cell, so it is struck only once, and
                // the middle lane's is left for the end. That makes 2 blows in the first step and
                // 6 in each later one.
                if (distance > 0 || lane != 0)
                {
                    Board.SlotCrush(start.Step(along, distance), Blast with { Direction = along });
                }

                if (distance > 0)
                {
                    Board.SlotCrush(start.Step(along, -distance), Blast with { Direction = along.Mirror() });
                }
            }

            yield return Wait.Seconds(StepSeconds);
        }

        CloseWith(ScoreType.MixItem4x1to3x3);
    }
}
