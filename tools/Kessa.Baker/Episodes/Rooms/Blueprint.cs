/*
 * Draws the blueprint that BundleWriter packs with a room. Of paints the room in its first
 * variant, has Trace turn the changes of colour into white lines, and lays these over a blue sheet
 * with a grid and a frame. Trace works on the raw bytes and counts on the four-byte pixels that
 * Pictures.Paint makes.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>Traces the finished room in white on squared blue paper.</summary>
internal static class Blueprint
{
    private const int Square = 40;
    private const int FaintestEdge = 22;
    private const int EdgeGain = 3;
    private const int FrameInset = 14;

    private static readonly SKColor Paper = new(0x1F, 0x5F, 0xB4);

    public static SKBitmap Of(RoomArt room)
    {
        using var finished = Pictures.Paint(RoomLayer.Canvas, 1, canvas => room.DrawOn(canvas, variant: 1));
        using var lines = Trace(finished);
        return Pictures.Paint(RoomLayer.Canvas, 1, canvas =>
        {
            canvas.Clear(Paper);
            using var pen = new SKPaint { Color = SKColors.White.WithAlpha(30), IsStroke = true };
            // One loop draws the lines both ways, which fills a sheet that is no taller than it is
            // wide.
            for (var along = 0; along < RoomLayer.Canvas.Width; along += Square)
            {
                var sheet = RoomLayer.Canvas;
                canvas.DrawLine(sheet.Left + along, sheet.Top, sheet.Left + along, sheet.Bottom, pen);
                canvas.DrawLine(sheet.Left, sheet.Top + along, sheet.Right, sheet.Top + along, pen);
            }

            var frame = SKRect.Inflate(RoomLayer.Stage, -FrameInset, -FrameInset);
            (pen.Color, pen.StrokeWidth) = (SKColors.White, 3);
            canvas.DrawRect(frame, pen);
            // Clipping waits until the frame is drawn, or the outer half of its stroke would be
            // lost.
            canvas.ClipRect(frame);
            canvas.DrawSmoothly(lines, RoomLayer.Canvas);
        });
    }

    /// <summary>White wherever a pixel differs from its neighbours to the right and below.</summary>
    private static SKBitmap Trace(SKBitmap picture)
    {
        // Starts out transparent. The last row stays so, as it has no row below to compare with.
        var lines = new SKBitmap(picture.Info, SKBitmapAllocFlags.ZeroPixels);
        var channels = picture.GetPixelSpan();
        var ink = MemoryMarshal.Cast<byte, uint>(lines.GetPixelSpan());
        var (pixel, row) = (picture.BytesPerPixel, picture.RowBytes);
        for (var at = 0; at + row < channels.Length; at += pixel)
        {
            var edge = 0;
            for (var channel = at; channel < at + 3; channel++)
            {
                var here = channels[channel];
                edge = Math.Max(edge, Math.Abs(here - channels[channel + pixel]) + Math.Abs(here - channels[channel + row]));
            }

            // The same value in all four bytes is white in premultiplied colour. A difference of
            // 22 gives 0, 30 gives 24, and 107 or more gives 255.
            ink[at / pixel] = (uint)Math.Clamp((edge - FaintestEdge) * EdgeGain, 0, byte.MaxValue) * 0x01010101;
        }

        return lines;
    }
}
