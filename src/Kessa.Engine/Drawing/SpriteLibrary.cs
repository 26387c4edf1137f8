/*
 * Builds one lookup from the JSON manifests directly inside a folder, on the first request for a
 * sprite, and keeps it for later ones. Reading a manifest makes page textures from paths and sizes
 * alone; no picture is opened here.
 */
using System.Collections.Frozen;
using System.Text.Json;

namespace Kessa.Engine.Drawing;

/// <summary>Every baked sprite, by the path of its source under <c>content/art</c>, such as "ui/panel".</summary>
public sealed class SpriteLibrary(string folder)
{
    private readonly Lazy<FrozenDictionary<string, Sprite>> sprites = new(() =>
        Directory.EnumerateFiles(folder, "*.json").SelectMany(ReadAtlas).ToFrozenDictionary());

    public Sprite this[string name] => Find(name) ?? throw new KeyNotFoundException($"There is no sprite \"{name}\".");

    public Sprite? Find(string name) => sprites.Value.GetValueOrDefault(name);

    private static IEnumerable<KeyValuePair<string, Sprite>> ReadAtlas(string path)
    {
        var atlas = JsonSerializer.Deserialize(File.ReadAllBytes(path), AtlasJson.Default.AtlasManifest)!;
        var folder = Path.GetDirectoryName(path)!;
        // One texture object per page, shared by its sprites, so that DrawList can join their
        // consecutive quads into one batch.
        var pages = atlas.Pages
            .Select(page => new FileTexture(Path.Combine(folder, page.File), page.Width, page.Height)).ToList();
        foreach (var entry in atlas.Sprites)
        {
            var page = pages[entry.Page];
            var pageSize = new Vector2(page.Width, page.Height);
            var (corner, size) = (new Vector2(entry.X, entry.Y), new Vector2(entry.Width, entry.Height));
            // On a page 1024 wide, an entry at x 256 with width 128 spans shares 0.25 to 0.375; at
            // 2 pixels per unit its natural width is 64.
            var source = new Rect(corner / pageSize, (corner + size) / pageSize);
            yield return new(entry.Name, new Sprite(page, source, size / atlas.PixelsPerUnit)
            {
                Pivot = new Vector2(entry.PivotX, entry.PivotY),
                SliceTopLeft = new Vector2(entry.SliceLeft, entry.SliceTop),
                SliceBottomRight = new Vector2(entry.SliceRight, entry.SliceBottom),
            });
        }
    }
}
