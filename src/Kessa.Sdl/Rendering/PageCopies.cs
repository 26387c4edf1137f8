using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Where the copies of a page lie in its texture. Half- and quarter-size ones keep a sprite that is drawn small smooth. SDL has
/// no mipmaps, so they lie side by side below the full one, where using them breaks no batch.
/// </summary>
internal readonly record struct PageCopies(Texture Page, Copies Copies)
{
    /// <summary>Linear filtering reads two texels across. Much beyond that it skips some, and contours turn ragged.</summary>
    private const float MostTexelsPerPixel = 2.75f;

    public long Bytes => Copies == Copies.None ? 0 : (long)Size.X * (long)Size.Y * sizeof(uint);

    private bool HasFull => (Copies & Copies.Full) != 0;

    private bool HasReduced => (Copies & Copies.Reduced) != 0;

    private Vector2 Full => new(Page.Width, Page.Height);

    private Vector2 Half => Halve(Full);

    private Vector2 Quarter => Halve(Half);

    private float ReducedTop => HasFull ? Page.Height : 0;

    private Vector2 Size => HasReduced ? new(Math.Max(HasFull ? Full.X : 0, Half.X + Quarter.X), ReducedTop + Half.Y) : Full;

    /// <summary>The copies that suit the sizes at which some quads are drawn.</summary>
    public static Copies NeededBy(Texture page, ReadOnlySpan<Vertex> quads)
    {
        var needed = Copies.None;
        for (; !quads.IsEmpty; quads = quads[4..])
        {
            needed |= TexelsPerPixel(page, quads) > MostTexelsPerPixel ? Copies.Reduced : Copies.Full;
        }

        return needed;
    }

    public void Upload(IDevice device, SKBitmap pixels)
    {
        device.Create(Page, (int)Size.X, (int)Size.Y);
        if (HasFull)
        {
            device.Upload(Page, pixels, 0, 0);
        }

        if (HasReduced)
        {
            using var half = Resize(pixels, Half);
            using var quarter = Resize(half, Quarter);
            device.Upload(Page, half, 0, (int)ReducedTop);
            device.Upload(Page, quarter, half.Width, (int)ReducedTop);
        }
    }

    /// <summary>Points each quad at the copy that suits it best.</summary>
    public void Aim(Span<Vertex> quads)
    {
        if (!HasReduced)
        {
            return;
        }

        var (full, half, quarter, perTexel) = (Full, Half, Quarter, Vector2.One / Size);
        for (; !quads.IsEmpty; quads = quads[4..])
        {
            var (corner, size) = TexelsPerPixel(Page, quads) switch
            {
                > 2 * MostTexelsPerPixel => (new Vector2(half.X, ReducedTop), quarter),
                not > MostTexelsPerPixel when HasFull => (Vector2.Zero, full),
                _ => (new Vector2(0, ReducedTop), half),
            };

            // A copy's margins have shrunk with it, so its sprites are read half a texel further from their neighbours.
            var inset = size == full ? 0 : 0.5f;
            var twiceCentre = quads[0].Source + quads[2].Source;
            foreach (ref var vertex in quads[..4])
            {
                var inwards = Vector2.CopySign(new Vector2(inset), twiceCentre - (2 * vertex.Source));
                vertex = vertex with { Source = (corner + (vertex.Source * size) + inwards) * perTexel };
            }
        }
    }

    private static float TexelsPerPixel(Texture page, ReadOnlySpan<Vertex> quad)
    {
        var texels = Vector2.Abs(quad[2].Source - quad[0].Source) * new Vector2(page.Width, page.Height);
        var across = Vector2.Distance(quad[0].Position, quad[1].Position);
        var down = Vector2.Distance(quad[0].Position, quad[3].Position);
        return MathF.Min(texels.X / across, texels.Y / down);
    }

    private static Vector2 Halve(Vector2 size) => Vector2.Max(Vector2.One, Vector2.Truncate(size / 2));

    private static SKBitmap Resize(SKBitmap pixels, Vector2 size) =>
        pixels.Resize(Bitmaps.Format((int)size.X, (int)size.Y), new SKSamplingOptions(SKFilterMode.Linear));
}
