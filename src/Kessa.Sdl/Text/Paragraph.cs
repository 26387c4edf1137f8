using System.Globalization;
using System.Text;
using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Text;

/// <summary>A text without line ends, which can be wrapped and shaped. Widths are in ems.</summary>
internal sealed class Paragraph(string text, TextWeight weight, FontLibrary fonts)
{
    private const float NarrowingStep = 0.5f;

    private readonly bool hasKana = text.Any(c => Scripts.IsKana(c));
    private Word[]? words;

    public bool IsRightToLeft { get; } = Directions.IsRightToLeft(text);

    /// <summary>Fills lines up to a width. A word that is wider by itself gets a line of its own.</summary>
    public IEnumerable<(string Text, float Width)> Wrap(float width)
    {
        if (float.IsInfinity(width))
        {
            yield return (text, WidthOf(text));
            yield break;
        }

        words ??= [.. LineBreaks.Words(text).Select(word => new Word(word, WidthOf(word.TrimEnd()), WidthOf(word)))];
        var (line, pen, filled) = ("", 0f, 0f);
        foreach (var word in words)
        {
            if (line.Length > 0 && pen + word.Width > width)
            {
                yield return (line.TrimEnd(), filled);
                (line, pen) = ("", 0);
            }

            (line, filled, pen) = (line + word.Text, pen + word.Width, pen + word.WidthWithSpace);
        }

        yield return (line.TrimEnd(), filled);
    }

    /// <summary>Takes as many lines as <see cref="Wrap"/>, but of like length, so that no scrap is left on the last.</summary>
    public IEnumerable<(string Text, float Width)> WrapEvenly(float width)
    {
        var count = Wrap(width).Count();
        while (count > 1 && width > NarrowingStep && Wrap(width - NarrowingStep).Count() == count)
        {
            width -= NarrowingStep;
        }

        return Wrap(width);
    }

    /// <summary>The runs of one of this paragraph's lines, from left to right.</summary>
    public List<GlyphRun> Shape(string line)
    {
        var directions = Directions.Resolve(line, IsRightToLeft);
        var runs = new List<GlyphRun>();
        var insertAt = 0;
        for (int start = 0, end; start < line.Length; start = end)
        {
            var (typeface, isRightToLeft) = (TypefaceAt(line, start), directions[start]);
            end = start;
            do
            {
                end += StringInfo.GetNextTextElementLength(line, end);
            }
            while (end < line.Length && directions[end] == isRightToLeft && TypefaceAt(line, end) == typeface);

            // A stretch of one direction starts at the paragraph's growing end, and then grows its own way.
            if (start > 0 && directions[start - 1] != isRightToLeft)
            {
                insertAt = IsRightToLeft ? 0 : runs.Count;
            }

            runs.Insert(insertAt, typeface.Shape(line.AsSpan(start..end), isRightToLeft));
            insertAt += isRightToLeft ? 0 : 1;
        }

        return runs;
    }

    private float WidthOf(string line) => Shape(line).Sum(run => run.Width);

    private Typeface TypefaceAt(string line, int index) =>
        fonts.For((Rune.TryGetRuneAt(line, index, out var rune) ? rune : Rune.ReplacementChar).Value, weight, hasKana);

    private sealed record Word(string Text, float Width, float WidthWithSpace);
}
