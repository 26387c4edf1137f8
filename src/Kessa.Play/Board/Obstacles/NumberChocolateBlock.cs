using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A numbered chocolate that waits for its turn. Nothing harms it until then.</summary>
public sealed class NumberChocolateBlock(int colour, int inOrder) : BlockInterface(IBlockType.NumberChocolate1 + colour)
{
    public int InOrder => inOrder;

    public override bool EnableBoosterHammer => false;

    /// <summary>Turns every block of a number into a piece.</summary>
    public static void ActiveNumberChocolate(BoardManager board, int inOrder)
    {
        foreach (var block in board.Blocks<NumberChocolateBlock>().Where(block => block.InOrder == inOrder))
        {
            block.Activate();
        }
    }

    /// <summary>When no numbered chocolate is awake, wakes those of the lowest number. True when any woke.</summary>
    public static bool WakeLowest(BoardManager board)
    {
        var asleep = board.Blocks<NumberChocolateBlock>();
        if (asleep.Count == 0 || board.AllChips.OfType<NumberChocolateChip>().Any())
        {
            return false;
        }

        ActiveNumberChocolate(board, asleep.Min(block => block.InOrder));
        return true;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    internal static string DigitOf(int inOrder) => BoardSprites.Digit(Math.Clamp(inOrder, 0, 9));

    protected override void Awake()
    {
        base.Awake();
        Node.AddSprite(DigitOf(InOrder));
    }

    private void Activate()
    {
        BoardEffects.Play(SpawnStringEffectType.Twinkle, Node.WorldPosition);
        var chip = (NumberChocolateChip)Slot.Board.Chips.Spawn(Slot, SpawnStringBlockType.NumberChocolate);
        chip.Initialize(BlockType - IBlockType.NumberChocolate1, InOrder);
        Remove();
    }
}
