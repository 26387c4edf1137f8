using Kessa.Engine.Scenes;

namespace Kessa.Core.Level;

/// <summary>
/// A block of cells marked to slide, given by its top-left cell at both ends. Levels store these and the editor
/// shows them; a removal inside one arms it for the turn, but nothing moves it in play.
/// </summary>
/// <remarks>Two areas are equal when they cover the same cells the same way: the state of a play is no part of a level.</remarks>
public sealed record MapDataMovingSlot(BoardPosition Start, BoardPosition Target, int Width, int Height)
{
    /// <summary>Something was removed inside the area this turn.</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>The block stands at its <see cref="Target"/> end.</summary>
    public bool IsMoveReverse { get; set; }

    /// <summary>The markers shown on the board for it, each taken from a pool.</summary>
    public List<Node> Effects { get; private init; } = [];

    public void InitForGamePlay()
    {
        (IsTrigger, IsMoveReverse) = (false, false);
        ClearEffects();
    }

    public void ClearEffects() => AreaMarkers.Clear(Effects);

    public void TurnStartGamePlay() => IsTrigger = false;

    /// <summary>Arms the area when the cell lies in the block, which hangs down from the top row of the end it is at.</summary>
    public void CheckTriggerCrushSlot(int x, int y)
    {
        var origin = IsMoveReverse ? Target : Start;
        if (x >= origin.X && x < origin.X + Width && y > origin.Y - Height && y <= origin.Y)
        {
            IsTrigger = true;
        }
    }

    /// <summary>The same area for another play, unarmed and with no markers.</summary>
    public MapDataMovingSlot Copy() => this with { IsTrigger = false, IsMoveReverse = false, Effects = [] };

    public bool Equals(MapDataMovingSlot? other) =>
        other is not null && (Start, Target, Width, Height) == (other.Start, other.Target, other.Width, other.Height);

    public override int GetHashCode() => HashCode.Combine(Start, Target, Width, Height);
}
