using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>Measures what a picture covers.</summary>
internal static class Silhouette
{
    private const int Strips = 20;

    // Shadows and glows are fainter than this, and cannot be pressed.
    private const uint Solid = 0xC0000000;

    /// <summary>The pixels that hold any paint, or null when none does.</summary>
    public static SKRectI? BoundsOf(SKBitmap picture) => Cover(picture, 0, picture.Width, 1);

    /// <summary>The pixels that hold the thing itself, without its shadow or glow.</summary>
    public static SKRectI BodyOf(SKBitmap picture) => Cover(picture, 0, picture.Width, Solid) ?? picture.Info.Rect;

    /// <summary>
    /// Along the bottom and back along the top, strip by strip, so that a pair of curtains leaves its window free.
    /// </summary>
    public static IReadOnlyList<Vector2> OutlineOf(SKBitmap picture, float pixelsPerUnit)
    {
        var body = BodyOf(picture);
        var edges = Enumerable.Range(0, Strips + 1).Select(strip => body.Left + (strip * body.Width / Strips)).ToList();

        // Across a gap, as between two lamps, the outline narrows to a thread along the top.
        var strips = edges.Zip(edges[1..], (left, right) =>
            Cover(picture, left, right, Solid) ?? new SKRectI(left, body.Top, right, body.Top)).ToList();
        var (first, last) = (strips[0], strips[^1]);
        return
        [
            Corner(first.Left, first.Bottom),
            .. strips.Select(strip => Corner(strip.MidX, strip.Bottom)),
            Corner(last.Right, last.Bottom),
            Corner(last.Right, last.Top),
            .. strips.Select(strip => Corner(strip.MidX, strip.Top)).Reverse(),
            Corner(first.Left, first.Top),
        ];

        Vector2 Corner(int x, int y) =>
            Vector2.Round(new Vector2(x - (picture.Width / 2f), (picture.Height / 2f) - y) / pixelsPerUnit);
    }

    private static SKRectI? Cover(SKBitmap picture, int left, int right, uint faintest)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var (width, height) = (picture.Width, picture.Height);
        SKRectI? cover = null;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((y * width) + left, right - left);
            if (row.IndexOfAnyInRange(faintest, uint.MaxValue) is >= 0 and var start)
            {
                var run = new SKRectI(left + start, y, left + row.LastIndexOfAnyInRange(faintest, uint.MaxValue) + 1, y + 1);
                cover = SKRectI.Union(cover ?? run, run);
            }
        }

        return cover;
    }
}
