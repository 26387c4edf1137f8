/*
 * Splits a line into words and hands them out one at a time, converted to what the caller asks
 * for. Each read removes its words from the queue, so the order of the calls is the order on the
 * line. A missing or unsuitable word throws a LevelFormatException, and a caller ends with End to
 * reject surplus words.
 */
using System.Globalization;
using Kessa.Core.Level.Rows;

namespace Kessa.Core.Level.Source;

/// <summary>The words of one line of a level's source, taken from left to right.</summary>
internal sealed class SourceLine(string text)
{
    private const string CommentMark = "//";

    /// <summary>
    /// A null separator splits at any white space, which also removes the '\r' of Windows line
    /// ends. Text from the comment mark on is cut off first, so a line with only a comment has no
    /// words.
    /// </summary>
    private readonly Queue<string> words =
        new(text.Split(CommentMark)[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public bool HasMore => words.Count > 0;

    public static int Number(string word) => int.TryParse(word, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new LevelFormatException($"\"{word}\" is not a number");

    public string Word() => words.TryDequeue(out var word) ? word : throw new LevelFormatException("the line ends too early");

    public int Number() => Number(Word());

    /// <summary>
    /// The array's length decides how many words are taken; too few of them throw.
    /// </summary>
    public void Fill(int[] numbers)
    {
        for (var index = 0; index < numbers.Length; index++)
        {
            numbers[index] = Number();
        }
    }

    public BoardPosition Place()
    {
        var word = Word();
        return word.Split(',') is [var x, var y]
            ? RowText.OnBoard((Number(x), Number(y)))
            : throw new LevelFormatException($"\"{word}\" is not a cell such as 4,8");
    }

    public T Choice<T>()
        where T : struct, Enum
    {
        // The word is looked up among the names, ignoring case, because Enum.Parse alone would
        // also accept a number.
        var word = Word();
        var name = Array.Find(Enum.GetNames<T>(), name => name.Equals(word, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse<T>(
            name ?? throw new LevelFormatException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<T>())}"));
    }

    public List<string> Rest()
    {
        // The words are copied before the queue is cleared, so End finds nothing left.
        List<string> rest = [.. words];
        words.Clear();
        return rest;
    }

    public void End()
    {
        if (HasMore)
        {
            throw new LevelFormatException($"\"{Word()}\" is one word too many");
        }
    }
}
