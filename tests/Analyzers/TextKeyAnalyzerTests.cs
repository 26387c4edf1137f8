/*
 * Runs TextKeyAnalyzer over small C# fixtures and compares its findings, written as short strings,
 * with the expected ones. Diagnose puts a test's statements inside the fixture's Run method,
 * compiles the result in memory and formats each diagnostic as id, key and line. KESSA001 reports
 * a key that the English texts lack, and KESSA002 a text that can't be traced to known keys. One
 * further test compares the analyzer's reading of the real text files with the baked sheets.
 */
using System.Collections.Immutable;
using System.Text.Json;
using Kessa.Analyzers;
using Kessa.Core.Text;
using Kessa.Engine.Scenes;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Kessa.Tests.Analyzers;

public sealed class TextKeyAnalyzerTests
{
    /// <summary>
    /// The body under test follows directly after this text, inside Run, so it can use on, n, list
    /// and poster as well as the members above.
    /// </summary>
    private const string FixtureHead = """
        using System.Linq;
        using Kessa.Core.Text;

        internal sealed record Poster([TextKey] string Title, string Picture);

        internal static class Fixture
        {
            [TextKey]
            private static readonly string[] Names = ["GREETING", "FAREWELL"];

            private static string Say([TextKey] string key) => Texts.Get(key);

            [return: TextKey]
            private static string Pick(bool on) => on ? "GREETING" : "FAREWELL";

            private static void Run(bool on, int n, string[] list, Poster poster)
            {

        """;

    /// <summary>
    /// The head ends with an empty line, on which the body starts. Split counts that line too, so
    /// its 18 pieces give the body's first line, counted from 1.
    /// </summary>
    private static readonly int FirstBodyLine = FixtureHead.Split('\n').Length;

    /// <summary>
    /// LOST stands only in a comment and ONLY_FRENCH only in the French file, so both must count as
    /// missing. Renaming a key here changes what the cases below expect.
    /// </summary>
    private static readonly AdditionalText[] TextFiles =
    [
        new Source("content/text/en/common.txt", "# Words.\nGREETING = Hello\nFAREWELL = Bye {0}\n# LOST = Gone"),
        new Source("content/text/en/shop.txt", "TITLE = Shop"),
        new Source("content/text/fr/common.txt", "ONLY_FRENCH = Salut"),
    ];

    [Theory]
    [InlineData("""Texts.Get("GREETING"); Texts.Format("FAREWELL", 1); new LocalizingText("TITLE");""", "")]
    [InlineData("""Texts.Get("GREETNG");""", "KESSA001 GREETNG @1")]
    [InlineData("""Texts.Get("LOST"); Texts.Get("ONLY_FRENCH");""", "KESSA001 LOST @1, KESSA001 ONLY_FRENCH @1")]
    [InlineData("""new LocalizingText("TITEL", 3).Show("TITLE");""", "KESSA001 TITEL @1")]
    [InlineData("""Say(on ? "GREETING" : "FAREWEL");""", "KESSA001 FAREWEL @1")]
    [InlineData("""Say(n switch { 1 => "GREETING", 2 => "NONE", _ => null! });""", "KESSA001 NONE @1")]
    [InlineData("""Texts.Get(list.Length > 0 ? Names[n] : Pick(on));""", "")]
    [InlineData("var key = \"GREETING\";\nif (on) key = \"ABSENT\";\nSay(key);", "KESSA001 ABSENT @2")]
    [InlineData("""var (title, _) = on ? ("GREETING", 1) : ("AWAY", 2); Say(title);""", "KESSA001 AWAY @1")]
    [InlineData("""Say(new Poster("NO_TITLE", "a").Title); Say(poster.Title);""", "KESSA001 NO_TITLE @1")]
    [InlineData("""Say($"GREETING{n}");""", "KESSA002 @1")]
    [InlineData("""Say(list[n]); Say(poster.Picture);""", "KESSA002 @1, KESSA002 @1")]
    [InlineData("foreach (var item in list)\n{\n    Say(item);\n}", "KESSA002 @3")]
    [InlineData("foreach (var name in Names)\n{\n    Say(name);\n}", "")]
    [InlineData("""_ = list.Select(Texts.Get);""", "KESSA002 @1")]
    [InlineData("static string Pass(string key) => Texts.Get(key);\nPass(\"GREETING\");", "KESSA002 @1")]
    public async Task Every_key_that_code_names_must_be_in_English(string body, string expected) =>
        Assert.Equal(expected, string.Join(", ", await Diagnose(body)));

