using Kessa.Core.Level;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Masonry in the places of a digging board that have no cell, so that the board scrolls as a whole square.</summary>
public sealed class DigBlank() : BlockInterface(IBlockType.DiggingBlank)
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        (Slot.CanBeCrush, Slot.CanBeControl) = (false, false);
    }
}
