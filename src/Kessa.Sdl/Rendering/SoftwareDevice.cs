/*
 * Keeps textures as bitmaps in memory and paints frames on the processor. DrawPicture cuts the
 * picture into horizontal bands that are filled in parallel; each band walks through the batches
 * in order and has a TriangleFiller paint two triangles for each quad. Bands share no pixels and
 * only read the textures, so they need no locks, but textures must not change while a picture is
 * drawn.
 */
using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Draws with no display what a graphics card would. SDL's own software renderer will not do: it neither filters nor blends
/// premultiplied colours in triangles.
/// </summary>
internal sealed class SoftwareDevice : IDevice
{
    /// <summary>The rows that one core fills at a time.</summary>
    private const int BandHeight = 48;

    private readonly Dictionary<Texture, SKBitmap> textures = [];

    public void Create(Texture texture, int width, int height) => textures.Add(texture, Bitmaps.Clear(width, height));

    public void Upload(Texture texture, SKBitmap pixels, int left, int top)
    {
        var target = textures[texture];
        var from = pixels.Texels();
        var to = target.Texels();
        var (width, height, stride) = (pixels.Width, pixels.Height, target.Width);
        for (var y = 0; y < height; y++)
        {
            // Copied row by row because the widths differ. In a target 100 wide, with left 10 and
            // top 2, row 1 lands at 3 * 100 + 10 = 310.
            from.Slice(y * width, width).CopyTo(to[(((top + y) * stride) + left)..]);
        }
    }

    public void Free(Texture texture)
    {
        if (textures.Remove(texture, out var bitmap))
        {
            bitmap.Dispose();
        }
    }

    public SKBitmap DrawPicture(Frame frame, int width, int height)
    {
        var picture = Bitmaps.Clear(width, height);
        // A lambda cannot capture spans, so the bands share arrays and each wraps them in a frame
        // of its own.
        var (vertices, batches) = (frame.Vertices.ToArray(), frame.Batches.ToArray());
        // Rounds up: a height of 100 makes 3 bands, the last with 4 rows of the picture.
        Parallel.For(0, (height + BandHeight - 1) / BandHeight, band =>
            DrawBand(new Frame(vertices, batches), picture, SKRectI.Create(0, band * BandHeight, width, BandHeight)));
        return picture;
    }

    public void Dispose()
    {
        foreach (var bitmap in textures.Values)
        {
            bitmap.Dispose();
        }

        textures.Clear();
    }

    private void DrawBand(Frame frame, SKBitmap picture, SKRectI band)
    {
        // The order matters, since later batches blend over earlier ones.
        foreach (var batch in frame.Batches)
        {
            var scissor = SKRectI.Intersect(band, Bitmaps.Scissor(batch.Clip, picture.Width, picture.Height));
            if (textures.TryGetValue(batch.Texture, out var texture))
            {
                var filler = new TriangleFiller(picture, texture, scissor);
                for (var quads = frame.VerticesOf(batch); !quads.IsEmpty; quads = quads[4..])
                {
                    filler.Fill(quads[0], quads[1], quads[2]);
                    filler.Fill(quads[0], quads[2], quads[3]);
                }
            }
        }
    }
}
