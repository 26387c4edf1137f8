using Kessa.Core.Level;

namespace Kessa.Play.Session.Matching;

/// <summary>A match as seen from one of its cells, the anchor. An arm that makes no run of three has length 0.</summary>
public readonly record struct Solution(BoardPosition Anchor, int Colour, int NegH, int PosH, int NegV, int PosV, int Potential)
{
    public int Count => 1 + NegH + PosH + NegV + PosV;

    /// <summary>A run of three or more along the row passes through the anchor.</summary>
    public bool H => NegH + PosH >= 2;

    /// <summary>A run of three or more along the column passes through the anchor.</summary>
    public bool V => NegV + PosV >= 2;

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
        [.. Arm(Side.Right, PosH), .. Arm(Side.Left, NegH), .. Arm(Side.Top, PosV), .. Arm(Side.Bottom, NegV), Anchor];

    private IEnumerable<BoardPosition> Arm(Side side, int length)
    {
        for (var step = 1; step <= length; step++)
        {
            yield return Anchor.Step(side, step);
        }
    }
}
