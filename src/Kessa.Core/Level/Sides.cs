/*
 * Translates sides into unit steps on the board, with x growing to the right and y growing
 * upwards, and into their opposites. A neighbour of a cell is found by adding OffsetX and OffsetY
 * to its coordinates. Side.Null serves as the answer where there is no matching side, and its own
 * step is 0 in both directions.
 */
using System.Collections.Immutable;

namespace Kessa.Core.Level;

/// <summary>The geometry of <see cref="Side"/>. The lists' order decides ties in every loop over neighbours.</summary>
public static class Sides
{
    public static readonly ImmutableArray<Side> Straight = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly ImmutableArray<Side> Slanted = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    /// <summary>
    /// Must stay below the two lists it is built from, because static fields are initialised in the
    /// order of the text. The straight sides come first, so they win ties against the slanted ones.
    /// </summary>
    public static readonly ImmutableArray<Side> All = [.. Straight, .. Slanted];

    public static int OffsetX(this Side side) => side switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int OffsetY(this Side side) => side switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    public static Side ToSide(this MovingDirection direction) => direction switch
    {
        MovingDirection.Right => Side.Right,
        MovingDirection.Up => Side.Top,
        MovingDirection.Left => Side.Left,
        MovingDirection.Down => Side.Bottom,
        _ => Side.Null,
    };

    /// <summary>
    /// Both steps change sign: TopRight is (1, 1) and its mirror BottomLeft is (-1, -1).
    /// </summary>
    public static Side Mirror(this Side side) => side switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.TopRight => Side.BottomLeft,
        Side.TopLeft => Side.BottomRight,
        Side.BottomRight => Side.TopLeft,
        Side.BottomLeft => Side.TopRight,
        _ => Side.Null,
    };
}
