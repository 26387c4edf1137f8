using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Half- and quarter-size copies of a page, so that a sprite drawn small is smooth. SDL has no mipmaps, so the copies lie side
/// by side below the page in the same texture, where using them breaks no batch.
/// </summary>
internal static class Reductions
{
    /// <summary>Linear filtering reads two texels across. Much beyond that it skips some, and contours turn ragged.</summary>
    private const float MostTexelsPerPixel = 2.75f;

    public static void Upload(IDevice device, Texture page, SKBitmap pixels)
    {
        using var half = Halve(pixels);
        using var quarter = Halve(half);
        device.Create(page, Math.Max(page.Width, 2), page.Height + half.Height);
        device.Upload(page, pixels, 0, 0);
        device.Upload(page, half, 0, page.Height);
        device.Upload(page, quarter, half.Width, page.Height);
    }

    /// <summary>Points each quad at the copy that suits the size at which it is drawn.</summary>
    public static void Choose(Texture page, Span<Vertex> quads)
    {
        var full = new Vector2(page.Width, page.Height);
        var half = new Vector2(Half(page.Width), Half(page.Height));
        var quarter = new Vector2(Half(Half(page.Width)), Half(Half(page.Height)));
        var perTexel = Vector2.One / new Vector2(Math.Max(full.X, 2), full.Y + half.Y);
        for (; !quads.IsEmpty; quads = quads[4..])
        {
            var (first, last) = (quads[0].Source, quads[2].Source);
            var texels = Vector2.Abs(last - first) * full;
            var across = Vector2.Distance(quads[0].Position, quads[1].Position);
            var down = Vector2.Distance(quads[0].Position, quads[3].Position);
            var (corner, size) = MathF.Min(texels.X / across, texels.Y / down) switch
            {
                > 2 * MostTexelsPerPixel => (new Vector2(half.X, full.Y), quarter),
                > MostTexelsPerPixel => (new Vector2(0, full.Y), half),
                _ => (Vector2.Zero, full),
            };

            // A copy's margins have shrunk with it, so its sprites are read half a texel further from their neighbours.
            var inset = size == full ? 0 : 0.5f;
            foreach (ref var vertex in quads[..4])
            {
                var inwards = Vector2.CopySign(new Vector2(inset), first + last - (2 * vertex.Source));
                vertex = vertex with { Source = (corner + (vertex.Source * size) + inwards) * perTexel };
            }
        }
    }

    private static int Half(int length) => Math.Max(1, length / 2);

    private static SKBitmap Halve(SKBitmap pixels) =>
        pixels.Resize(Bitmaps.Format(Half(pixels.Width), Half(pixels.Height)), new SKSamplingOptions(SKFilterMode.Linear));
}
