using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Mixes;

/// <summary>Two rainbow bombs: the whole board, in growing circles.</summary>
internal sealed class RainbowRainbowMixEffect(MixSite site) : BombMixEffect(site)
{
    private const float DanceSeconds = 2.5f;
    private const float FlashSeconds = 0.12f;
    private const float RingSeconds = 0.1f;

    protected override IEnumerator<Wait> MixEffect()
    {
        using var drops = Game.Gates.LockDrops();
        BoardEffects.Play(SpawnStringBlockType.RainbowRainbowMixMake, Site.Slot.WorldPosition);
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(DanceSeconds);

        BoardEffects.Play(SpawnStringEffectType.RainbowRainbowMixRemove, Site.Slot.WorldPosition);
        yield return Wait.Seconds(FlashSeconds);

        foreach (var ring in Board.Slots.ToArray().GroupBy(RingOf).OrderBy(ring => ring.Key))
        {
            foreach (var slot in ring)
            {
                Board.SlotCrush(slot.Place, Blast);
                (slot.Block as SpriteDrink)?.CrushByForce();
            }

            yield return Wait.Seconds(RingSeconds);
        }
    }

    private int RingOf(Slot slot) =>
        Math.Max(1, (int)Math.Ceiling(new Vector2(slot.Place.X - Centre.X, slot.Place.Y - Centre.Y).Length()));
}
