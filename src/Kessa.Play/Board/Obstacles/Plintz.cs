using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A wafer of one to three layers. Any blow at it or beside it takes one off.</summary>
public sealed class Plintz(IBlockType type) : BlockInterface(type)
{
    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
        {
            return;
        }

        BoardEffects.Play(SpawnStringEffectType.WaferCrush, Node.WorldPosition);
        if (BlockType > IBlockType.PlintzHp1)
        {
            SoundSFX.PlayCap(SFXIndex.CrackerRemove);
            Become(BlockType - 1);
            Flinch();
            return;
        }

        SoundSFX.PlayCap(SFXIndex.CrackerRemoveLast);
        Game.Goals.DecreaseCollect(CollectBlockType.Plintz);
        Remove();
    }
}
