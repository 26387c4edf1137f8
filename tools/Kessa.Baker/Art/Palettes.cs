/*
 * Parses palette rows into a lookup by name. A row's first word is the name, and the others are
 * its key=value pairs.
 */
using Kessa.Baker.Baking;

namespace Kessa.Baker.Art;

/// <summary>The named sets of placeholder values in palettes.txt: <c>red light=#ff8a8f mid=#f5304a dark=#a5102f</c>.</summary>
internal static class Palettes
{
    public const string FileName = "art/palettes.txt";

    public static Dictionary<string, Dictionary<string, string>> Parse(string file, string text)
    {
        var palettes = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (line, words) in TextTable.Rows(text))
        {
            // The name is a value too, which lets SvgExpander name the palette in its errors.
            var values = new Dictionary<string, string> { ["palette"] = words[0] };
            foreach (var word in words[1..])
            {
                // Only the first '=' separates, so a=b=c gives a the value b=c.
                if (word.Split('=', 2) is not [var key, var value])
                {
                    throw new BakeException(file, $"Expected key=value, found '{word}'.", line);
                }

                // A repeated key keeps its last value.
                values[key] = value;
            }

            if (!palettes.TryAdd(words[0], values))
            {
                throw new BakeException(file, $"The palette '{words[0]}' is defined twice.", line);
            }
        }

        return palettes;
    }
}
