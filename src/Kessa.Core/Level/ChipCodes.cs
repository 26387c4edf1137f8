using System.Collections.Immutable;

namespace Kessa.Core.Level;

/// <summary>
/// The codes of pieces in cells and drop lists: "N", the colour from 1 (0 for none), and a letter for a special.
/// </summary>
public static class ChipCodes
{
    public const string Empty = "E";

    /// <summary>No particular piece. In a drop list it stands for a random one.</summary>
    public const string None = "0";

    /// <summary>The pieces that a weighted generator can drop, in the order of its entries.</summary>
    public static readonly ImmutableArray<string> Weighted =
    [
        "N1", "N2", "N3", "N4", "N5", "N6", "N1H", "N2H", "N3H", "N4H", "N5H", "N6H",
        "N1V", "N2V", "N3V", "N4V", "N5V", "N6V", "N1B", "N2B", "N3B", "N4B", "N5B", "N6B", "N0W", "N0L", "N0R",
    ];

    private static readonly (ChipType Type, string Suffix)[] Suffixes =
    [
        (ChipType.SimpleChip, ""), (ChipType.SimpleBomb, "B"), (ChipType.HBomb, "H"), (ChipType.VBomb, "V"),
        (ChipType.RainbowBomb, "W"), (ChipType.CandyChip, "L"), (ChipType.ChameleonChip, "R"),
        (ChipType.BringDown, "D"), (ChipType.BriselCracker, "O"),
    ];

    public static ChipType TypeOf(string code)
    {
        if (code is not ['N', >= '0' and <= '6', ..])
        {
            return code == Empty ? ChipType.Empty : ChipType.None;
        }

        var type = TypeOfSuffix(code[2..]);
        return type.IsColorless() == (ColorOf(code) == 0) ? type : ChipType.None;
    }

    public static int ColorOf(string code) => code is ['N', >= '0' and <= '9', ..] ? code[1] - '0' : 0;

    public static string CodeOf(ChipType type, int color) => type switch
    {
        ChipType.Empty => Empty,
        ChipType.None => None,
        _ => $"N{(type.IsColorless() ? 0 : color)}{Array.Find(Suffixes, entry => entry.Type == type).Suffix}",
    };

    public static ChipType TypeOfSuffix(string suffix) => Array.Find(Suffixes, entry => entry.Suffix == suffix).Type;
}
