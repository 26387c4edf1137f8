/*
 * Translates between the codes of the rows and the words of a level's source, through a list of
 * pairs that is searched in either direction. Marks serves the grid and the drop lists, Goals the
 * goal lines. They are kept apart because one code can have a different word in each: "O1" is "#"
 * on a board and "jail" as a goal. Colored and Strengths expand a pattern into a family of pairs
 * while the lists are built.
 */
using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>Short or friendly words for the rows' codes. A code without a word stands for itself.</summary>
internal sealed class Vocabulary(IEnumerable<(string Word, string Code)> entries)
{
    /// <summary>
    /// A letter's position plus one is the colour's number in the codes, so "r" is 1, "g" is 4 and
    /// "p" is 6. Changing the order would change the meaning of each coloured mark.
    /// </summary>
    private const string ColorLetters = "roygbp";

    /// <summary>
    /// Copied into an array so that the generated pairs are worked out once and not at each search.
    /// </summary>
    private readonly (string Word, string Code)[] entries = [.. entries];

    /// <summary>The marks of a board's grid and of drop lists.</summary>
    public static Vocabulary Marks { get; } = new(
    [
        ("-", CellWriter.NoCell), (".", CellWriter.RandomPiece), ("_", ChipCodes.Empty),
        .. Colored("@", "N@"), .. Colored("@H", "N@H"), .. Colored("@V", "N@V"), .. Colored("@B", "N@B"),
        ("?H", "N0H"), ("?V", "N0V"), ("?B", "N0B"), ("*", "N0W"), ("@", "N0L"), ("~", "N0R"), ("!", "N0D"), ("%", "N0O"),
        ("#", "O1"), .. Strengths("#", "O2.#"), .. Colored("f@", "O3.@"),
        ("C", "O4"), ("F", "O5"), ("A", "O6"), ("M", "O7"), ("S", "O9"), ("K", "O10"), ("P", "O12"),
        .. Colored("s@#", "O11.@.H#").SelectMany(drink => Strengths(drink.Word, drink.Code)),
        ("n?", "O13.0"), .. Colored("n@", "O13.@"),
        .. Strengths("d#", "O8.H#"), .. Strengths("c#", "O8.H#.C1"),
        .. Strengths("x#", "O8.H#.B1"), .. Strengths("y#", "O8.H#.B2"), .. Strengths("z#", "O8.H#.B3"),
        .. Strengths("t#", "O8.G#.T1"), .. Strengths("u#", "O8.S#.T1"), .. Strengths("w#", "O8.B#.T1"),
        (">", "DR"), ("<", "DL"), ("^", "DU"), (">L", "DRL"), ("<L", "DLL"), ("^L", "DUL"), ("vL", "DDL"),
    ]);

    /// <summary>
    /// Each word and each code should occur once in a list, since a search stops at the first
    /// match.
    /// </summary>
    public static Vocabulary Goals { get; } = new(
    [
        ("red", "N1"), ("orange", "N2"), ("yellow", "N3"), ("green", "N4"), ("blue", "N5"), ("purple", "N6"),
        ("area-bomb", "N0B"), ("row-bomb", "N0H"), ("column-bomb", "N0V"), ("candy", "N0L"), ("rainbow", "N0W"),
        ("chameleon", "N0R"), ("bring-down", "N0D"), ("cracker", "N0O"), ("pocket", "N0P"),
        ("gingerbread", "RB"), ("rock-candy", "B1"), ("jelly", "J"), ("jail", "O1"), ("wafer", "O2.1"), ("crow", "O4"),
        ("friend", "O5"), ("pastry-bag", "O6"), ("magical-crow", "O7"), ("drink", "O11"), ("number", "O13.0"),
        ("dig-candy", "O8"), ("treasure-1", "O8.1"), ("treasure-2", "O8.2"), ("treasure-3", "O8.3"),
    ]);

    /// <summary>
    /// Without a match Find returns a default pair whose parts are null, and the word itself is
    /// returned. Unknown words therefore pass through, and it is for the caller to reject them.
    /// Case counts: "C" is "O4", while "c1" is "O8.H1.C1".
    /// </summary>
    public string CodeOf(string word) => Array.Find(entries, entry => entry.Word == word).Code ?? word;

    public string WordOf(string code) => Array.Find(entries, entry => entry.Code == code).Word ?? code;

    /// <summary>
    /// Gives six pairs by putting the letter into the word and the number into the code: "f@" with
    /// "O3.@" runs from "fr" and "O3.1" to "fp" and "O3.6".
    /// </summary>
    private static IEnumerable<(string Word, string Code)> Colored(string word, string code) =>
        ColorLetters.Select((letter, index) => (word.Replace('@', letter), code.Replace('@', (char)('1' + index))));

    /// <summary>
    /// Gives three pairs with the same digit in word and code, such as "d2" for "O8.H2". Applied to
    /// the results of Colored it gives 18, among them "sg2" for "O11.4.H2".
    /// </summary>
    private static IEnumerable<(string Word, string Code)> Strengths(string word, string code) =>
        "123".Select(digit => (word.Replace('#', digit), code.Replace('#', digit)));
}
