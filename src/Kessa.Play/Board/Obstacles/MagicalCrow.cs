using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A crow that spirits away a special piece beside it, and moves only when there is none.</summary>
public sealed class MagicalCrow() : Crow(IBlockType.MagicalCrow)
{
    protected override IdleAnimationType? Idle => IdleAnimationType.MagicalCrow;

    protected override CollectBlockType Goal => CollectBlockType.MagicalCrow;

    protected override (EffectKey, EffectKey, EffectKey) Effects => (MagicalCrowMove, MagicalCrowBeAttacked, MagicalCrowRemove);

    internal override IEnumerator<Wait> DoMoveCrow(HashSet<Chip> claimed)
    {
        if (Claim(claimed, chip => chip is SpecialChip) is not { } prey)
        {
            // The other magical crows choose their prey first.
            yield return Wait.NextFrame;
            yield return Wait.For(base.DoMoveCrow(claimed));
            yield break;
        }

        ShowAs(MagicalCrowAttack);
        yield return Wait.Seconds(0.26f);
        SoundSFX.PlayCap(SFXIndex.CrowBoomBlock);
        yield return Wait.Seconds(0.34f);
        BoardEffects.Play(MagicalCrowAttackedBlock, prey.Node.WorldPosition);
        yield return Wait.Seconds(0.1f);
        prey.HideChip(collects: true);
        yield return Wait.Seconds(0.4f);
        ShowAs(null);
    }
}
