namespace Kessa.Baker.Art;

/// <summary>Reads the art folder's lists: words apart by spaces, a row to a line, comment lines starting with '#'.</summary>
internal static class TextTable
{
    public static IEnumerable<(int Line, string[] Words)> Rows(string text) =>
        text.Split('\n').Select((line, index) => (Line: index + 1, Words: Words(line)))
            .Where(row => row.Words.Length > 0 && !row.Words[0].StartsWith('#'));

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
