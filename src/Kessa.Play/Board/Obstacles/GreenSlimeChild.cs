using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Slime over a piece. Any blow at it or beside it pops it, which keeps its parent from breeding in that turn.</summary>
public sealed class GreenSlimeChild(GreenSlimeParent parent) : BlockInterface(IBlockType.GreenSlimeChild)
{
    private const float PopSeconds = 0.333f;

    public override bool CoversPictures => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit())
        {
            (Destroying, parent.MissesTurn) = (true, true);
            StartRoutine(Pop());
        }
    }

    internal void Lean(EffectKey effect, float seconds) => StartRoutine(Perform(effect, seconds));

    private IEnumerator<Wait> Pop()
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        SoundSFX.PlayCap(SFXIndex.GreenSlimeRemove);
        BoardEffects.Play(SpawnStringEffectType.GreenSlimePop, Node.WorldPosition);
        yield return Wait.Seconds(PopSeconds);
        Remove();
    }
}
