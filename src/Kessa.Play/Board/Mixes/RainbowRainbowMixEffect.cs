/*
 * Strikes each slot of the board in rings that grow from the mix's cell, with drops locked until
 * the routine is over. MixEffect plays its opening and a flash, then hands Shockwave the blow to
 * deal.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Mixes;

/// <summary>Two rainbow bombs: the whole board, in growing circles.</summary>
internal sealed class RainbowRainbowMixEffect(MixSite site) : BombMixEffect(site)
{
    public const float DanceSeconds = 2.5f;

    private const float FlashSeconds = 0.12f;

    protected override IEnumerator<Wait> MixEffect()
    {
        using var drops = Game.Gates.LockDrops();
        BoardEffects.Play(SpawnStringBlockType.RainbowRainbowMixMake, Site.Slot.WorldPosition);
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(DanceSeconds);

        BoardEffects.Play(SpawnStringEffectType.RainbowRainbowMixRemove, Site.Slot.WorldPosition);
        yield return Wait.Seconds(FlashSeconds);

        // The first ring holds the centre too, so no closing blow follows.
        yield return Wait.For(Shockwave.Run(Site.Slot, slot =>
        {
            Board.SlotCrush(slot.Place, Blast);
            (slot.Block as SpriteDrink)?.CrushByForce();
        }));
    }
}
