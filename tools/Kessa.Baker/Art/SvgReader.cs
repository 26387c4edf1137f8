/*
 * Reads a source twice: once as written, to find its palettes, and once expanded for each sprite.
 * Describe then checks the expanded root's measurements and references and converts them into a
 * SpriteDrawing. Faults in the source surface as a BakeException that names the file to correct.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Art;

/// <summary>Turns an SVG source into its sprites: one, or one for each palette that it lists.</summary>
internal sealed partial class SvgReader(SourceTree sources, BakeContext context)
{
    private readonly SvgExpander expander = new(context);
    /// <summary>
    /// Parsed when a sprite first asks for a palette, then kept for the life of the reader.
    /// </summary>
    private Dictionary<string, Dictionary<string, string>>? palettes;

    /// <summary>
    /// With palettes the result is lazy: each sprite is expanded and checked only when the caller
    /// reaches it, and again if the sequence is enumerated again.
    /// </summary>
    public IEnumerable<SpriteDrawing> Read(string file)
    {
        // Turns art/ui/icons/star.svg into ui/icons/star.
        var name = sources.NameOf(file)["art/".Length..^".svg".Length];
        // The list is needed before any placeholder can be filled, so the source must also be
        // well-formed XML with its placeholders in place.
        var paletteNames = TextTable.Words((string?)expander.Parse(file).Attribute("data-palettes") ?? "");
        return paletteNames.Length == 0
            ? [Describe(name, file, expander.Expand(file, []))]
            : paletteNames.Select(palette => Describe($"{name}-{palette}", file, expander.Expand(file, Palette(palette, file))));
    }

    private static SpriteDrawing Describe(string name, string file, XElement root)
    {
        if (Numbers(root, "width", 1, file) is not [> 0 and var width]
            || Numbers(root, "height", 1, file) is not [> 0 and var height])
        {
            throw new BakeException(file, "The root element needs a width and a height, in design units.");
        }

        var slice = Numbers(root, "data-slice", 4, file) ?? [0, 0, 0, 0];
        // The order is left, top, right, bottom. In a sprite 40 wide, 12 8 12 8 leaves a middle of
        // 16; borders that meet exactly are allowed.
        if (slice.Min() < 0 || slice[0] + slice[2] > width || slice[1] + slice[3] > height)
        {
            throw new BakeException(file, "The borders of data-slice do not fit in the sprite.");
        }

        var size = new Vector2(width, height);
        // The source gives the pivot in design units and the record holds fractions: in a sprite
        // of 40 by 20, the pivot 20 20 becomes (0.5, 1).
        var pivot = Numbers(root, "data-pivot", 2, file) is [var x, var y] ? new Vector2(x, y) : size / 2;
        RefuseWhatWouldNotShow(root, file);
        return new SpriteDrawing(name, file, root.ToString(SaveOptions.DisableFormatting), size)
        {
            Pivot = pivot / size,
            Slice = (slice[0], slice[1], slice[2], slice[3]),
        };
    }

    // The renderer passes over these in silence, and the sprite would just look wrong.
    public static void RefuseWhatWouldNotShow(XElement root, string file)
    {
        if (root.Descendants().Any(element => element.Name.LocalName == "text"))
        {
            throw new BakeException(file, "<text> depends on the machine's fonts: draw the letters as paths.");
        }

        var attributes = root.DescendantsAndSelf().Attributes().ToList();
        var ids = attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value);
        // Matching the local name covers xlink:href as well as href. Other attributes are searched
        // for url(#id), which also finds references inside a style.
        var references = attributes.SelectMany(attribute => attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')
            ? [attribute.Value[1..]]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));
        if (references.Except(ids).FirstOrDefault() is { } unknown)
        {
            throw new BakeException(file, $"Nothing has the id '{unknown}'.");
        }
    }

    /// <summary>
    /// Null means that the attribute is absent, so callers choose a default or refuse; one that is
    /// present but malformed throws.
    /// </summary>
    public static float[]? Numbers(XElement root, string attribute, int count, string file)
    {
        if ((string?)root.Attribute(attribute) is not { } text)
        {
            return null;
        }

        // A word that does not parse, such as 40px, becomes NaN, so the one finiteness test below
        // refuses it along with infinities.
        var numbers = Array.ConvertAll(
            TextTable.Words(text), word => float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new BakeException(file, $"{attribute}=\"{text}\" should be {count} plain number(s).");
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();

    private Dictionary<string, string> Palette(string name, string wantedBy)
    {
        var file = sources.Content(Palettes.FileName);
        palettes ??= Palettes.Parse(file, context.ReadText(file));
        return palettes.GetValueOrDefault(name)
            ?? throw new BakeException(wantedBy, $"There is no palette '{name}' in {Palettes.FileName}.");
    }
}
