using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Bars over a piece. The piece still matches, and the bars take the blow for it.</summary>
public sealed class ChocolateJail() : BlockInterface(IBlockType.ChocolateJail)
{
    private const float BreakSeconds = 0.5f;

    public override bool CoversPictures => true;

    public override bool CanBeCrushedByNearSlot => false;

    protected override IdleAnimationType? Idle => IdleAnimationType.ChocolateJail;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit())
        {
            StartRoutine(Break());
        }
    }

    private IEnumerator<Wait> Break()
    {
        // The turn must not close, nor a reshuffle be weighed, before the freed piece has had its chance to fall.
        using var busy = Game.Gates.Hold(Busy.Matching);

        Destroying = true;
        Picture.Enabled = false;
        SoundSFX.PlayCap(SFXIndex.ChocolateJailRemove);
        BoardEffects.Play(SpawnStringEffectType.JailCrush, Node.WorldPosition);
        Game.Goals.DecreaseCollect(CollectBlockType.ChocolateJail);
        yield return Wait.Seconds(BreakSeconds);
        Remove();
    }
}
