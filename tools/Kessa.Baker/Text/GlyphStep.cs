/*
 * Plans one job that collects the distinct characters of the texts and episodes, then takes away
 * those that each font can draw. Uses finds the characters with their places, CanDraw tests one
 * against a font, and Check refuses what is left after the last font. A character passes as soon
 * as one font has it, whichever that is.
 */
using System.Globalization;
using System.Text;
using Kessa.Baker.Baking;
using Kessa.Baker.Copies;
using SkiaSharp;

namespace Kessa.Baker.Text;

/// <summary>Refuses a character in the texts or the episodes that none of the shipped fonts can draw. Writes nothing.</summary>
public sealed class GlyphStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(SourceTree sources)
    {
        string[] texts = [.. sources.Files("text", "*.txt"), .. sources.Files("episodes", "*.txt")];
        string[] fonts = [.. FontStep.FontFiles(sources)];
        yield return new BakeJob("glyphs", [.. texts, .. fonts], context => Check(texts, fonts, context));
    }

    private static void Check(string[] texts, string[] fonts, BakeContext context)
    {
        // The first use of each character is kept, with its file and line. The error lists all the
        // missing characters but points to the place of the first one.
        var missing = texts.SelectMany(file => Uses(file, context.ReadText(file))).DistinctBy(use => use.Character).ToList();
        foreach (var file in fonts)
        {
            using var data = SKData.CreateCopy(context.ReadBytes(file));
            using var typeface = SKTypeface.FromData(data) ?? throw new BakeException(file, "The font is damaged.");
            using var font = new SKFont(typeface);
            missing.RemoveAll(use => CanDraw(font, use.Character));
        }

        if (missing is [var first, ..])
        {
            var characters = missing.Select(use => $"'{use.Character}' (U+{use.Character.Value:X4})");
            throw new BakeException(first.File, $"No shipped font has {string.Join(", ", characters)}.", first.Line);
        }
    }

    /// <summary>
    /// Reads runes, not chars, so that a character stored as a surrogate pair is looked up whole.
    /// Format characters such as the zero-width joiner have nothing to draw and are passed over.
    /// Keys are checked along with their texts, since the whole line is read.
    /// </summary>
    private static IEnumerable<(Rune Character, string File, int Line)> Uses(string file, string source) =>
        from line in source.Split('\n', StringSplitOptions.TrimEntries).Index()
        where !line.Item.StartsWith('#')
        from character in line.Item.EnumerateRunes()
        where !Rune.IsWhiteSpace(character) && Rune.GetUnicodeCategory(character) != UnicodeCategory.Format
        select (character, file, line.Index + 1);

    private static bool CanDraw(SKFont font, Rune character)
    {
        // A font may list a character and still leave its outline empty.
        var glyph = font.GetGlyph(character.Value);
        // Glyph 0 stands for a character the font lacks and may well have an outline, such as an
        // empty box, so the outline alone proves nothing.
        using var outline = font.GetGlyphPath(glyph);
        return glyph != 0 && outline is { IsEmpty: false };
    }
}
