/*
 * Groups the art sources into one bake job per atlas. A job reads its files into drawings, refuses
 * two of the same name, packs them onto pages, and then writes the page pictures and the manifest.
 * Page order ties these together: the same index names the PNG file and stands in the sprite
 * entries.
 */
using System.Text.Json;
using Kessa.Baker.Baking;
using Kessa.Engine.Drawing;

namespace Kessa.Baker.Art;

/// <summary>Bakes each top folder of content/art into an atlas: a manifest and its PNG pages, under atlases/.</summary>
public sealed class AtlasStep : IBakeStep
{
    public const int PixelsPerUnit = 2;

    /// <summary>They get an atlas apart, so that the lobby can show a level's goals without loading them.</summary>
    private const string ObstaclesFolder = "obstacles";

    /// <summary>A page is in memory whole. So large pictures, of which few are seen at a time, go on small pages.</summary>
    private static readonly string[] SmallPaged = ["shop"];

    public IReadOnlyList<string> Code =>
        ["tools/Kessa.Baker/Art", "src/Kessa.Engine/Drawing/AtlasManifest.cs", "Directory.Packages.props"];

    /// <summary>
    /// The first part, art, is dropped: art/forest/tree.svg belongs to atlas forest, and
    /// art/forest/obstacles/box.svg to forest-obstacles. Files directly in art are skipped, which
    /// also makes sure that parts[1] exists. An underscore at the start of any folder or file name
    /// leaves the file out.
    /// </summary>
    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
        from file in sources.Files("art")
        let parts = sources.NameOf(file).Split('/')[1..]
        where parts.Length > 1 && !parts.Any(part => part.StartsWith('_'))
        where file.EndsWith(".svg", StringComparison.Ordinal) || parts[^1] == ClipArt.ListName
        group file by parts[1] == ObstaclesFolder ? $"{parts[0]}-{ObstaclesFolder}" : parts[0] into atlas
        select new BakeJob(atlas.Key, [.. atlas], context => Bake(atlas.Key, atlas, sources, context));

    private static void Bake(string atlas, IEnumerable<string> files, SourceTree sources, BakeContext context)
    {
        var svg = new SvgReader(sources, context);
        var clipArt = new ClipArt(sources, context);
        // Made into a list because the drawings are gone through twice, for the name check and for
        // packing.
        var drawings = files.SelectMany(file => Path.GetFileName(file) == ClipArt.ListName ? clipArt.Read(file) : svg.Read(file))
            .ToList();
        if (drawings.GroupBy(drawing => drawing.Name).FirstOrDefault(namesakes => namesakes.Count() > 1) is { } clash)
        {
            throw new BakeException(clash.Last().File, $"The sprite '{clash.Key}' is also made by {clash.First().File}.");
        }

        var pages = PagePacker.Pack(drawings, SmallPaged.Contains(atlas) ? PagePacker.SmallSide : PagePacker.UsualSide);
        var manifest = new AtlasManifest(
            PixelsPerUnit,
            [.. pages.Select((page, index) => new AtlasPage($"{atlas}-{index}.png", page.Width, page.Height))],
            [.. pages.SelectMany(EntriesOf).OrderBy(entry => entry.Name, StringComparer.Ordinal)]);

        // The pages are painted in parallel, so context.Write is called from several threads at
        // once. The manifest is complete by then and is just read.
        Parallel.For(0, pages.Count, index =>
            context.Write($"atlases/{manifest.Pages[index].File}", PagePainter.Paint(pages[index])));
        context.Write($"atlases/{atlas}.json", JsonSerializer.Serialize(manifest, AtlasJson.Default.AtlasManifest));
    }

    /// <summary>
    /// The index comes from SelectMany and is the page's position in the list. X and Y already lie
    /// past the margin that PageLayout keeps.
    /// </summary>
    private static IEnumerable<AtlasEntry> EntriesOf(PageLayout page, int index) =>
        from place in page.Places
        let drawing = place.Drawing
        select new AtlasEntry(
            drawing.Name, index, place.X, place.Y, drawing.PixelWidth, drawing.PixelHeight, drawing.Pivot.X, drawing.Pivot.Y,
            drawing.Slice.Left, drawing.Slice.Top, drawing.Slice.Right, drawing.Slice.Bottom);
}
