using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using static Kessa.Play.Effects.SpawnStringGamePlayingType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>
/// A crow that spirits away a bomb, a candy or a numbered chocolate beside it, and moves only when there is none. It
/// spares crackers: one hidden here would leave the board without reaching its goal.
/// </summary>
public sealed class MagicalCrow() : Crow(IBlockType.MagicalCrow)
{
    protected override IdleAnimationType? Idle => IdleAnimationType.MagicalCrow;

    protected override CollectBlockType Goal => CollectBlockType.MagicalCrow;

    protected override (EffectKey, EffectKey, EffectKey) Effects => (MagicalCrowMove, MagicalCrowBeAttacked, MagicalCrowRemove);

    internal override IEnumerator<Wait> DoMoveCrow(HashSet<Chip> claimed)
    {
        if (Claim(claimed, IsPrey) is not { } prey)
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

    /// <summary>
    /// A numbered chocolate is one that has woken, since those that wait are obstacles; it counts as it goes, and wakes
    /// the next number.
    /// </summary>
    private static bool IsPrey(Chip chip) =>
        chip is SpecialChip or NumberChocolateChip || chip.ChipType == ChipType.CandyChip;
}
