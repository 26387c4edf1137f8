/*
 * Turns the nodes of a world into a frame of vertices and batches, and has a device draw it to a
 * picture. Prepare is the centre: it collects quads from the stage, merges them into batches,
 * loads the textures that those batches use and returns a Frame over the shared vertex array.
 * Capture and both snapshots go through it, so a world must be attached first. The caches of
 * fonts, texts and pages belong to the renderer, not to the world, and so outlive a change of
 * world.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Storage;
using Kessa.Sdl.Text;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>Draws one world at a time, to a window or to pictures. What it has loaded serves the next world too.</summary>
public sealed class Renderer : IRenderer, IDisposable
{
    /// <summary>A blurred snapshot is taken just large enough for its blur to span this many pixels.</summary>
    private const float BlurPixels = 4;

    private readonly IDevice device;
    private readonly Stage stage = new();
    private readonly BatchMerger merger = new();
    private readonly PageCache pages;
    private readonly FontLibrary fonts = new(ContentFolder.Shipped.PathOf("fonts"));
    private readonly TextCache texts;
    /// <summary>
    /// Masks that are on the device already. A mask stays here until Release, and while it does it
    /// is not uploaded again.
    /// </summary>
    private readonly HashSet<AlphaTexture> masks = [];
    /// <summary>
    /// Overwritten by each Prepare, so a Frame must be drawn or copied before the next one is
    /// prepared.
    /// </summary>
    private Vertex[] vertices = [];
    private World? world;

    /// <summary>Makes a renderer that needs no display.</summary>
    public Renderer()
        : this(new SoftwareDevice())
    {
    }

    internal Renderer(IDevice device) => (this.device, pages, texts) = (device, new(device), new(device, fonts));

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    private World World => world ?? throw new InvalidOperationException("The renderer is attached to no world.");

    public void Attach(World drawn)
    {
        (world, drawn.Renderer) = (drawn, this);
        // The font library outlives a world, so a preference left by the last one must not carry
        // over.
        PreferJapanese(false);
    }

    public Sprite? Typeset(string text, TextStyle style, Vector2 box) => texts.Typeset(text, style, box);

    public Vector2 Measure(string text, TextStyle style, float width = 0) => texts.Measure(text, style, width);

    public void PreferJapanese(bool isPreferred)
    {
        if (fonts.PrefersJapanese != isPreferred)
        {
            fonts.PrefersJapanese = isPreferred;
            // Texts typeset so far used the old choice of fonts. The test above spares the cache
            // when nothing changes.
            texts.Clear();
        }
    }

    public Sprite Snapshot(Node node, float blurRadius)
    {
        var screen = World.Screen;
        // A radius of 2 units at 4 pixels per unit is 8 pixels, so the scale is 4 / 8 = 0.5. A
        // radius of zero divides to infinity, and the minimum then gives 1.
        var scale = Math.Min(1, BlurPixels / (Math.Max(blurRadius, 0) * screen.PixelsPerUnit));
        using var sharp = Capture(node, scale, isRough: blurRadius > 0);
        // Sigma is half the radius in pixels of the reduced picture, and so at most 2.
        using var blurred = blurRadius > 0 ? Blur(sharp, blurRadius * screen.PixelsPerUnit * scale / 2) : null;
        return Upload(blurred ?? sharp);
    }

    public Sprite Snapshot(Node node, AlphaTexture mask)
    {
        using var picture = Capture(node, 1, isRough: false);
        Bitmaps.Mask(picture, mask);
        return Upload(picture);
    }

    public void Release(Texture texture)
    {
        if (texture is FileTexture page)
        {
            pages.Drop(page);
        }
        else
        {
            if (texture is AlphaTexture mask)
            {
                // Without this, the next frame to use the mask would take it for uploaded and not
                // create it again.
                masks.Remove(mask);
            }

            device.Free(texture);
        }
    }

    /// <summary>The world as its window would show it. The caller disposes of the picture.</summary>
    public SKBitmap Capture() => OnBlack(Capture(World.Root, 1, isRough: false));

    public void Dispose()
    {
        fonts.Dispose();
        device.Dispose();
    }

    /// <summary>A rough frame makes do with whichever copy of a page is at hand.</summary>
    internal Frame Prepare(Node top, scoped in Matrix3x2 toPixels, bool isRough = false)
    {
        texts.BeginFrame(World.Screen.PixelsPerUnit);
        var list = stage.Collect(top, toPixels);
        if (vertices.Length < list.Vertices.Length)
        {
            // Twice what is needed, so that a slowly growing scene does not allocate at each
            // frame. The old contents need no copying, since the merge below fills the array anew.
            vertices = new Vertex[list.Vertices.Length * 2];
        }

        // From here on batches refer to quads by their place in the merged array, not in the
        // stage's list.
        var batches = merger.Merge(list, vertices);
        LoadPages(batches, isRough);
        DrawCalls = batches.Length;
        return new Frame(vertices.AsSpan(0, list.Vertices.Length), batches) { TextsPainted = texts.Painted };
    }

    /// <summary>A frame that has been prepared already, as its window would show it. The caller disposes of the picture.</summary>
    internal SKBitmap Picture(Frame frame, int width, int height) => OnBlack(device.DrawPicture(frame, width, height));

    private static SKBitmap OnBlack(SKBitmap picture)
    {
        using var canvas = new SKCanvas(picture);
        // DstOver paints behind what is there: opaque pixels stay as they are and clear ones turn
        // black. The picture itself is changed and returned, not a copy.
        canvas.DrawColor(SKColors.Black, SKBlendMode.DstOver);
        return picture;
    }

    private static SKBitmap Blur(SKBitmap sharp, float sigma)
    {
        var blurred = Bitmaps.Clear(sharp.Width, sharp.Height);
        using var canvas = new SKCanvas(blurred);
        // Clamp repeats the border pixels outwards, so the edges do not fade into transparency.
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        using var paint = new SKPaint { ImageFilter = filter };
        using var image = SKImage.FromBitmap(sharp);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return blurred;
    }

    /// <summary>A screen-sized sprite of a picture.</summary>
    private Sprite Upload(SKBitmap picture)
    {
        var texture = new Texture(picture.Width, picture.Height);
        device.Create(texture, texture.Width, texture.Height);
        device.Upload(texture, picture, 0, 0);
        // The size is in the screen's units, whatever the picture's is in pixels, so a reduced
        // snapshot is stretched back. Its texture stays on the device until it is released.
        return new Sprite(texture, new Rect(Vector2.Zero, Vector2.One), World.Screen.Size);
    }

    /// <summary>
    /// Goes through the batches twice: all of them state what they need before Settle, and quads
    /// are aimed only at what is there after it.
    /// </summary>
    private void LoadPages(ReadOnlySpan<Batch> batches, bool isRough)
    {
        var now = World.Time.UnscaledElapsed;
        foreach (var batch in batches)
        {
            if (batch.Texture is FileTexture page)
            {
                // Even a rough frame asks for the copies it needs if the page is not held at all.
                pages.Want(page, isRough && pages.Holds(page) ? Copies.None : PageCopies.NeededBy(page, QuadsOf(batch)), now);
            }
            else if (batch.Texture is AlphaTexture mask && masks.Add(mask))
            {
                using var pixels = Bitmaps.Of(mask);
                device.Create(mask, mask.Width, mask.Height);
                device.Upload(mask, pixels, 0, 0);
            }
        }

        pages.Settle(now, World.Log);
        foreach (var batch in batches)
        {
            if (batch.Texture is FileTexture page)
            {
                pages[page].Aim(QuadsOf(batch));
            }
        }
    }

    /// <summary>
    /// Four vertices make a quad: with FirstQuad 3 and QuadCount 2 this is vertices 12 to 19. The
    /// span is writable, so changes reach the frame.
    /// </summary>
    private Span<Vertex> QuadsOf(in Batch batch) => vertices.AsSpan(batch.FirstQuad * 4, batch.QuadCount * 4);

    private SKBitmap Capture(Node top, float scale, bool isRough)
    {
        var screen = World.Screen;
        var size = Vector2.Max(Vector2.Round(screen.PixelSize * scale), Vector2.One);
        // Scales by the rounded size, not by the scale asked for, so that the world fills the
        // picture exactly: 1001 pixels at 0.25 become 250, a factor of 250 / 1001.
        var frame = Prepare(top, screen.ToPixels * Matrix3x2.CreateScale(size / screen.PixelSize), isRough);
        return device.DrawPicture(frame, (int)size.X, (int)size.Y);
    }
}
