/*
 * Splits recipe text into statements and tracks which of their parts have been used. Parse makes a
 * statement of each line, or adds the line to the one before if it starts with a bar line. Readers
 * then take the options and words that they know, and RejectLeftovers, called last, throws for
 * what remains.
 */
namespace Kessa.Baker.Audio.Recipes;

/// <summary>One line of a recipe with its continuation lines: a keyword, a name, plain words and key=value options.</summary>
internal sealed class Statement
{
    public const string BarLine = "|";

    private readonly Dictionary<string, Word> options = [];
    private readonly List<Word> words = [];
    private bool wordsTaken;

    private Statement(Word[] line)
    {
        Keyword = line[0];
        // An option in second place means that the name was forgotten.
        Name = line.Length > 1 && !line[1].Text.Contains('=') ? line[1] : throw Keyword.Error($"'{Keyword.Text}' needs a name");
        Add(line[2..]);
    }

    public Word Keyword { get; }

    public Word Name { get; }

    public static List<Statement> Parse(string file, string text)
    {
        List<Statement> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A sharp is written as in F#4, so only a word that begins with # starts a comment.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => word[0] != '#')
                .Select(word => new Word(word, file, index + 1))
                .ToArray();
            // The bar line stays among the words, so NoteReader also checks the bar that ends at
            // the line break. Blank and comment lines in between do not end the statement.
            if (words is [{ Text: BarLine }, ..] && statements.Count > 0)
            {
                statements[^1].Add(words);
            }
            else if (words.Length > 0)
            {
                statements.Add(new Statement(words));
            }
        }

        return statements;
    }

    public IReadOnlyList<Word> TakeWords()
    {
        wordsTaken = true;
        return words;
    }

    /// <summary>
    /// Removing the option marks it as used, so a second Take of the same key gives null.
    /// </summary>
    public Word? Take(string key) => options.Remove(key, out var value) ? value : null;

    public double? Take(string key, double min, double max) => Take(key)?.ToNumber(min, max);

    /// <summary>Whatever nobody took is a slip of the pen.</summary>
    public void RejectLeftovers()
    {
        if (options.Count > 0)
        {
            var (key, value) = options.First();
            throw value.Error($"'{key}' is not an option of '{Keyword.Text} {Name.Text}'");
        }

        if (!wordsTaken && words.Count > 0)
        {
            throw words[0].Error($"expected key=value, not '{words[0].Text}'");
        }
    }

    private void Add(Word[] line)
    {
        foreach (var word in line)
        {
            // A word with two or more '=' does not match and is kept as a plain word.
            if (word.Split('=') is not [var key, var value])
            {
                words.Add(word);
            }
            else if (!options.TryAdd(key.Text, value))
            {
                throw word.Error($"'{key.Text}' is given twice");
            }
        }
    }
}
