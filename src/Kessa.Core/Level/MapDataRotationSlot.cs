namespace Kessa.Core.Level;

/// <summary>A square of cells marked to turn. Levels store these and the editor shows them; nothing turns them in play.</summary>
public sealed record MapDataRotationSlot(BoardPosition Center, int Size, bool IsClockwise)
{
    /// <summary>An even square turns about the grid point at the bottom left of <see cref="Center"/>.</summary>
    public bool IsGrid => Size % 2 == 0;
}
