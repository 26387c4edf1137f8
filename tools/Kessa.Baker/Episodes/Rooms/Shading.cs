/*
 * Replaces each painted shape with a group of copies of it: a body filled with a gradient, a rim
 * of light and an outline. Apply walks the tree and hands paint down, Painted builds the group,
 * and Gradient adds the fill that the body refers to. Clip paths and gradients go into the
 * definitions element, which must end up in the same document because the copies find them by id.
 * The ids are unique within one instance, so one instance has to serve a whole drawing.
 */
using System.Xml.Linq;
using Kessa.Baker.Art;
using Kessa.Baker.Baking;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>
/// Spells out <c>paint="#colour [form]"</c>, so that every room is lit alike: a gradient body, a rim of light on the upper
/// left, and an outline in a darker shade.
/// </summary>
internal sealed class Shading(XElement definitions, string file)
{
    private const float OutlineShade = -0.5f;
    private const float OutlineWidth = 1.6f;
    private const float RimWidth = 7;

    private static readonly string[] Shapes = ["rect", "circle", "ellipse", "path", "polygon"];
    /// <summary>
    /// These move from the shape to its group, so that they act once on all the copies together.
    /// Left on the shape, an id would occur several times, and a half-clear body would show through
    /// under its outline.
    /// </summary>
    private static readonly string[] OfTheWhole =
        ["id", "transform", "opacity", "filter", "clip-path", "repeat", "step", "mirror"];
    private static readonly SKColor Sunlight = new(0xFF, 0xFB, 0xEA);
    private static readonly SKColor Shade = new(0x38, 0x16, 0x24);

    private readonly XNamespace svg = definitions.Name.Namespace;
    private readonly HashSet<string> gradients = [];
    private int clips;

    /// <summary>A group's paint goes to every shape in it that has no paint or fill of its own.</summary>
    public void Apply(XElement element, string? inherited = null)
    {
        // An element's own paint wins. Without one, a fill of its own stops the inherited paint,
        // for its children too: shapes in a group with a fill get nothing from further up.
        var paint = (string?)element.Attribute("paint") ?? (element.Attribute("fill") is null ? inherited : null);
        element.SetAttributeValue("paint", null);
        if (paint is not null && Shapes.Contains(element.Name.LocalName))
        {
            element.ReplaceWith(Painted(element, paint));
        }

        // The list is fixed first because Apply replaces children as it goes. Shapes in a clipPath
        // lend only their geometry, and SVG allows no groups there.
        foreach (var child in element.Elements().Where(child => child.Name.LocalName != "clipPath").ToList())
        {
            Apply(child, paint);
        }
    }

    private static string Shaded(SKColor colour, float light)
    {
        // The sign of the light picks the target and its size says how far to go; 0 keeps the
        // colour. At -0.5 a red of 128 goes halfway to 56 and gives 92, written 5c.
        var (toward, share) = (light > 0 ? Sunlight : Shade, Math.Abs(light));
        return $"#{Mix(colour.Red, toward.Red):x2}{Mix(colour.Green, toward.Green):x2}{Mix(colour.Blue, toward.Blue):x2}";

        int Mix(byte from, byte to) => (int)float.Lerp(from, to, share);
    }

    private static XElement With(XElement shape, params (string Name, object Value)[] attributes)
    {
        var copy = new XElement(shape);
        Array.ForEach(attributes, attribute => copy.SetAttributeValue(attribute.Name, attribute.Value));
        return copy;
    }

    private XElement Painted(XElement shape, string paint)
    {
        if (TextTable.Words(paint) is not [var hex, .. var forms] || !SKColor.TryParse(hex, out var colour))
        {
            throw new BakeException(file, $"paint=\"{paint}\" should start with a colour.");
        }

        // This has to come before the shape is copied. The clip path then carries no transform of
        // its own and lines up with the rim, since both stand under the group's transform.
        var whole = shape.Attributes().Where(attribute => OfTheWhole.Contains(attribute.Name.LocalName)).ToList();
        whole.Remove();
        var clip = $"paint-clip-{clips++}";
        definitions.Add(new XElement(svg + "clipPath", new XAttribute("id", clip), new XElement(shape)));
        var form = forms.FirstOrDefault() ?? "top";
        // Later copies cover earlier ones. The rim's stroke runs along the edge and the clip hides
        // its outer half, so 3.5 of its 7 units show, and the outline then covers the outermost
        // part of those. A stroke or stroke-width on the shape itself goes to the outline alone.
        return new XElement(
            svg + "g",
            whole,
            With(shape, ("fill", $"url(#{Gradient(colour, form)})"), ("stroke", "none")),
            form == "flat" ? null : With(
                shape, ("fill", "none"), ("stroke", "url(#rim)"), ("stroke-width", RimWidth), ("clip-path", $"url(#{clip})")),
            With(
                shape,
                ("fill", "none"),
                ("stroke-linejoin", "round"),
                ("stroke", (string?)shape.Attribute("stroke") ?? Shaded(colour, OutlineShade)),
                ("stroke-width", (object?)shape.Attribute("stroke-width")?.Value ?? OutlineWidth)));
    }

    private string Gradient(SKColor colour, string form)
    {
        // The id is built from the parsed colour, so shapes of one colour and form share one
        // gradient however the colour was written. Opaque red with the form top gives
        // paint-ffff0000-top.
        var id = $"paint-{(uint)colour:x8}-{form}";
        if (gradients.Add(id))
        {
            (string Kind, string Course, (float At, float Light)[] Stops) look = form switch
            {
                "top" => ("linear", "x2='.15' y2='1'", [(0, .26f), (.45f, 0), (1, -.17f)]),
                "flat" => ("linear", "x2='0' y2='1'", [(0, .08f), (1, -.06f)]),
                "side" => ("linear", "x2='1' y2='0'", [(0, -.04f), (.28f, .34f), (.6f, 0), (1, -.24f)]),
                "ball" => ("radial", "cx='.35' cy='.28' r='.85'", [(0, .45f), (.45f, 0), (1, -.26f)]),
                "inset" => ("linear", "x2='.1' y2='1'", [(0, -.32f), (.3f, -.06f), (1, .06f)]),
                _ => throw new BakeException(file, $"'{form}' is not one of: top, flat, side, ball, inset."),
            };
            var stops = string.Concat(
                look.Stops.Select(stop => $"<stop offset='{stop.At}' stop-color='{Shaded(colour, stop.Light)}'/>"));
            definitions.Add(
                XElement.Parse($"<{look.Kind}Gradient xmlns='{svg}' id='{id}' {look.Course}>{stops}</{look.Kind}Gradient>"));
        }

        return id;
    }
}
