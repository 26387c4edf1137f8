/*
 * Translates obstacles to and from the codes that level cells use. One table lists a single code
 * for each obstacle, and its inverse serves reading, so the two directions agree. CodeOf is a
 * plain lookup, while TypeOf first rewrites the families that carry numbers into the listed
 * spelling and then looks that up. An unknown family reads as None, but a bad number in a known
 * one throws.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Kessa.Core.Level;

/// <summary>The codes of obstacles in cells: "O" and a family number, then colour, strength or content after dots.</summary>
public static class BlockCodes
{
    private const int Strengths = 3;

    private static readonly FrozenDictionary<IBlockType, string> Codes = ListCodes().ToFrozenDictionary();
    /// <summary>
    /// Must stay below Codes, since static fields are initialised in text order. Two obstacles
    /// sharing a code would throw here.
    /// </summary>
    private static readonly FrozenDictionary<string, IBlockType> Types = Codes.ToFrozenDictionary(e => e.Value, e => e.Key);

    /// <exception cref="LevelFormatException">The obstacle only arises in play and has no code.</exception>
    public static string CodeOf(IBlockType type) =>
        Codes.GetValueOrDefault(type) ?? throw new LevelFormatException($"the obstacle {type} has no code");

    /// <summary>The obstacle of a code; <c>None</c> for an unknown family.</summary>
    /// <exception cref="LevelFormatException">A number of the code is missing or outside its family's range.</exception>
    public static IBlockType TypeOf(string code)
    {
        var parts = code.Split('.');
        // Numbers are parsed and printed again, so "O2.02" finds "O2.2"; a missing one leaves
        // "O2.", which matches no entry and throws below.
        var written = parts[0] switch
        {
            "O2" or "O3" or "O13" => $"{parts[0]}.{Number(parts, 1, skip: 0)}",
            "O11" => $"O11.{Number(parts, 1, skip: 0)}.H{Number(parts, 2, skip: 1)}",
            "O8" => GroundCode(parts),
            _ => null,
        };
        if (written is null)
        {
            // Only the family counts here, so "O1.5" reads as "O1".
            return Types.GetValueOrDefault(parts[0]);
        }

        return Types.TryGetValue(written, out var type) ? type : throw new LevelFormatException($"\"{code}\" is no obstacle");
    }

    /// <summary>Stored ground codes vary in their letters; this is the spelling that gets written.</summary>
    private static string GroundCode(string[] parts)
    {
        var strength = Number(parts, 1, skip: 1);
        // The first matching arm wins: "O8.G2.T1" keeps its G, "O8.H2.T1" becomes "O8.B2.T1", and
        // an unlisted third part is dropped, leaving "O8.H2".
        return parts switch
        {
            [_, _, "C1" or "B1" or "B2" or "B3"] => $"O8.H{strength}.{parts[2]}",
            [_, ['G' or 'S', ..], ['T', '1', ..]] => $"O8.{parts[1][0]}{strength}.T1",
            [_, _, ['T', '1', ..]] => $"O8.B{strength}.T1",
            _ => $"O8.H{strength}",
        };
    }

    /// <summary>
    /// Null, which prints as nothing in a code, when the part is absent, has nothing after the
    /// skipped letters, or is not a whole number.
    /// </summary>
    private static int? Number(string[] parts, int index, int skip) =>
        index < parts.Length && parts[index].Length > skip
        && int.TryParse(parts[index].AsSpan(skip), CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private static Dictionary<IBlockType, string> ListCodes()
    {
        var codes = new Dictionary<IBlockType, string>
        {
            [IBlockType.ChocolateJail] = "O1",
            [IBlockType.Crow] = "O4",
            [IBlockType.RescueFriend] = "O5",
            [IBlockType.PastryBag] = "O6",
            [IBlockType.MagicalCrow] = "O7",
            [IBlockType.GreenSlime] = "O9",
            [IBlockType.MilkCarton] = "O10",
            [IBlockType.Pocket] = "O12",
            [IBlockType.NumberChocolate] = "O13.0",
        };
        Run(IBlockType.PlintzHp1, Strengths, "O2.#");
        Run(IBlockType.CandyFactory1, MapData.MaxBlockColor, "O3.#");
        Run(IBlockType.DiggingHp1, Strengths, "O8.H#");
        Run(IBlockType.DiggingHp1Collect, Strengths, "O8.H#.C1");
        Run(IBlockType.DiggingHp1Bomb1, Strengths, "O8.H#.B1");
        Run(IBlockType.DiggingHp1Bomb2, Strengths, "O8.H#.B2");
        Run(IBlockType.DiggingHp1Bomb3, Strengths, "O8.H#.B3");
        Run(IBlockType.DiggingHp1TreasureG1, Strengths, "O8.G#.T1");
        Run(IBlockType.DiggingHp1TreasureG2, Strengths, "O8.S#.T1");
        Run(IBlockType.DiggingHp1TreasureG3, Strengths, "O8.B#.T1");
        Run(IBlockType.NumberChocolate1, MapData.MaxBlockColor, "O13.#");
        for (var color = 0; color < MapData.MaxBlockColor; color++)
        {
            // Colours lie Strengths values apart: color 1 starts three after SpriteDrink1Hp1 and
            // yields "O11.2.H1" to "O11.2.H3".
            Run(IBlockType.SpriteDrink1Hp1 + (color * Strengths), Strengths, $"O11.{color + 1}.H#");
        }

        return codes;

        // Relies on the enum numbering each run consecutively: index 1 from DiggingHp1 gives
        // "O8.H2". The digit is a single character, so count must not exceed 9.
        void Run(IBlockType first, int count, string pattern)
        {
            for (var index = 0; index < count; index++)
            {
                codes.Add(first + index, pattern.Replace('#', (char)('1' + index)));
            }
        }
    }
}
