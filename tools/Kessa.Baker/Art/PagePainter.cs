/*
 * Turns a page layout into PNG bytes. Paint renders the sprites in parallel, each into a bitmap of
 * its own, gives colour to the clear pixels along its contour, then copies it into the one shared
 * page bitmap with its edge pixels repeated outwards. The workers take no lock, so places must not
 * overlap, the extruded border included.
 */
using System.Runtime.InteropServices;
using Kessa.Baker.Baking;
using SkiaSharp;
using Svg.Skia;

namespace Kessa.Baker.Art;

/// <summary>Draws a page's sprites into a PNG with straight (not premultiplied) alpha.</summary>
internal static class PagePainter
{
    /// <summary>
    /// In Rgba8888 red is the lowest byte of a little-endian uint and alpha the highest, so
    /// comparing two pixels as numbers compares their alpha first.
    /// </summary>
    private const uint AlphaMask = 0xFF000000;

    // Pages are rebuilt whenever an artist saves, so speed counts for more than the last few kilobytes.
    private static readonly SKPngEncoderOptions Encoding = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static byte[] Paint(PageLayout layout)
    {
        using var page = new SKBitmap(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The gaps between sprites are not written later, so they have to be cleared here.
        Pixels(page).Clear();
        // A BakeException thrown by a worker reaches the caller inside an AggregateException.
        Parallel.ForEach(layout.Places, place =>
        {
            using var sprite = Render(place.Drawing);
            TintClearPixels(Pixels(sprite), sprite.Width);
            CopyExtruded(sprite, page, place.X, place.Y);
        });

        using var pixmap = page.PeekPixels();
        using var png = pixmap.Encode(Encoding)!;
        return png.ToArray();
    }

    private static Span<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    private static SKBitmap Render(SpriteDrawing drawing)
    {
        var info = new SKImageInfo(drawing.PixelWidth, drawing.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var svg = new SKSvg();
        try
        {
            // The pixel size is rounded up, so the scale stretches the drawing to fill the last
            // partial pixel: at 2 pixels a unit, 10.2 units make 21 pixels and a scale of about
            // 2.06.
            surface.Canvas.Scale(info.Width / drawing.Size.X, info.Height / drawing.Size.Y);
            surface.Canvas.DrawPicture(svg.FromSvg(drawing.Svg));
        }
        catch (Exception error)
        {
            throw new BakeException(drawing.File, $"'{drawing.Name}' cannot be drawn: {error.Message}");
        }

        var sprite = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(sprite.Info, sprite.GetPixels(), sprite.RowBytes, 0, 0);
        return Pixels(sprite).ContainsAnyExcept(0u)
            ? sprite
            : throw new BakeException(drawing.File, $"'{drawing.Name}' comes out empty.");
    }

    // A clear pixel is black, and filtering would mix that into the contour. It takes its most opaque neighbour's colour.
    private static void TintClearPixels(Span<uint> pixels, int width)
    {
        var height = pixels.Length / width;
        for (var index = 0; index < pixels.Length; index++)
        {
            if ((pixels[index] & AlphaMask) != 0)
            {
                continue;
            }

            var (y, x) = Math.DivRem(index, width);
            var mostOpaque = 0u;
            for (var row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
            {
                for (var column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
                {
                    mostOpaque = Math.Max(mostOpaque, pixels[row * width + column]);
                }
            }

            // A tinted pixel keeps alpha 0, so it cannot pass its colour on and the tint stays one
            // pixel wide. Beside 0x80112233, a clear pixel becomes 0x00112233.
            pixels[index] = (mostOpaque & AlphaMask) != 0 ? mostOpaque & ~AlphaMask : 0;
        }
    }

    private static void CopyExtruded(SKBitmap sprite, SKBitmap page, int left, int top)
    {
        const int Extra = PageLayout.Extrusion;
        var source = Pixels(sprite);
        var target = Pixels(page);
        var (width, height) = (sprite.Width, sprite.Height);
        for (var y = -Extra; y < height + Extra; y++)
        {
            // Clamping repeats the first and last rows above and below the sprite, and the two
            // fills repeat the end pixels sideways, so a corner takes the sprite's corner pixel.
            var from = source.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = target.Slice((top + y) * page.Width + left - Extra, width + 2 * Extra);
            to[..Extra].Fill(from[0]);
            from.CopyTo(to[Extra..]);
            to[^Extra..].Fill(from[^1]);
        }
    }
}
