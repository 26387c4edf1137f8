using Kessa.Core.Level;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Play.Board;

/// <summary>One blow at a cell, from a match, a bomb, a booster or an obstacle.</summary>
public readonly record struct Hit(ScoreType Score)
{
    /// <summary>The colour of what struck.</summary>
    public int Colour { get; init; } = Chip.NoColour;

    /// <summary>The other colour of a mix.</summary>
    public int SecondColour { get; init; } = Chip.NoColour;

    /// <summary>The way the blow travels. It turns a line bomb that points the same way.</summary>
    public Side Direction { get; init; }

    /// <summary>Whether a cell without an obstacle passes the blow on to the obstacles beside it.</summary>
    public bool ReachesNeighbours { get; init; }

    /// <summary>Whether only the cell's cover and obstacle are struck.</summary>
    public bool SparesChip { get; init; }

    /// <summary>Further pieces that this removal scores for.</summary>
    public int ExtraChips { get; init; }

    public bool PaintsJelly { get; init; }
}
