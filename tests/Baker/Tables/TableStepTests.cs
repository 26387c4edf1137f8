/*
 * Bakes text sources for tables, levels and episodes with TableStep, then checks either the rows
 * read back or the error reported. The constructor writes a complete set of sources that bakes
 * without errors. The round-trip test reads the baked folder through ShippedTables, while the slip
 * test overwrites or adds one source and expects exactly one error with its file, line and reason.
 * Dispose removes the scratch folder.
 */
using Kessa.Baker.Baking;
using Kessa.Baker.Tables;
using Kessa.Core.Level.Source;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;

namespace Kessa.Tests.Baker.Tables;

public sealed class TableStepTests : IDisposable
{
    private const string Names = "name = Sofa\nname.ko = 소파\nname.ja = ソファ\nname.de = Sofa\n";

    private static readonly string[] StoryLanguages = ["ko", "ja", "de", "es", "it", "pt", "fr"];

    private readonly ScratchFolder folder = new();
    private readonly string settings = ContentFolder.Shipped.ReadText(SettingsFile.Name);

    public TableStepTests()
    {
        folder.Write("content/settings.json", settings);
        folder.Write("content/tables/options.txt", "# Limits\nMAX_LEVEL = 2\nFILE_PATH = http://host/?a=b");
        // Every table gets version 7, so the round trip can look up whichever it likes.
        folder.Write("content/tables/versions.txt", string.Join('\n', Table.All.Select(table => $"{table.Name} = 7")));
        folder.Write("content/levels/002.level", LevelSource.Write(SmallTables.Level(2, moves: 17)));
        folder.Write("content/episodes/1/episode.txt", $$"""
            bundle = 26
            price = 500
            rent = 30
            title = Home
            {{Translated("title.", "Home")}}
            city = Here
            {{Translated("city.", "Here")}}
            description = In {CITY}
            {{Translated("description.", "In {CITY}")}}
            """);
        folder.Write("content/episodes/1/objects.txt", $"[0]\n{Names}[4]\n{Names}variants = coins, ad, 30 jewels");
        // The speech "MAIN_2 = 1 = 1" has a second equals sign on purpose: the line is split at
        // the first, and the text is "1 = 1".
        folder.Write("content/episodes/1/dialogs.txt", $$"""
            [opening]
            MAIN_1 happy woman_wow = Hello, {CLIENT}!
            {{Translated("", "{CLIENT}!")}}
            MAIN_2 = 1 = 1
            {{Translated("", "1")}}
            [4]
            MAIN_2 left = Soft.
            {{Translated("", "Soft.")}}
            """);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_game_reads_back_what_the_sources_say()
    {
        Assert.Empty(Bake().Errors);
        // The bake runs TableStep alone, so the settings are put beside its output by hand before
        // the folder is read.
        folder.Write("baked/content/settings.json", settings);

        var (rows, versions) = ShippedTables.Of(new ContentFolder(folder.PathOf("baked/content")));

        Assert.Equal(7, versions.Find(Table.GameMap)!.TableVersion);
        // The comment line gives no row, and the equals sign inside the address stays in the
        // value.
        Assert.Equal([new("MAX_LEVEL", "2"), new("FILE_PATH", "http://host/?a=b")], rows.Option!);
        Assert.Equal((2, 17, 2), (rows.Game!.Single().Gid, rows.Game!.Single().MoveCount, rows.GameMap!.Single().Gid));
        var episode = Assert.Single(rows.Episode!);
        Assert.Equal((1, 500, 30, "de Home"), (episode.Episode, episode.Value, episode.ExpectedValue, episode.TitleDe));
        // Object 4 offers a variant for 30 jewels and gives the one row, under bundle 26. Object 0
        // has no variants line and gives none.
        Assert.Equal([new(26, 4, 0, -1, 30)], rows.PremiumProb!);
        // Ids run on through all dialogs, while the sequence starts again at 1 for object 4. The
        // opening is stored as object -2. Where a speech names no side, MAIN_1 stands left and
        // MAIN_2 right; the third speech overrides that with "left". A missing expression becomes
        // NORMAL and a missing sound 0.
        Assert.Equal(
            [
                "1 -2 1 MAIN_1 LEFT HAPPY woman_wow Hello, {CLIENT}!|de {CLIENT}!",
                "2 -2 2 MAIN_2 RIGHT NORMAL 0 1 = 1|de 1",
                "3 4 1 MAIN_2 LEFT NORMAL 0 Soft.|de Soft.",
            ],
            rows.Dialog!.Select(row =>
                $"{row.Id} {row.ObjectIdx} {row.Sequence} {row.Talker} {row.Position} {row.Expression} "
                + $"{row.Sound} {row.En}|{row.De}"));
    }

    [Theory]
    [InlineData("tables/options.txt", "A = 1\nA = 2", 2, "twice")]
    [InlineData("levels/2.level", "", 0, "001.level")]
    [InlineData("levels/003.level", "rubbish", 0, "line 1")]
    [InlineData("episodes/1/objects.txt", $"[4]\n{Names}name.xx = Sofa", 6, "'name.xx' is not one of")]
    [InlineData("episodes/1/objects.txt", "[4]\nname = Sofa", 1, "'name.ko' is missing")]
    [InlineData("episodes/1/objects.txt", $"[4]\n{Names}after = 0\n[0]\n{Names}", 6, "does not stand above")]
    [InlineData("episodes/1/objects.txt", $"[4]\n{Names}variants = coins, ad, 0 jewels", 6, "'0 jewels'")]
    [InlineData("episodes/1/dialogs.txt", "[9]\nMAIN_1 = Hi", 1, "number of an object")]
    [InlineData("episodes/1/dialogs.txt", "[4]\nMAIN_1 hapy = Hi", 2, "'hapy'")]
    [InlineData("episodes/1/dialogs.txt", "[4]\nMAIN_1 = Hi\nko = {KUNDE}", 3, "'{KUNDE}'")]
    [InlineData("episodes/1/dialogs.txt", "[4]\nMAIN_1 = Hi\nko = 안녕", 2, "'ja' text is missing")]
    public void A_slip_in_a_source_fails_the_build_at_its_place(string file, string text, int line, string reason)
    {
        folder.Write($"content/{file}", text);

        var error = Assert.Single(Bake().Errors);

        Assert.Equal((Path.GetFullPath(folder.PathOf($"content/{file}")), line), (error.File, error.Line));
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// Gives one line for each story language, such as "title.de = de Home". The language in front
    /// of the text shows later whether a translation landed in its own column.
    /// </summary>
    private static string Translated(string keyPrefix, string text) =>
        string.Join('\n', StoryLanguages.Select(language => $"{keyPrefix}{language} = {language} {text}"));

    private BakeReport Bake() => new Bakery(new SourceTree(folder.Path), folder.PathOf("baked")).Bake([new TableStep()]);
}