    /// <summary>
    /// The added key sits in the fixture's head, above the body, so its place is written as head
    /// instead of a number.
    /// </summary>
    [Fact]
    public async Task A_marked_table_has_each_of_its_keys_checked() =>
        Assert.Equal(["KESSA001 THIRD @head"], await Diagnose("", """["GREETING", "FAREWELL", "THIRD"]"""));

    [Fact]
    public void The_check_reads_the_same_keys_from_content_text_en_as_the_baker()
    {
        var folder = Path.Combine(RepositoryRoot(), "content", "text", "en");
        var english = Directory.GetFiles(folder, "*.txt").Select(file => new Source(file, File.ReadAllText(file)));

        // The baked sheets are read from the test's output folder, so they must have been built
        // and copied there before this runs.
        var baked = new[] { LanguageSheet.Common, LanguageSheet.Game }
            .Select(sheet => Path.Combine(AppContext.BaseDirectory, "content", LanguageSheet.ResourceOf(sheet)))
            .SelectMany(file => JsonDocument.Parse(File.ReadAllBytes(file)).RootElement.GetProperty("dataArray")
                .EnumerateArray().Select(row => row.GetProperty("key").GetString()!));
        // Sorting removes the order of files and rows from the comparison, but repeats still count
        // because these are sequences, not sets.
        Assert.Equal(baked.Order(StringComparer.Ordinal), TextKeyAnalyzer.EnglishKeys(english).Order(StringComparer.Ordinal));
    }

    private static async Task<string[]> Diagnose(string body, string names = """["GREETING", "FAREWELL"]""")
    {
        // Replace looks for the exact text of the array in FixtureHead. If that text is
        // reformatted there, names is silently ignored. The added braces close Run and the class.
        var source = FixtureHead.Replace("""["GREETING", "FAREWELL"]""", names) + body + "\n    }\n}\n";
        var compilation = CSharpCompilation.Create(
            "Fixture",
            [CSharpSyntaxTree.ParseText(source, path: "Fixture.cs")],
            References(),
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A fixture with a typo must fail here, since findings on code that does not compile would
        // prove little. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var analyzed = compilation.WithAnalyzers([new TextKeyAnalyzer()], new AnalyzerOptions([.. TextFiles]));
        var diagnostics = await analyzed.GetAnalyzerDiagnosticsAsync();
        return
        [
            .. diagnostics
                .OrderBy(diagnostic => diagnostic.Location.SourceSpan.Start)
                .Select(diagnostic =>
                {
                    // Roslyn counts lines from 0 and the cases from 1. The body's first line is 17
                    // here, and 17 + 2 - 18 gives 1; the Names line is 8 and gives -8, hence head.
                    var line = diagnostic.Location.GetLineSpan().StartLinePosition.Line + 2 - FirstBodyLine;
                    // The key is the text between the first two apostrophes of the message, so
                    // rewording the message can break this.
                    var key = diagnostic.Id == TextKeyAnalyzer.Missing.Id ? $" {diagnostic.GetMessage().Split('\'')[1]}" : "";
                    return $"{diagnostic.Id}{key} @{(line > 0 ? line : "head")}";
                }),
        ];
    }

    private static ImmutableArray<MetadataReference> References()
    {
        // The runtime lists the paths of its assemblies here. The fixture also needs those of
        // Texts and Component, and Distinct drops them if they are already listed.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return
        [
            .. platform.Append(typeof(Texts).Assembly.Location).Append(typeof(Component).Assembly.Location).Distinct()
                .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)),
        ];
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        // Climbs from the output folder until the solution file is found. At the root
        // GetDirectoryName gives null, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder, "Kessa.slnx")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("No Kessa.slnx above the tests.");
        }

        return folder;
    }

    /// <summary>
    /// Serves text from memory under a given path, so the fixtures need no files on disk.
    /// </summary>
    private sealed class Source(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
