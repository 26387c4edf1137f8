/*
 * Loads one font file into both Skia and HarfBuzz and holds both until disposal. Shape turns text
 * into glyph numbers and places in ems, which callers multiply by a font size, and At gives the
 * Skia font that draws those numbers. The two must read the same file, because a glyph number has
 * meaning only within its own font.
 */
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Kessa.Sdl.Text;

/// <summary>One font file: HarfBuzz chooses and places its glyphs, Skia draws them.</summary>
internal sealed class Typeface : IDisposable
{
    private readonly SKTypeface outlines;
    private readonly Font shaper;
    private readonly SKFont font;
    private readonly float unitsPerEm;

    public Typeface(string path)
    {
        outlines = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing or damaged.");
        font = new SKFont(outlines) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetFunctionsOpenType();
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The font for drawing at a size in pixels. It is good until the next call.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    public GlyphRun Shape(ReadOnlySpan<char> text, bool isRightToLeft)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, here script and language, so the direction set above
        // stands.
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var (glyphs, places) = (new ushort[buffer.Length], new Vector2[buffer.Length]);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var pen = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // Shaping has replaced the characters in Codepoint with glyph numbers.
            glyphs[i] = (ushort)infos[i].Codepoint;
            // HarfBuzz counts y upwards, hence the minus. At 1000 units per em, a pen at 500 and
            // an offset of 20 give x = 0.52.
            places[i] = new Vector2(pen + positions[i].XOffset, -positions[i].YOffset) / unitsPerEm;
            pen += positions[i].XAdvance;
        }

        return new GlyphRun(this, glyphs, places, pen / unitsPerEm);
    }

    public void Dispose()
    {
        shaper.Dispose();
        font.Dispose();
        outlines.Dispose();
    }
}
