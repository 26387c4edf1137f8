using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Text;

/// <summary>A text wrapped and shrunk into a box. Lengths are design units from the box's centre, y down.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    /// <summary>Arabic and Thai reach further above and below the line.</summary>
    private const float TallLineHeight = 1.45f;

    /// <summary>Half the height of a capital, so that capitals and digits sit in the very middle of their line.</summary>
    private const float BaselineBelowMiddle = 0.355f;

    private const float ShrinkStep = 0.96f;
    private const float LeastWrappedScale = 0.2f;

    /// <summary>Lets a text fit the size that it was measured to have, whatever the rounding.</summary>
    private const float Slack = 0.05f;

    private readonly TextStyle style;
    private readonly Vector2 box;
    private readonly Paragraph[] paragraphs;
    private readonly float lineHeight;
    private List<Line> lines = [];

    public TextLayout(string text, TextStyle style, Vector2 box, FontLibrary fonts)
    {
        (this.style, this.box) = (style, Vector2.Max(box, Vector2.Zero));
        var parts = text.Replace('\t', ' ').ReplaceLineEndings("\n").Split('\n');
        paragraphs = [.. parts.Select(part => new Paragraph(part, style.Weight, fonts))];
        lineHeight = text.Any(c => Scripts.IsArabic(c) || Scripts.IsThai(c)) ? TallLineHeight : LineHeight;
        Wrap();
    }

    /// <summary>How much the text has shrunk, outline and shadow included; 1 when it has not.</summary>
    public float Scale { get; private set; } = 1;

    public float FontSize => style.Size * Scale;

    public Vector2 Size => new((lines.Max(line => line.Width) * FontSize) + (2 * Outline), lines.Count * lineHeight * FontSize);

    private float Outline => style.OutlineWidth * Scale;

    private bool IsWrapped => style.Wraps && box.X > 0;

    public void ShrinkToFit()
    {
        // Smaller type wraps differently, so it is tried step by step.
        while (IsWrapped && ShareThatFits() < 1 && Scale > LeastWrappedScale)
        {
            Scale *= ShrinkStep;
            Wrap();
        }

        Scale *= ShareThatFits();
    }

    /// <summary>Every run, with the start of its baseline.</summary>
    public IEnumerable<(GlyphRun Run, Vector2 Origin)> Place()
    {
        var baseline = (((1 - lines.Count) * lineHeight / 2) + BaselineBelowMiddle) * FontSize;
        foreach (var line in lines)
        {
            var runs = line.Paragraph.Shape(line.Text);
            var width = runs.Sum(run => run.Width) * FontSize;
            var isMirrored = IsWrapped && line.Paragraph.IsRightToLeft;
            var pen = style.Align switch
            {
                TextAlign.Centre => -width / 2,
                TextAlign.Left when !isMirrored => (-box.X / 2) + Outline,
                _ => (box.X / 2) - Outline - width,
            };
            foreach (var run in runs)
            {
                yield return (run, new Vector2(pen, baseline));
                pen += run.Width * FontSize;
            }

            baseline += lineHeight * FontSize;
        }
    }

    private void Wrap()
    {
        var ems = IsWrapped ? (box.X + Slack - (2 * Outline)) / FontSize : float.PositiveInfinity;
        lines =
        [
            .. from paragraph in paragraphs
               from line in IsWrapped && style.Align == TextAlign.Centre ? paragraph.WrapEvenly(ems) : paragraph.Wrap(ems)
               select new Line(paragraph, line.Text, line.Width),
        ];
    }

    private float ShareThatFits()
    {
        // The spacing above the first line and below the last is empty, and need not fit.
        var needed = Size - new Vector2(0, (lineHeight - 1) * FontSize);
        return Math.Min(Share(box.X, needed.X), Share(box.Y, needed.Y));

        static float Share(float room, float needed) => room > 0 && needed > room + Slack ? room / needed : 1;
    }

    private sealed record Line(Paragraph Paragraph, string Text, float Width);
}
