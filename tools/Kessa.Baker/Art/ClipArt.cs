/*
 * Turns the rows of a clip-art list into sprite drawings, each an SVG document built around an
 * icon of the package. Read checks a row, has Find look up the icon, and has Wrap put its body
 * into an svg element of the wanted size. BodyOf hands out the bare elements instead, from the
 * same catalogue.
 */
using System.Globalization;
using System.Text.Json;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Art;

/// <summary>Reads an atlas's list of icons from the clip-art package: <c>sprite-name icon-name size [outlined]</c>.</summary>
internal sealed class ClipArt(SourceTree sources, BakeContext context)
{
    public const string ListName = "clipart.txt";
    private const string Catalogue = "@iconify-json/noto/icons.json";

    // The icon shrinks a little, to leave room for a dark contour and a soft shadow like those of our own drawings.
    private const string OutlineStart = """
        <filter id="outlined" x="-20%" y="-20%" width="140%" height="140%" color-interpolation-filters="sRGB">
          <feGaussianBlur in="SourceAlpha" stdDeviation="2.4"/>
          <feComponentTransfer result="grown"><feFuncA type="linear" slope="9" intercept="-.5"/></feComponentTransfer>
          <feFlood flood-color="#452129"/><feComposite in2="grown" operator="in" result="contour"/>
          <feGaussianBlur stdDeviation="2"/><feOffset dy="4" result="cast"/>
          <feFlood flood-color="#120a2e" flood-opacity=".35"/><feComposite in2="cast" operator="in" result="shadow"/>
          <feMerge><feMergeNode in="shadow"/><feMergeNode in="contour"/><feMergeNode in="SourceGraphic"/></feMerge>
        </filter>
        <g filter="url(#outlined)"><g transform="translate(9 6) scale(.86)">
        """;

    /// <summary>
    /// Parsed at the first lookup and then kept, so the package is not read at all when no icon is
    /// asked for.
    /// </summary>
    private readonly Lazy<JsonElement> catalogue =
        new(() => JsonSerializer.Deserialize<JsonElement>(context.ReadBytes(sources.Package(Catalogue))));

    /// <summary>An icon's SVG elements, or null when the package has no such icon.</summary>
    public string? BodyOf(string name) => Find(catalogue.Value, name)?.GetProperty("body").GetString();

    public IReadOnlyList<SpriteDrawing> Read(string file)
    {
        // The folder becomes the start of the sprite's name: coin in art/forest/icons/clipart.txt
        // is forest/icons/coin. The list must lie in a folder below art, as AtlasStep's plan
        // ensures.
        var folder = sources.NameOf(Path.GetDirectoryName(file)!)["art/".Length..];
        var drawings = new List<SpriteDrawing>();
        foreach (var (line, words) in TextTable.Rows(context.ReadText(file)))
        {
            // The shape of the row is tested first, so words[2] exists when the size is parsed.
            // Zero, negative and fractional sizes are refused.
            if (words is not ([_, _, _] or [_, _, _, "outlined"])
                || !int.TryParse(words[2], CultureInfo.InvariantCulture, out var size) || size <= 0)
            {
                throw new BakeException(file, "Expected: sprite-name icon-name size [outlined].", line);
            }

            var icon = Find(catalogue.Value, words[1])
                ?? throw new BakeException(file, $"The clip art has no icon '{words[1]}'.", line);
            // In a row of three the last word is the size, which has parsed as a number, so it
            // cannot be taken for the flag.
            var svg = Wrap(catalogue.Value, icon, size, outlined: words[^1] == "outlined");
            drawings.Add(new SpriteDrawing($"{folder}/{words[0]}", file, svg, new Vector2(size)));
        }

        return drawings;
    }

    /// <summary>
    /// Real icons win over aliases. An alias leads to its parent, which may be an alias again, and
    /// a name found in neither gives null.
    /// </summary>
    private static JsonElement? Find(JsonElement catalogue, string name)
    {
        if (catalogue.GetProperty("icons").TryGetProperty(name, out var icon))
        {
            return icon;
        }

        return catalogue.TryGetProperty("aliases", out var aliases) && aliases.TryGetProperty(name, out var alias)
            ? Find(catalogue, alias.GetProperty("parent").GetString()!)
            : null;
    }

    /// <summary>
    /// The viewBox is in the icon's own units and the width and height are the wanted size, so an
    /// icon of 128 units at size 64 is drawn at half scale. OutlineStart leaves two groups open,
    /// which are closed after the body.
    /// </summary>
    private static string Wrap(JsonElement catalogue, JsonElement icon, int size, bool outlined)
    {
        var body = icon.GetProperty("body").GetString();
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="{size}" height="{size}"
                 viewBox="0 0 {Extent("width")} {Extent("height")}">{(outlined ? $"{OutlineStart}{body}</g></g>" : body)}</svg>
            """;

        // An icon states its width or height where it differs. Otherwise the catalogue's own value
        // holds, and it must be there.
        JsonElement Extent(string side) => icon.TryGetProperty(side, out var own) ? own : catalogue.GetProperty(side);
    }
}
