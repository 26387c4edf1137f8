/*
 * Builds one SVG tree from a source and its includes. Placeholders are filled in the raw text
 * before it is parsed, so a value can stand wherever the result is well-formed XML. Expand then
 * replaces each include instruction with the expanded content of the file it names, passing the
 * same values down.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Kessa.Baker.Baking;

namespace Kessa.Baker.Art;

/// <summary>Fills in an SVG source's <c>{placeholders}</c> and pastes in the files that it includes.</summary>
internal sealed partial class SvgExpander(BakeContext context)
{
    /// <summary>
    /// The root file has depth 0, so a file at depth 16 may still be read but may not include
    /// another. A file that includes itself is stopped there.
    /// </summary>
    private const int DeepestInclude = 16;
    private static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    /// <summary>The file's root element, as written.</summary>
    public XElement Parse(string file) => Parse(file, context.ReadText(file));

    public XElement Expand(string file, Dictionary<string, string> values, int depth = 0)
    {
        var root = Parse(file, Fill(file, values));
        var includes = root.DescendantNodes().OfType<XProcessingInstruction>().Where(node => node.Target == "include");
        // The list is needed because ReplaceWith changes the tree that the query walks.
        foreach (var include in includes.ToList())
        {
            var name = include.Data.Trim();
            var line = ((IXmlLineInfo)include).LineNumber;
            // The path is relative to the including file, not to the root file.
            var included = Path.GetFullPath(name, Path.GetDirectoryName(file)!);
            if (!File.Exists(included))
            {
                throw new BakeException(file, $"The included file '{name}' is missing.", line);
            }

            if (depth == DeepestInclude)
            {
                throw new BakeException(file, $"Including '{name}' goes round in a circle.", line);
            }

            // Only the children are pasted in: the included root element and its attributes, such
            // as its width, are dropped.
            include.ReplaceWith(Expand(included, values, depth + 1).Nodes());
        }

        return root;
    }

    private static XElement Parse(string file, string text)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            // Without this, an element written without a namespace would be serialised with
            // xmlns="" inside the SVG and no longer count as SVG.
            foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
            {
                element.Name = SvgNamespace + element.Name.LocalName;
            }

            return root;
        }
        catch (XmlException error)
        {
            throw new BakeException(file, error.Message, error.LineNumber);
        }
    }

    // Comments are matched too, so that they can speak of placeholders without being filled in.
    [GeneratedRegex(@"<!--.*?-->|\{(?<key>[A-Za-z][\w-]*)\}", RegexOptions.Singleline)]
    private static partial Regex PlaceholderOrComment();

    private string Fill(string file, Dictionary<string, string> values)
    {
        var text = context.ReadText(file);
        // Braces around other text, such as the style rule {fill:red}, do not match and stay as
        // they are.
        return PlaceholderOrComment().Replace(text, match => match.Groups["key"] is { Success: true } key
            ? values.GetValueOrDefault(key.Value) ?? throw Unfilled(match)
            : match.Value);

        BakeException Unfilled(Match match) => new(
            file,
            $"{match.Value} has no value in the palette '{values.GetValueOrDefault("palette", "(none listed)")}'.",
            text.AsSpan(0, match.Index).Count('\n') + 1);
    }
}
