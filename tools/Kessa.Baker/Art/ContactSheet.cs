/*
 * Draws the sprites of baked atlases onto one PNG, each with its label below. The constructor
 * reads the manifests, picks the sprites whose names start with one of the prefixes, or all when
 * there are none, and loads their pages. Draw has Arrange compute one rectangle per sprite, in the
 * same order, and pairs the two lists. The sprites borrow their page images, which the object owns
 * until Dispose.
 */
using System.Text.Json;
using Kessa.Baker.Baking;
using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Baker.Art;

/// <summary>Baked sprites in rows, each above its name, for an artist to look over.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Width = 1600;
    private const int Gap = 14;
    private const int LabelHeight = 18;
    private const int LabelSize = 13;
    /// <summary>
    /// On a scale from 0 to 100, the background lightness below which labels are white instead of
    /// black.
    /// </summary>
    private const float DarkBelow = 55;

    /// <summary>
    /// One row of a colour matrix: the weights of red, green and blue, then alpha and offset. Used
    /// for all three colours it gives them the same value, which is grey.
    /// </summary>
    private static readonly float[] Luminance = [0.299f, 0.587f, 0.114f, 0, 0];

    private readonly Dictionary<string, SKImage> pages = [];
    private readonly List<(AtlasEntry Entry, SKImage Page)> sprites = [];
    private readonly SKFont font;

    public ContactSheet(string contentFolder, IReadOnlyList<string> prefixes)
    {
        font = new SKFont(SKTypeface.FromFile(Path.Combine(contentFolder, "fonts/Nunito_700Bold.ttf")), LabelSize);
        var folder = Path.Combine(contentFolder, "atlases");
        foreach (var file in SourceTree.FilesUnder(folder, "*.json"))
        {
            var manifest = JsonSerializer.Deserialize(File.ReadAllText(file), AtlasJson.Default.AtlasManifest)!;
            // AddRange runs the query at once, and Page is called just for the sprites that pass,
            // so a page without any is not loaded.
            sprites.AddRange(
                from entry in manifest.Sprites
                where prefixes.Count == 0 || prefixes.Any(prefix => entry.Name.StartsWith(prefix, StringComparison.Ordinal))
                select (entry, Page(Path.Combine(folder, manifest.Pages[entry.Page].File))));
        }
    }

    public bool IsEmpty => sprites.Count == 0;

    /// <summary>
    /// Needs at least one sprite, since Max throws on an empty list, so IsEmpty has to be asked
    /// first.
    /// </summary>
    public byte[] Draw(SKColor background, float pixelsPerUnit, bool grey)
    {
        // Baked sprites have 2 pixels per unit, so a wish for 1 gives a scale of 0.5.
        var places = Arrange(pixelsPerUnit / AtlasStep.PixelsPerUnit);
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)places.Max(place => place.Bottom) + LabelHeight + Gap));
        using var filter = grey
            ? SKColorFilter.CreateColorMatrix([.. Luminance, .. Luminance, .. Luminance, 0, 0, 0, 1, 0])
            : null;
        using var paint = new SKPaint { ColorFilter = filter, Color = background };
        background.ToHsl(out _, out _, out var lightness);
        using var ink = new SKPaint { Color = lightness < DarkBelow ? SKColors.White : SKColors.Black, IsAntialias = true };

        surface.Canvas.DrawPaint(paint);
        // The background has gone through the same paint, and so through the grey filter. White
        // makes the paint opaque again, so a see-through background does not fade the sprites.
        paint.Color = SKColors.White;
        foreach (var ((entry, page), place) in sprites.Zip(places))
        {
            var source = SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height);
            surface.Canvas.DrawImage(page, source, place, new SKSamplingOptions(SKFilterMode.Linear), paint);
            surface.Canvas.DrawText(Label(entry), place.MidX, place.Bottom + LabelSize, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    public void Dispose()
    {
        font.Dispose();
        foreach (var page in pages.Values)
        {
            page.Dispose();
        }
    }

    /// <summary>
    /// Drops the atlas folder: forest/icons/coin becomes icons/coin. Without a slash IndexOf gives
    /// -1, and the name stays whole.
    /// </summary>
    private static string Label(AtlasEntry entry) => entry.Name[(entry.Name.IndexOf('/') + 1)..];

    /// <summary>
    /// Sprites of one page share one decoded image, which is why Dispose goes through this table
    /// and not through the sprites.
    /// </summary>
    private SKImage Page(string file) => pages.GetValueOrDefault(file) ?? (pages[file] = SKImage.FromEncodedData(file));

    private List<SKRect> Arrange(float scale)
    {
        var places = new List<SKRect>();
        float left = Gap, top = Gap, bottom = 0;
        foreach (var (entry, _) in sprites)
        {
            // A sprite too wide for the sheet is shrunk to the 1572 pixels between the outer gaps,
            // with its proportions kept.
            var size = new Vector2(entry.Width, entry.Height) * MathF.Min(scale, (Width - 2f * Gap) / entry.Width);
            // The cell is as wide as the wider of picture and label, so that neighbouring labels
            // do not overlap.
            var cell = MathF.Ceiling(MathF.Max(size.X, font.MeasureText(Label(entry))));
            // The first cell of a row stays even if its label is too wide, as a new row would give
            // it no more room.
            if (left > Gap && left + cell > Width - Gap)
            {
                (left, top) = (Gap, MathF.Ceiling(bottom) + LabelHeight + Gap);
            }

            places.Add(SKRect.Create(MathF.Round(left + (cell - size.X) / 2), top, size.X, size.Y));
            bottom = MathF.Max(bottom, top + size.Y);
            left += cell + Gap;
        }

        return places;
    }
}
