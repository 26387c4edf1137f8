/*
 * Reads and writes the small pieces that rows consist of: numbers, two-digit places, pairs and
 * separated lists. Reading forgives what is no number but not a wrong shape, so a short token, a
 * missing separator, a surplus piece or a place off the board throws a LevelFormatException. Place
 * builds on Digits and OnBoard, and Join on the number form of Write.
 */
using System.Globalization;

namespace Kessa.Core.Level.Rows;

/// <summary>The numbers and places that the row grammars are made of. What is no number reads as 0.</summary>
internal static class RowText
{
    /// <summary>Far above any sensible weight, and low enough that no sum of weights overflows.</summary>
    private const int MaxWeight = 10_000_000;

    public static int Number(ReadOnlySpan<char> text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static int Digits(string token, int start, int count = 1) => token.Length >= start + count
        ? Number(token.AsSpan(start, count))
        : throw new LevelFormatException($"\"{token}\" is too short");

    /// <summary>
    /// Text that is no number weighs 0, while 10000001 is one above the limit and throws.
    /// </summary>
    public static int Weight(string text) =>
        Number(text) is var weight and <= MaxWeight ? weight : throw new LevelFormatException($"the weight {text} is too large");

    /// <summary>
    /// Takes x from the digit at start and y from the next, so "48" from 0 is x 4, y 8.
    /// </summary>
    public static BoardPosition Place(string token, int start) => OnBoard((Digits(token, start), Digits(token, start + 1)));

    public static BoardPosition OnBoard(BoardPosition place) =>
        place.IsOnBoard ? place : throw new LevelFormatException($"{place} is off the board");

    /// <summary>
    /// Pieces after the second are ignored: "a:b:c" gives a and b.
    /// </summary>
    public static (string First, string Second) Pair(string text, char separator) =>
        text.Split(separator) is [var first, var second, ..]
            ? (first, second)
            : throw new LevelFormatException($"\"{text}\" lacks its \"{separator}\"");

    /// <summary>
    /// Empty text still gives one piece, the empty string.
    /// </summary>
    public static string[] Split(string text, char separator, int most, string what) =>
        text.Split(separator) is var pieces && pieces.Length <= most
            ? pieces
            : throw new LevelFormatException($"{pieces.Length} {what}, but at most {most} fit");

    public static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Write(BoardPosition place) => $"{OnBoard(place).X}{place.Y}";

    public static string Join(char separator, params IEnumerable<int> numbers) => string.Join(separator, numbers.Select(Write));
}
