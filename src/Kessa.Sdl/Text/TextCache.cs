using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Sdl.Rendering;

namespace Kessa.Sdl.Text;

/// <summary>Remembers the pictures and sizes of texts, so that an unchanged label costs one look-up a frame.</summary>
internal sealed class TextCache
{
    private const int MostSizes = 2048;
    private const float DensityStep = 0.25f;

    /// <summary>A text that is larger than a page is painted more coarsely, by this much at a time.</summary>
    private const float OversizeStep = 0.75f;

    /// <summary>Up to this, text is painted at twice the screen's density, to stay sharp as it moves and swells.</summary>
    private const float AmpleDensity = 3;

    private readonly IDevice device;
    private readonly FontLibrary fonts;
    private readonly TextAtlas atlas;
    private readonly Dictionary<Key, Entry> entries = [];
    private readonly Dictionary<Key, Vector2> sizes = [];
    private float density = 1;
    private long frame;
    private int? pageLimit;

    public TextCache(IDevice device, FontLibrary fonts) =>
        (this.device, this.fonts, atlas) = (device, fonts, new(device, Forget));

    public int Painted { get; private set; }

    public void BeginFrame(float pixelsPerUnit)
    {
        frame++;
        var ideal = Math.Max(pixelsPerUnit, Math.Min(2 * pixelsPerUnit, AmpleDensity));
        var wanted = MathF.Ceiling(ideal / DensityStep) * DensityStep;

        // Pages pile up when the shelves left by earlier screens have the wrong heights. Starting afresh packs them again.
        pageLimit ??= Math.Max(atlas.PageCount, 1);
        if (wanted != density || atlas.PageCount > pageLimit)
        {
            density = wanted;
            Clear();
        }
    }

    public Sprite? Typeset(string text, TextStyle style, Vector2 box)
    {
        var key = new Key(text, style, box);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = Paint(key);
        }

        entry.Shelf?.LastUsedFrame = frame;
        return entry.Sprite;
    }

    public Vector2 Measure(string text, TextStyle style, float width)
    {
        var key = new Key(text, style, new Vector2(width, 0));
        if (!sizes.TryGetValue(key, out var size))
        {
            if (sizes.Count == MostSizes)
            {
                sizes.Clear();
            }

            sizes[key] = size = new TextLayout(text, style, key.Box, fonts).Size;
        }

        return size;
    }

    public void Clear()
    {
        atlas.Clear();
        entries.Clear();
        sizes.Clear();
        pageLimit = null;
    }

    private Entry Paint(Key key)
    {
        var layout = new TextLayout(key.Text, key.Style, key.Box, fonts);
        layout.ShrinkToFit();
        for (var tried = density; ; tried *= OversizeStep)
        {
            using var painter = new TextPainter(layout, key.Style, tried);
            if (painter.Area is { Width: <= TextAtlas.PageWidth, Height: <= TextAtlas.PageHeight })
            {
                return painter.Area.IsEmpty ? default : Store(painter, tried);
            }
        }
    }

    private Entry Store(TextPainter painter, float paintedDensity)
    {
        var area = painter.Area;
        var shelf = atlas.ShelfFor(area.Width, area.Height, frame);
        var (corner, size) = (new Vector2(shelf.FilledWidth, shelf.Top), new Vector2(area.Width, area.Height));
        using var picture = painter.Paint();
        device.Upload(shelf.Page, picture, shelf.FilledWidth, shelf.Top);
        shelf.FilledWidth += area.Width;
        Painted++;

        // The outermost pixels are left out of the sprite: they are what filtering reads at its edge.
        (corner, size) = (corner + Vector2.One, size - new Vector2(2));
        var page = new Vector2(TextAtlas.PageWidth, TextAtlas.PageHeight);
        var sprite = new Sprite(shelf.Page, new Rect(corner / page, (corner + size) / page), size / paintedDensity)
        {
            Pivot = -new Vector2(area.Left + 1, area.Top + 1) / size,
        };
        return new Entry(sprite, shelf);
    }

    private void Forget(Shelf shelf)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.Shelf == shelf || entry.Shelf is null)
            {
                entries.Remove(key);
            }
        }
    }

    private readonly record struct Key(string Text, TextStyle Style, Vector2 Box)
    {
        public override int GetHashCode() => HashCode.Combine(Text, Style.Size, Box);
    }

    private readonly record struct Entry(Sprite? Sprite, Shelf? Shelf);
}
