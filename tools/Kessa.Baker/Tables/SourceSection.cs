namespace Kessa.Baker.Tables;

/// <summary>
/// The <c>key = value</c> lines under one <c>[heading]</c> of a table source. It notes which were asked for, so that a
/// misspelt key is an error and not a silent default.
/// </summary>
public sealed class SourceSection(SourceEntry heading)
{
    private readonly List<SourceEntry> entries = [];
    private readonly HashSet<string> asked = [];

    /// <summary>Its value is the text between the brackets.</summary>
    public SourceEntry Heading => heading;

    public IReadOnlyList<SourceEntry> Entries => entries;

    /// <summary>Reads a source that has no headings.</summary>
    public static SourceSection ReadFlat(string file, string text)
    {
        var sections = Split(file, text);
        return sections is [var only] ? only : throw sections[1].Heading.Error("This file has no headings.");
    }

    /// <summary>Reads a source in which every line stands under a heading.</summary>
    public static IReadOnlyList<SourceSection> ReadAll(string file, string text)
    {
        var sections = Split(file, text);
        return sections[0].entries is [var stray, ..] ? throw stray.Error("Expected a [heading] first.") : sections[1..];
    }

    public SourceEntry? Find(string key)
    {
        asked.Add(key);
        var found = entries.FindAll(entry => entry.Key == key);
        return found.Count > 1 ? throw found[1].Error($"'{key}' is given twice.") : found.FirstOrDefault();
    }

    public SourceEntry Require(string key) => Find(key) ?? throw heading.Error($"'{key}' is missing.");

    public void RefuseUnknownKeys()
    {
        if (entries.Find(entry => !asked.Contains(entry.Key)) is { } unknown)
        {
            throw unknown.Error($"'{unknown.Key}' is not one of: {string.Join(", ", asked)}.");
        }
    }

    internal void Add(SourceEntry entry) => entries.Add(entry);

    private static List<SourceSection> Split(string file, string text)
    {
        List<SourceSection> sections = [new(new SourceEntry("", "", file, 0))];
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            var whole = new SourceEntry("", line, file, index + 1);
            if (line is ['[', .. var name, ']'])
            {
                sections.Add(new SourceSection(whole with { Value = name.Trim() }));
            }
            else if (line is not ([] or ['#', ..]))
            {
                sections[^1].Add(line.Split('=', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, var value]
                    ? whole with { Key = key, Value = value.Replace(@"\n", "\n") }
                    : throw whole.Error("Expected 'key = value'."));
            }
        }

        return sections;
    }
}
