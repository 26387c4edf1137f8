namespace Kessa.Sdl.Text;

/// <summary>Shaped glyphs of one typeface, left to right. Lengths are ems from the start of the baseline, y down.</summary>
internal sealed record GlyphRun(Typeface Typeface, ushort[] Glyphs, Vector2[] Places, float Width);
