/*
 * Paints a triangle by testing the centre of each pixel in its bounding box against the three
 * edges, then blending the tinted texture over what the picture holds. Corners are snapped to
 * 1/256 of a pixel, and Edge does its sums in whole numbers, so the tests are exact. The values of
 * the edges also serve as the weights that interpolate texture coordinates and tint. Only the
 * scissor bounds the writing, so it must lie within the picture, and both bitmaps must outlive the
 * filler.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Fills textured triangles with linear filtering and premultiplied blending. Coverage is decided in whole numbers, so a
/// pixel on an edge that two triangles share belongs to exactly one of them.
/// </summary>
internal readonly ref struct TriangleFiller(SKBitmap picture, SKBitmap texture, SKRectI scissor)
{
    private const int SubPixels = 256;
    /// <summary>
    /// Keeps the sums within a long: 2^20 pixels are 2^28 steps, differences reach 2^29 and their
    /// products 2^58.
    /// </summary>
    private const float FarthestPixel = 1 << 20;

    private readonly Span<uint> target = picture.Texels();
    private readonly ReadOnlySpan<uint> texels = texture.Texels();
    private readonly int stride = picture.Width;
    private readonly int width = texture.Width;
    private readonly int height = texture.Height;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Vertex a, Vertex b, Vertex c)
    {
        // Twice the signed area. If it is negative the corners run the other way round, and
        // swapping two of them makes the inner side of each edge positive.
        var area = new Edge(a, b).At(Snap(c.Position.X), Snap(c.Position.Y));
        if (area < 0)
        {
            (b, c, area) = (c, b, -area);
        }

        // Each edge is named after the corner opposite. Its value at a point, divided by the area,
        // is that corner's weight there.
        var (facingA, facingB, facingC) = (new Edge(b, c), new Edge(c, a), new Edge(a, b));
        var min = Vector2.Max(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), new(scissor.Left, scissor.Top));
        var max = Vector2.Min(Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)), new(scissor.Right, scissor.Bottom));
        // A triangle without area is skipped, which also keeps the divisions below from dividing
        // by zero.
        for (var y = (int)min.Y; y < max.Y && area > 0; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                // The centre of pixel 3 is at 3 * 256 + 128 = 896.
                var (centreX, centreY) = ((x * SubPixels) + (SubPixels / 2), (y * SubPixels) + (SubPixels / 2));
                var (toB, toC) = (facingB.At(centreX, centreY), facingC.At(centreX, centreY));
                // The three values add up to the area, so the first follows from the other two.
                if (facingA.Covers(area - toB - toC) && facingB.Covers(toB) && facingC.Covers(toC))
                {
                    var (shareB, shareC) = ((float)toB / area, (float)toC / area);
                    var source = a.Source + ((b.Source - a.Source) * shareB) + ((c.Source - a.Source) * shareC);
                    var tint = a.Colour + ((b.Colour - a.Colour) * shareB) + ((c.Colour - a.Colour) * shareC);
                    var colour = Sample(source) * tint;
                    ref var pixel = ref target[(y * stride) + x];
                    // The more opaque the new colour, the less of the old one stays: an alpha of
                    // 51 keeps 1 - 51 / 255 = 0.8 of it.
                    pixel = Pack(colour + (Unpack(pixel) * (1 - (colour.W / byte.MaxValue))));
                }
            }
        }
    }

    private static long Snap(float pixel) => (long)MathF.Round(Math.Clamp(pixel, -FarthestPixel, FarthestPixel) * SubPixels);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Unpack(uint pixel) =>
        Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte())).AsInt32())
            .AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector4 colour)
    {
        // The conversion below truncates, so adding a half rounds to the nearest: 99.6 becomes
        // 100. Narrowing drops high bits, so without the cap 256 would wrap to 0. Channels must
        // not be negative.
        var rounded = Vector4.MinNative(colour + new Vector4(0.5f), new Vector4(byte.MaxValue));
        var whole = Vector128.ConvertToInt32Native(rounded.AsVector128()).AsUInt32();
        var halves = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Sample(Vector2 source)
    {
        var last = new Vector2(width - 1, height - 1);
        // Texel centres lie at halves: in a width of 4, a source of 0.5 gives 1.5, midway between
        // texels 1 and 2. Clamping repeats the border texels.
        var at = Vector2.ClampNative((source * new Vector2(width, height)) - new Vector2(0.5f), Vector2.Zero, last);
        var (left, top) = ((int)at.X, (int)at.Y);
        var (right, upper, lower) = (Math.Min(left + 1, width - 1), top * width, Math.Min(top + 1, height - 1) * width);
        return Vector4.Lerp(
            Vector4.Lerp(Unpack(texels[upper + left]), Unpack(texels[upper + right]), at.X - left),
            Vector4.Lerp(Unpack(texels[lower + left]), Unpack(texels[lower + right]), at.X - left),
            at.Y - top);
    }

    private readonly struct Edge
    {
        private readonly long x, y, alongX, alongY, least;

        public Edge(in Vertex from, in Vertex to)
        {
            (x, y) = (Snap(from.Position.X), Snap(from.Position.Y));
            (alongX, alongY) = (Snap(to.Position.X) - x, Snap(to.Position.Y) - y);
            // With y down and the inside positive, an edge that runs up is a left one, and a level
            // edge that runs right is a top one. Neighbours run along a shared edge in opposite
            // directions, so just one of them owns the points on it.
            var isTopOrLeft = alongY < 0 || (alongY == 0 && alongX > 0);
            least = isTopOrLeft ? 0 : 1;
        }

        /// <summary>Twice the area between the edge and a point; negative on the outer side.</summary>
        public long At(long pointX, long pointY) => (alongX * (pointY - y)) - (alongY * (pointX - x));

        public bool Covers(long area) => area >= least;
    }
}
