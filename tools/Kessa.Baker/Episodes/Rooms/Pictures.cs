/*
 * Holds the drawing steps that the room code shares: painting a new bitmap in room coordinates,
 * drawing one picture into another, and encoding as PNG.
 */
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

internal static class Pictures
{
    private static readonly SKPngEncoderOptions Encoding = new(SKPngEncoderFilterFlags.Up, zLibLevel: 4);

    /// <summary>A picture of an area of the room, drawn in the room's own coordinates.</summary>
    public static SKBitmap Paint(SKRect area, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        var size = new SKSize(area.Width * pixelsPerUnit, area.Height * pixelsPerUnit);
        // Blueprint relies on this format, with four bytes a pixel and premultiplied colour. The
        // caller has to dispose the bitmap.
        var picture = new SKBitmap(
            (int)MathF.Round(size.Width), (int)MathF.Round(size.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.Scale(pixelsPerUnit);
        // Comes after the scale and so counts in room units: at 2 pixels a unit, a point 10 units
        // from the left edge lands at x = 20.
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);
        return picture;
    }

    public static void DrawSmoothly(this SKCanvas canvas, SKBitmap picture, SKRect area, SKPaint? paint = null)
    {
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    public static byte[] ToPng(this SKBitmap picture)
    {
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(Encoding)!;
        return png.ToArray();
    }
}
