using System.Xml.Linq;
using Kessa.Baker.Art;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>One drawing file of a room, with its shorthands spelt out. An object's file holds all its looks.</summary>
internal sealed class RoomSvg
{
    public const string Shabby = "shabby";
    public static readonly string[] Variants = ["v1", "v2", "v3"];

    private const string SharedDefinitions = "episodes/shared.svg";

    private readonly XElement root;

    public RoomSvg(string file, SourceTree sources, ClipArt clipArt, BakeContext context)
    {
        File = file;
        var expander = new SvgExpander(context);
        root = expander.Expand(file, []);
        var definitions = new XElement(root.Name.Namespace + "defs");
        new Shading(definitions, file).Apply(root);
        Shorthands.PlaceClipArt(root, definitions, clipArt, file);
        Shorthands.Multiply(root, file);
        root.AddFirst(expander.Expand(sources.Content(SharedDefinitions), []).Elements(), definitions);
        SvgReader.RefuseWhatWouldNotShow(root, file);
    }

    public string File { get; }

    public float[]? Numbers(string attribute, int count) => SvgReader.Numbers(root, attribute, count, File);

    public RoomLayer Whole() => new(File, root);

    /// <summary>One look with whatever stands outside all looks, or null when the file has no such look.</summary>
    public RoomLayer? Look(string id)
    {
        var copy = new XElement(root);
        var looks = copy.Elements().Where(element => IdOf(element) is Shabby || Variants.Contains(IdOf(element))).ToList();
        if (!looks.Exists(look => IdOf(look) == id))
        {
            return null;
        }

        // The other looks stay within reach of <use>.
        var others = looks.FindAll(look => IdOf(look) != id);
        others.Remove();
        copy.AddFirst(new XElement(copy.Name.Namespace + "defs", others));
        return new RoomLayer(File, copy);
    }

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");
}
