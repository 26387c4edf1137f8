namespace Kessa.Core.Level;

/// <summary>
/// A block of cells marked to slide, given by its top-left cell at both ends. Levels store these and the editor
/// shows them; nothing moves them in play.
/// </summary>
public sealed record MapDataMovingSlot(BoardPosition Start, BoardPosition Target, int Width, int Height);
