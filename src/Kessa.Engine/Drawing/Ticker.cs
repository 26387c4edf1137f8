namespace Kessa.Engine.Drawing;

/// <summary>
/// A short line of ASCII that keeps changing, such as a countdown. It is put together from pictures of single characters, so a
/// change allocates and paints nothing.
/// </summary>
internal sealed class Ticker(TextStyle style)
{
    private const string Digits = "0123456789";

    private static readonly string[] Characters = [.. Enumerable.Range(0, 128).Select(code => $"{(char)code}")];

    private readonly TextStyle filling = style with { OutlineWidth = 0, ShadowDrop = 0 };
    private readonly List<char> line = [];

    public TextStyle Style => style;

    public void Set(ReadOnlySpan<char> text)
    {
        line.Clear();
        line.AddRange(text);
    }

    public override string ToString() => string.Concat(line);

    /// <summary>Draws the line centred, and shrunk if it is wider than a width that is not zero.</summary>
    public void Draw(IRenderer renderer, float width, DrawList list, in Matrix3x2 toPixels, in Paint paint)
    {
        // Every digit is kept painted, so that none is new when its turn comes.
        var digitWidth = 0f;
        foreach (var digit in Digits)
        {
            renderer.Typeset(Characters[digit], style, default);
            renderer.Typeset(Characters[digit], filling, default);
            digitWidth = Math.Max(digitWidth, renderer.Measure(Characters[digit], filling).X);
        }

        var length = 0f;
        foreach (var character in line)
        {
            length += WidthOf(character);
        }

        var fit = Matrix3x2.CreateScale(width > 0 ? Math.Min(1, width / (length + (2 * style.OutlineWidth))) : 1) * toPixels;

        // An outline reaches over its neighbour's face, so the faces go on last.
        foreach (var layer in (ReadOnlySpan<TextStyle>)(style == filling ? [style] : [style, filling]))
        {
            var pen = -length / 2;
            foreach (var character in line)
            {
                var step = WidthOf(character);
                if (renderer.Typeset(Characters[character], layer, default) is { } sprite)
                {
                    list.Add(sprite, sprite.AreaAt(sprite.Size), Matrix3x2.CreateTranslation(pen + (step / 2), 0) * fit, paint);
                }

                pen += step;
            }
        }

        float WidthOf(char c) => char.IsAsciiDigit(c) ? digitWidth : renderer.Measure(Characters[c], filling).X;
    }
}
