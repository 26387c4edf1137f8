using Kessa.Engine.Drawing;
using Kessa.Sdl.Rendering;
using SkiaSharp;

namespace Kessa.Sdl.Text;

/// <summary>Paints a laid-out text, with its shadow and outline, at a density in pixels per design unit.</summary>
internal sealed class TextPainter : IDisposable
{
    /// <summary>Clear pixels all round, so that filtering never reads a neighbour in the atlas.</summary>
    private const int Margin = 2;

    private readonly TextStyle style;
    private readonly SKTextBlob? glyphs;
    private readonly float outline;
    private readonly float drop;

    public TextPainter(TextLayout layout, TextStyle style, float density)
    {
        this.style = style;
        (outline, drop) = (style.OutlineWidth * layout.Scale * density, style.ShadowDrop * layout.Scale * density);
        using var builder = new SKTextBlobBuilder();
        SKRect? ink = null;
        foreach (var (run, origin) in layout.Place())
        {
            var font = run.Typeface.At(layout.FontSize * density);
            var points = run.Places.Select(place => (origin + (place * layout.FontSize)) * density)
                .Select(point => new SKPoint(point.X, point.Y)).ToArray();
            builder.AddPositionedRun(run.Glyphs, font, points);
            font.GetGlyphWidths(run.Glyphs, out var bounds);
            foreach (var (shape, point) in bounds.Zip(points).Where(glyph => !glyph.First.IsEmpty))
            {
                var placed = SKRect.Create(shape.Location + point, shape.Size);
                ink = SKRect.Union(ink ?? placed, placed);
            }
        }

        glyphs = builder.Build();
        if (ink is { } letters)
        {
            letters.Bottom += drop;
            Area = SKRectI.Ceiling(SKRect.Inflate(letters, outline + Margin, outline + Margin), outwards: true);
        }
    }

    /// <summary>The pixels that the text touches, from the centre of its box; empty if it is all spaces.</summary>
    public SKRectI Area { get; }

    public SKBitmap Paint()
    {
        var picture = Bitmaps.Clear(Area.Width, Area.Height);
        using var canvas = new SKCanvas(picture);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * outline };
        canvas.Translate(-Area.Left, -Area.Top);
        if (outline > 0 || drop > 0)
        {
            // Painted solid and faded as one, so that a translucent outline is no darker where it lies on its shadow.
            using var fade = new SKPaint { ColorF = ToSkia(style.OutlineColour) };
            canvas.SaveLayer(fade);
            paint.ColorF = ToSkia(style.OutlineColour with { A = 1 });
            foreach (var down in (ReadOnlySpan<float>)(drop > 0 ? [drop, 0] : [0]))
            {
                paint.IsStroke = false;
                canvas.DrawText(glyphs, 0, down, paint);
                paint.IsStroke = outline > 0;
                canvas.DrawText(glyphs, 0, down, paint);
            }

            canvas.Restore();
        }

        (paint.IsStroke, paint.ColorF) = (false, ToSkia(style.Colour));
        canvas.DrawText(glyphs, 0, 0, paint);
        return picture;
    }

    public void Dispose() => glyphs?.Dispose();

    private static SKColorF ToSkia(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);
}
