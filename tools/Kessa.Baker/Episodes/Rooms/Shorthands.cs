/*
 * Rewrites a drawing's tree in place. PlaceClipArt turns each clipart element into a group that
 * refers to one shared copy of its icon, and Multiply swaps an element with repeat or mirror for a
 * group of copies, each under its own transform. RoomSvg shades the drawing before it calls
 * Multiply, so a painted shape is repeated with its rim and outline. Both methods throw a
 * BakeException that names the drawing when an attribute they need is missing or malformed.
 */
using System.Globalization;
using System.Xml.Linq;
using Kessa.Baker.Art;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>Spells out <c>clipart</c>, <c>repeat</c> and <c>mirror</c> as plain SVG.</summary>
internal static class Shorthands
{
    private const int IconSide = 128;

    public static void PlaceClipArt(XElement root, XElement definitions, ClipArt clipArt, string file)
    {
        var svg = root.Name.Namespace;
        foreach (var namesakes in root.Descendants(svg + "clipart").ToList()
            .GroupBy(prop => (string?)prop.Attribute("name") ?? ""))
        {
            var body = clipArt.BodyOf(namesakes.Key)
                ?? throw new BakeException(file, $"The clip art has no icon '{namesakes.Key}'.");
            definitions.Add(XElement.Parse($"""<g xmlns="{svg}" id="clipart-{namesakes.Key}" stroke="none">{body}</g>"""));
            foreach (var prop in namesakes)
            {
                // x is the middle of the icon and y its foot. With x 100, y 200 and size 64 the
                // transform is translate(68 136) scale(0.5), so the icon's square spans 68 to 132
                // across and 136 to 200 down.
                var (x, y, size) = (Number(prop, "x", file), Number(prop, "y", file), Number(prop, "size", file));
                prop.Name = svg + "g";
                // Other attributes stay on the group, so a mirror on clip art still reaches
                // Multiply.
                prop.Attributes().Where(attribute => attribute.Name.LocalName is "name" or "x" or "y" or "size").Remove();
                prop.Add(new XElement(
                    svg + "use",
                    new XAttribute("href", $"#clipart-{namesakes.Key}"),
                    new XAttribute("transform", $"translate({x - (size / 2)} {y - size}) scale({size / IconSide})")));
            }
        }
    }

    /// <summary>Innermost first, so that a row of tiles can itself be repeated or mirrored.</summary>
    public static void Multiply(XElement root, string file)
    {
        // Reversed document order puts children before their parents, so an outer copy takes in
        // the finished inner ones. The list is fixed before any element is replaced.
        foreach (var element in root.Descendants().Reverse().ToList())
        {
            List<string> places = [""];
            if (element.Attribute("repeat") is not null)
            {
                // The count includes the element where it stands. A repeat of 3 with the step
                // translate(40 0) gives no transform, then one step, then two, so the copies stand
                // at 0, 40 and 80. A repeat of 0 leaves an empty group.
                var step = (string?)element.Attribute("step") ?? throw new BakeException(file, "repeat needs a step.");
                places = [.. Enumerable.Range(0, (int)Number(element, "repeat", file))
                    .Select(count => string.Join(' ', Enumerable.Repeat(step, count)))];
            }

            if (element.Attribute("mirror") is not null)
            {
                // Flips about the upright line at x = mirror: with mirror 300, a point at 100
                // lands on 500. The flip stands before the steps and so acts after them, which
                // mirrors the whole row and doubles the number of copies.
                var flip = $"matrix(-1 0 0 1 {2 * Number(element, "mirror", file)} 0)";
                places = [.. places, .. places.Select(place => $"{flip} {place}".Trim())];
            }

            if (places is not [""])
            {
                element.ReplaceWith(Copies(element, places));
            }
        }
    }

    private static XElement Copies(XElement element, List<string> places)
    {
        var group = element.Name.Namespace + "g";
        var id = element.Attribute("id");
        // The id goes to the outer group so that it stays unique. What remains, such as a
        // transform, is copied with the element and acts inside each step.
        element.Attributes().Where(attribute => attribute.Name.LocalName is "id" or "repeat" or "step" or "mirror").Remove();
        return new XElement(group, id, places.Select(place =>
            new XElement(group, place.Length > 0 ? new XAttribute("transform", place) : null, new XElement(element))));
    }

    /// <summary>
    /// A missing attribute fails to parse just as a malformed one does, so both end in the same
    /// error.
    /// </summary>
    private static float Number(XElement element, string attribute, string file) =>
        float.TryParse((string?)element.Attribute(attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new BakeException(file, $"<{element.Name.LocalName}> needs a number for '{attribute}'.");
}
