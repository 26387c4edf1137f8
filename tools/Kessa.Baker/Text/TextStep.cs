/*
 * Plans one job that reads the text files into a column of lines for each language, checks the
 * columns against English and writes the common and the game sheet. Add fills the columns and
 * refuses duplicates, and CheckAgainstEnglish and CheckIsTranslated compare the keys in both
 * directions. The checks must run before the sheets are written, because TextOf looks texts up
 * without testing that they exist.
 */
using Kessa.Baker.Baking;
using Kessa.Core.Text;

namespace Kessa.Baker.Text;

/// <summary>
/// Gathers content/text/&lt;language code&gt;/&lt;area&gt;.txt into the two language sheets. English says which keys there are,
/// and every other language must have them all.
/// </summary>
public sealed class TextStep : IBakeStep
{
    private const string Folder = "text";
    private const string CommonArea = "common.txt";

    public IEnumerable<BakeJob> Plan(SourceTree sources)
    {
        var files = sources.Files(Folder, "*.txt");
        // Without text files the folder itself stands in as the job's input, and Bake gets the
        // empty list.
        yield return new BakeJob(Folder, files.Count > 0 ? files : [sources.Content(Folder)], context => Bake(files, context));
    }

    private static void Bake(IReadOnlyList<string> files, BakeContext context)
    {
        // Each language gets a column even if it has no files, so that a wholly missing language
        // is reported by its missing keys and does not break the lookups.
        var columns = Languages.All.ToDictionary(language => language, _ => new Dictionary<string, TextLine>());
        foreach (var file in files)
        {
            // ReadAll yields its lines lazily, so a malformed line throws while Add is running.
            Add(TextLine.ReadAll(file, context.ReadText(file)), columns[LanguageOf(file)]);
        }

        var english = columns[Language.English];
        // This finds keys that English lacks, and the next loop finds English keys that another
        // language lacks. After both, all columns hold the same keys.
        foreach (var line in columns.Values.SelectMany(column => column.Values))
        {
            CheckAgainstEnglish(line, english);
        }

        foreach (var line in english.Values)
        {
            CheckIsTranslated(line, columns);
        }

        foreach (var sheet in (string[])[LanguageSheet.Common, LanguageSheet.Game])
        {
            // The file of the English line decides the sheet. A translation may stand in a file of
            // another name without changing where its key goes.
            var keys = english.Values.Where(line => SheetOf(line) == sheet).Select(line => line.Key);
            context.Write(LanguageSheet.ResourceOf(sheet), LanguageSheet.Write(sheet, keys, TextOf));
        }

        string TextOf(string key, Language language) => columns[language][key].Text;
    }

    private static Language LanguageOf(string file)
    {
        // The folder's name is the language code. Comparing it with Code refuses a spelling that
        // Parse would accept but that is not the code's own.
        var code = Path.GetFileName(Path.GetDirectoryName(file))!;
        return Languages.Parse(code) is { } language && language.Code() == code
            ? language
            : throw new BakeException(file, $"'{code}' is none of: {string.Join(", ", Languages.All.Select(Languages.Code))}.");
    }

    private static string SheetOf(TextLine line) =>
        Path.GetFileName(line.File) == CommonArea ? LanguageSheet.Common : LanguageSheet.Game;

    private static void Add(IEnumerable<TextLine> lines, Dictionary<string, TextLine> column)
    {
        foreach (var line in lines)
        {
            // A key has to be unique across all files of its language, not just within one. TryAdd
            // leaves the first line in place, so the error can say where it is.
            if (!column.TryAdd(line.Key, line))
            {
                var first = column[line.Key];
                throw line.Error($"{line.Key} is already in {Path.GetFileName(first.File)}, line {first.Number}.");
            }
        }
    }

    private static void CheckIsTranslated(TextLine line, Dictionary<Language, Dictionary<string, TextLine>> columns)
    {
        var lacking = Languages.All.Where(language => !columns[language].ContainsKey(line.Key)).ToList();
        if (lacking.Count > 0)
        {
            throw line.Error($"{line.Key} has no text in: {string.Join(", ", lacking.Select(Languages.Code))}.");
        }
    }

    private static void CheckAgainstEnglish(TextLine line, Dictionary<string, TextLine> english)
    {
        var original = english.GetValueOrDefault(line.Key) ?? throw line.Error($"{line.Key} has no English text.");
        // Placeholders come without repeats and in sorted order, so a translation may move or
        // repeat them: '{1} of {0}' matches '{0}: {1}'. Leaving one out or adding a new one is
        // refused.
        if (line.Placeholders != original.Placeholders)
        {
            throw line.Error(
                $"{line.Key} has the placeholders '{line.Placeholders}', but English has '{original.Placeholders}'.");
        }
    }
}
