/*
 * Bakes a small content folder in a temporary directory and checks what each bake reports and
 * leaves on disk. The constructor writes two atlas folders and one plain file under "content" and
 * bakes them once, so every test starts from an up-to-date state. Tests then change or delete a
 * source or an output, bake again, and read the report's Baked names and Errors. Dispose deletes
 * the whole directory.
 */
using Kessa.Baker.Art;
using Kessa.Baker.Baking;
using Kessa.Baker.Copies;

namespace Kessa.Tests.Baker;

public sealed class BakeryTests : IDisposable
{
    private const string Disc = """<circle cx="8" cy="8" r="6" fill="red"/>""";

    private readonly string root = Directory.CreateTempSubdirectory().FullName;

    public BakeryTests()
    {
        Write("art/palettes.txt", "red mid=#ff0000");
        Write("art/one/_disc.svg", Svg(Disc));
        Write("art/one/a.svg", Svg("<?include _disc.svg?>"));
        Write("art/two/b.svg", Svg(Disc));
        Write("note.txt", "hello");
        Assert.Equal(["note.txt", "one", "two"], Bake().Baked);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Only_what_changed_or_went_missing_is_baked_again()
    {
        Assert.Empty(Bake().Baked);

        // The disc is included by one/a.svg, so atlas "one" is stale. Atlas "two" drew its own
        // disc and stays as it is.
        Write("art/one/_disc.svg", Svg(Disc + Disc));
        Assert.Equal(["one"], Bake().Baked);

        Write("art/two/c.svg", Svg(Disc));
        // Here the source is untouched and the output is gone, which must also count as work to
        // do.
        File.Delete(Output("note.txt"));
        Assert.Equal(["note.txt", "two"], Bake().Baked);
    }

    [Fact]
    public void A_removed_source_takes_its_outputs_along()
    {
        File.Delete(Source("art/two/b.svg"));

        Assert.Empty(Bake().Errors);
        Assert.Equal(["one-0.png", "one.json"], Directory.GetFiles(Output("atlases")).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A null text leaves the source deleted. A broken include is reported under its own name, not
    /// under that of a.svg, which includes it.
    /// </summary>
    [Theory]
    [InlineData("art/two/b.svg", "<svg", "b.svg")]
    [InlineData("art/two/b.svg", """<svg xmlns="http://www.w3.org/2000/svg"/>""", "b.svg")]
    [InlineData("art/two/b.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"/>""", "b.svg")]
    [InlineData("art/one/_disc.svg", "<circle", "_disc.svg")]
    [InlineData("art/one/_disc.svg", null, "_disc.svg")]
    [InlineData("note.txt", null, "note.txt")]
    public void A_broken_or_missing_source_is_named_by_every_bake_until_it_is_mended(string name, string? text, string named)
    {
        var good = File.ReadAllText(Source(name));
        File.Delete(Source(name));
        if (text is not null)
        {
            Write(name, text);
        }

        Assert.Contains(named, Assert.Single(Bake().Errors).ToBuildMessage());
        // Nothing changed since the last bake, yet the error must come again: a failed bake may
        // not be remembered as done.
        Assert.Single(Bake().Errors);

        Write(name, good);
        Assert.Empty(Bake().Errors);
    }

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="16" height="16">{body}</svg>""";

    private string Source(string name) => Path.Combine(root, "content", name);

    private string Output(string name) => Path.Combine(root, "baked", "content", name);

    private void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(name))!);
        File.WriteAllText(Source(name), text);
    }

    /// <summary>
    /// Each call builds a new Bakery over the same folders, so tests don't lean on one Bakery
    /// object living on between bakes.
    /// </summary>
    private BakeReport Bake() =>
        new Bakery(new SourceTree(root), Path.Combine(root, "baked")).Bake([new AtlasStep(), new CopyStep("note.txt")]);
}
