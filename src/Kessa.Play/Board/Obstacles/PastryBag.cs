using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Waits a number of turns, and in the next one locks a plain piece in a chocolate jail.</summary>
public sealed class PastryBag(int makeTurnCount) : Troublemaker(IBlockType.PastryBag)
{
    private const float SqueezeSeconds = 0.567f;

    /// <summary>From the throw until the bag shows again, a little after the drop has landed.</summary>
    private const float ThrowSeconds = 1.08f;

    /// <summary>From then until the jail begins to set.</summary>
    private const float SplashSeconds = 0.02f;

    private const float SettingSeconds = 1.083f;

    /// <summary>The jail sets where the drop splashes, a little below the middle of the cell.</summary>
    private static readonly Vector2 SplashOffset = new(0, -34);

    private int currentTurnCount;

    protected override IdleAnimationType? Idle => IdleAnimationType.PastryBag;

    protected override (EffectKey, float) Recovery => (PastryBagStunEnd, 0.15f);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (IsCrushed || Game.Boosters.IsMagicHammerUsing)
        {
            return;
        }

        MissesTurn = true;
        if (!LooksStunned)
        {
            SoundSFX.PlayCap(SFXIndex.PastryBagStun);
            Stun(Perform(PastryBagStunStart, 0.583f, then: PastryBagStunLoop));
        }
    }

    protected override IEnumerator<Wait> CrushByMagicHammer() => Perform(PastryBagDamaged, 0.833f, then: PastryBagCrushed);

    protected override IEnumerator<Wait> MakeTrouble()
    {
        if (currentTurnCount++ < makeTurnCount)
        {
            yield break;
        }

        currentTurnCount = 0;
        var targets = Slot.Board.AllChips
            .Where(chip => chip is SimpleChip { Slot: { Block: null, IsRail: false, IsTunnel: false, Generator: null } })
            .ToList();
        if (targets.Count > 0)
        {
            yield return Wait.For(DoShotChocolate(World.Random.Pick(targets).Slot!));
        }
    }

    private IEnumerator<Wait> DoShotChocolate(Slot target)
    {
        using var suspended = Game.Gates.SuspendPlay();
        using var drops = Game.Gates.LockDrops();

        // The jail is there from the start, unseen, so that no other bag takes the same piece.
        var jail = BlockFactory.Place(target, new ChocolateJail()).Node;
        jail.Alpha = 0;
        Play(Perform(PastryBagAction, SqueezeSeconds + ThrowSeconds));
        SoundSFX.PlayCapDelay(this, 0.416f, SFXIndex.PastryBagAction);
        yield return Wait.Seconds(SqueezeSeconds);

        Lob.Throw(ThrowingChocolateDrop, Node.WorldPosition, target.WorldPosition);
        yield return Wait.Seconds(ThrowSeconds + SplashSeconds);

        BoardEffects.Play(ChocolateJailMake, target.WorldPosition + SplashOffset);
        SoundSFX.PlayCapDelay(this, 0.333f, SFXIndex.PastryBagChocolateJailCreate);
        yield return Wait.Seconds(SettingSeconds);
        jail.Alpha = 1;
    }
}
