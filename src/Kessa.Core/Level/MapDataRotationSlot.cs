using Kessa.Engine.Scenes;

namespace Kessa.Core.Level;

/// <summary>
/// A square of cells marked to turn. Levels store these and the editor shows them; a removal inside one arms it for
/// the turn, but nothing turns it in play.
/// </summary>
/// <remarks>Two areas are equal when they cover the same cells the same way: the state of a play is no part of a level.</remarks>
public sealed record MapDataRotationSlot(BoardPosition Center, int Size, bool IsClockwise)
{
    /// <summary>An even square turns about the grid point at the bottom left of <see cref="Center"/>.</summary>
    public bool IsGrid => Size % 2 == 0;

    /// <summary>Something was removed inside the area this turn.</summary>
    public bool IsTrigger { get; private set; }

    /// <summary>The markers shown on the board for it, each taken from a pool.</summary>
    public List<Node> Effects { get; private init; } = [];

    public void InitForGamePlay()
    {
        IsTrigger = false;
        ClearEffects();
    }

    public void ClearEffects() => AreaMarkers.Clear(Effects);

    public void TurnStartGamePlay() => IsTrigger = false;

    public bool IsTriggerOnGamePlay() => IsTrigger;

    /// <summary>Arms the area when the cell lies in the square.</summary>
    public void CheckTriggerCrushSlot(int x, int y)
    {
        var top = Center.Y + (Size / 2) - (IsGrid ? 1 : 0);
        var left = Center.X - (Size / 2);
        if (x >= left && x < left + Size && y > top - Size && y <= top)
        {
            IsTrigger = true;
        }
    }

    /// <summary>The same area for another play, unarmed and with no markers.</summary>
    public MapDataRotationSlot Copy() => this with { IsTrigger = false, Effects = [] };

    public bool Equals(MapDataRotationSlot? other) =>
        other is not null && (Center, Size, IsClockwise) == (other.Center, other.Size, other.IsClockwise);

    public override int GetHashCode() => HashCode.Combine(Center, Size, IsClockwise);
}
