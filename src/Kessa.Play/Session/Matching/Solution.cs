using Kessa.Core.Level;

namespace Kessa.Play.Session.Matching;

/// <summary>
/// A match as seen from one of its cells, the anchor: how many pieces of its colour stand in a line beside it on each
/// side. Only the arms of a row or column that make a run of three with the anchor are part of the match.
/// </summary>
public readonly record struct Solution(BoardPosition Anchor, int Colour, int NegH, int PosH, int NegV, int PosV, int Potential)
{
    /// <summary>A run of three or more along the row passes through the anchor.</summary>
    public bool H => NegH + PosH >= 2;

    /// <summary>A run of three or more along the column passes through the anchor.</summary>
    public bool V => NegV + PosV >= 2;

    /// <summary>The pieces of the match, the anchor among them; a run of two adds none.</summary>
    public int Count => 1 + (H ? NegH + PosH : 0) + (V ? NegV + PosV : 0);

    /// <summary>1 for a row and a column that cross at the anchor: an L, a T or a cross.</summary>
    public int ItemBlock33Count => H && V ? 1 : 0;

    /// <summary>The runs of exactly four, along the row and along the column.</summary>
    public int ItemBlock41Count => (NegH + PosH == 3 ? 1 : 0) + (NegV + PosV == 3 ? 1 : 0);

    /// <summary>The runs of five or more.</summary>
    public int ItemBlock51Count => (NegH + PosH >= 4 ? 1 : 0) + (NegV + PosV >= 4 ? 1 : 0);

    /// <summary>The special piece that the shape earns. Four in a column clear a row, and the other way round.</summary>
    public ChipType Special => (NegH + PosH + 1, NegV + PosV + 1) switch
    {
        ( >= 5, _) or (_, >= 5) => ChipType.RainbowBomb,
        ( >= 3, >= 3) => ChipType.SimpleBomb,
        (_, 4) => ChipType.HBomb,
        (4, _) => ChipType.VBomb,
        _ => ChipType.None,
    };

    /// <summary>The right, left, upper and lower arm, each from the inside out, and last the anchor.</summary>
    public IEnumerable<BoardPosition> Cells() =>
        [
            .. Arm(Side.Right, H ? PosH : 0), .. Arm(Side.Left, H ? NegH : 0),
            .. Arm(Side.Top, V ? PosV : 0), .. Arm(Side.Bottom, V ? NegV : 0), Anchor,
        ];

    private IEnumerable<BoardPosition> Arm(Side side, int length)
    {
        for (var step = 1; step <= length; step++)
        {
            yield return Anchor.Step(side, step);
        }
    }
}
