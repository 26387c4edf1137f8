using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Mixes;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>Has no colour, and when it is struck throws at every piece of the colour that struck it.</summary>
public sealed class RainbowBomb(GameMain game) : SpecialChip(game, ChipType.RainbowBomb, NoColour, IdleAnimationType.Rainbow)
{
    public override int Potential => 12;

    protected override (SpawnStringBlockType, float, float) Birth =>
        (SpawnStringBlockType.RainbowBombMake, BlockDropDelayTime, 0.7f);

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        ParentRemove();
        new RainbowChipMixEffect(new MixSite(slot, fromCrushId, NoColour)).StartMixEffect();
        yield break;
    }
}
