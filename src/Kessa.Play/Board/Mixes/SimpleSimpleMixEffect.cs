/*
 * Strikes the 25 cells around and including the mix's cell in one go, without a wait between
 * blows. MixEffect then pauses and lets CloseWith strike the centre once more.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Mixes;

/// <summary>Two area bombs: a square of five by five.</summary>
internal sealed class SimpleSimpleMixEffect(MixSite site) : BombMixEffect(site)
{
    public const float WindUpSeconds = 0.45f;

    /// <summary>
    /// Cells on each side of the centre: 2 + 1 + 2 makes 5. Near an edge some of these places lie
    /// off the board.
    /// </summary>
    private const int Reach = 2;
    private const float AfterSeconds = 1;

    protected override IEnumerator<Wait> MixEffect()
    {
        BoardEffects.Play(SpawnStringEffectType.BombBombMixCrush, Site.Slot.WorldPosition);
        yield return Wait.Seconds(WindUpSeconds);

        SoundSFX.Play(SFXIndex.SimpleSimpleBombMix);
        for (var dy = -Reach; dy <= Reach; dy++)
        {
            for (var dx = -Reach; dx <= Reach; dx++)
            {
                var direction = SimpleBomb.FindRollingDirection(dx, dy, Board.World.Random);
                Board.SlotCrush((Centre.X + dx, Centre.Y + dy), Blast with { Direction = direction });
            }
        }

        yield return Wait.Seconds(AfterSeconds);
        CloseWith(ScoreType.MixItem3x3to3x3);
    }
}
