using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Every blow at its own cell pours one more row of milk. When that is enough, all cartons go.</summary>
public sealed class MilkCarton() : BlockInterface(IBlockType.MilkCarton)
{
    public override bool CanBeCrushedByNearSlot => false;

    protected override IdleAnimationType? Idle => IdleAnimationType.Milk;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (Destroying)
        {
            return;
        }

        SoundSFX.PlayCap(SFXIndex.JamDrop);
        if (!Slot.Board.Milk.Rise())
        {
            Splash();
            Flinch();
            return;
        }

        foreach (var carton in Slot.Board.Blocks<MilkCarton>())
        {
            carton.Splash();
            carton.Remove();
        }
    }

    private void Splash() => BoardEffects.Play(SpawnStringEffectType.MilkSplash, Node.WorldPosition);
}
