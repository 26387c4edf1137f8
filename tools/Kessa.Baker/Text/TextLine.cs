using System.Text;
using System.Text.RegularExpressions;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Text;

/// <summary>One <c>key = text</c> line of a text source.</summary>
internal sealed partial record TextLine(string Key, string Text, string File, int Number)
{
    /// <summary>The numbers of the text's placeholders, in a form that can be compared and shown.</summary>
    public string Placeholders =>
        string.Join(" ", Placeholder.Matches(Text).Where(match => match.Groups[1].Success)
            .Select(match => $"{{{match.Groups[1].Value}}}").Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"^([A-Za-z0-9_.]+)\s*=\s*(.+)$")]
    private static partial Regex Entry { get; }

    [GeneratedRegex(@"\{\{|\{(\d+)")]
    private static partial Regex Placeholder { get; }

    /// <summary>Reads a source. Blank lines and lines that start with # are skipped, and \n in a text breaks its line.</summary>
    public static IEnumerable<TextLine> ReadAll(string file, string source)
    {
        foreach (var (index, text) in source.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            var entry = Entry.Match(text);
            var line = new TextLine(entry.Groups[1].Value, entry.Groups[2].Value.Replace(@"\n", "\n"), file, index + 1);
            if (!entry.Success)
            {
                throw line.Error("Expected 'KEY = text'.");
            }

            line.CheckPlaceholders();
            yield return line;
        }
    }

    public BakeException Error(string message) => new(File, message, Number);

    private void CheckPlaceholders()
    {
        try
        {
            CompositeFormat.Parse(Text);
        }
        catch (FormatException)
        {
            throw Error($"{Key} has a broken placeholder. They are written {{0}}, {{1}} and so on.");
        }
    }
}
