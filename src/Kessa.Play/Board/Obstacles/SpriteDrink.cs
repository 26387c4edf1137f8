using Kessa.Core.Level;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>One to three bottles of a colour. Only that colour breaks one, but any other still uses up the blow.</summary>
public sealed class SpriteDrink(IBlockType type) : BlockInterface(type)
{
    private const int Strengths = 3;

    public int DrinkId => (BlockType - IBlockType.SpriteDrink1Hp1) / Strengths;

    public int Level => ((BlockType - IBlockType.SpriteDrink1Hp1) % Strengths) + 1;

    /// <summary>A hammer has no colour, and would be wasted.</summary>
    public override bool EnableBoosterHammer => false;

    public override bool CoversPictures => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit() && (DrinkId == fromCrushId || DrinkId == subId))
        {
            CrushByForce();
        }
    }

    /// <summary>Breaks a bottle whatever the colour, and however often it was struck in this board event.</summary>
    public void CrushByForce()
    {
        BoardEffects.Play(SpawnStringEffectType.DrinkCrushRed.Coloured(DrinkId), Node.WorldPosition);
        if (Level > 1)
        {
            Become(BlockType - 1);
            Flinch();
            return;
        }

        Game.Goals.DecreaseCollect(CollectBlockType.CarbonatedDrink);
        Remove();
    }
}
