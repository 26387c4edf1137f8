using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>An obstacle that makes others. A blow at its own cell only stuns it; the hammer crushes it for good.</summary>
public abstract class Troublemaker(IBlockType type) : BlockInterface(type)
{
    private Routine? performance;

    public bool IsCrushed { get; private set; }

    public override bool EnableBoosterHammer => !IsCrushed;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot => false;

    /// <summary>It is going to miss its next turn.</summary>
    internal bool MissesTurn { get; set; }

    /// <summary>It looks stunned, which it does until the turn after the one that it misses.</summary>
    protected bool LooksStunned { get; private set; }

    protected abstract (EffectKey Effect, float Seconds) Recovery { get; }

    public override void CrushByBooster(BoosterType booster)
    {
        if (booster == BoosterType.Hammer && !IsCrushed)
        {
            IsCrushed = true;
            Play(CrushByMagicHammer());
        }
    }

    internal IEnumerator<Wait> TakeTurn()
    {
        if (IsCrushed || MissesTurn)
        {
            MissesTurn = false;
            yield break;
        }

        if (LooksStunned)
        {
            LooksStunned = false;
            yield return Play(Perform(Recovery.Effect, Recovery.Seconds));
        }

        yield return Wait.For(MakeTrouble());
    }

    protected abstract IEnumerator<Wait> MakeTrouble();

    protected abstract IEnumerator<Wait> CrushByMagicHammer();

    protected void Stun(IEnumerator<Wait> show)
    {
        (MissesTurn, LooksStunned) = (true, true);
        Play(show);
    }

    /// <summary>Starts a show in place of whichever is running.</summary>
    protected Routine Play(IEnumerator<Wait> show)
    {
        performance?.Stop();
        return performance = StartRoutine(show);
    }
}
