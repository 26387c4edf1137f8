using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>The piece of the cracker mode. An exit takes it even as it falls past.</summary>
public sealed class BriselCracker(GameMain game) : ExitingChip(game, ChipType.BriselCracker)
{
    protected override bool IsReadyToLeave => true;

    protected override IEnumerator<Wait> CollectChip(Slot exit)
    {
        ParentRemove();
        BoardEffects.Play(SpawnStringEffectType.CrackerCollect, exit.WorldPosition);
        Game.Goals.DecreaseCollect(CollectBlockType.BriselCracker);
        yield return Wait.NextFrame;
    }
}
