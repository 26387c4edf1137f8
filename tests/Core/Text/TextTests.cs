/*
 * Tests the game's texts from their source files to the label on screen, along with the choice of
 * language and the formatting of times and amounts. The constructor writes a small, complete set
 * of texts for each language into a scratch folder; a test then overwrites or adds one file, so
 * that any error comes from that file. `Bake` turns the sources into content that a `World` can
 * load from the same folder. The locale, countdown and amount tests need neither the folder nor a
 * world.
 */
using System.Globalization;
using Kessa.Baker.Baking;
using Kessa.Baker.Copies;
using Kessa.Baker.Text;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Text;

public sealed class TextTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public TextTests()
    {
        foreach (var code in Languages.All.Select(Languages.Code))
        {
            folder.Write($"content/text/{code}/common.txt", "OK = OK");
            // The verbatim string puts a backslash and an n into the file, not a line break. The
            // bake makes the break, as the expected "Level\n7" shows.
            folder.Write($"content/text/{code}/lobby.txt", @"LEVEL = Level\n{0}");
        }
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_label_follows_the_language()
    {
        folder.Write("content/text/kr/lobby.txt", "LEVEL = {0} 레벨");
        Assert.Empty(Bake().Errors);
        using var world = new World(new WorldOptions { Content = new ContentFolder(folder.PathOf("baked/content")) });
        var node = world.Root.AddChild("label");
        var label = node.Add(new Label("", new TextStyle(20, default)));
        var text = node.Add(new LocalizingText("LEVEL", 7));
        Assert.Equal("Level\n7", label.Text);

        LocalizingStringManager.Instance.Language = Language.Korean;
        Assert.Equal(("7 레벨", 4, "OK"), (label.Text, node.Position.Y, Texts.Get("OK")));
        // A key without a text throws in this world, whereas a world with `SurvivesFaults` gives
        // an empty string and leaves the label as it was.
        Assert.Throws<KeyNotFoundException>(() => Texts.Get("MISSPELT"));

        // A label is lifted once for the Korean letters, however often it is refreshed, and set down again without them.
        text.Refresh();
        Assert.Equal(4, node.Position.Y);
        LocalizingStringManager.Instance.Language = Language.English;
        Assert.Equal(("Level\n7", 0), (label.Text, node.Position.Y));

        // Without arguments the placeholder stays in the text as it is; the 7 given at the start
        // is not kept for a later key.
        text.Show("LEVEL");
        Assert.Equal("Level\n{0}", label.Text);
        text.Show("OK");
        Assert.Equal("OK", label.Text);
    }

    [Fact]
    public void For_a_player_a_label_whose_text_is_missing_keeps_its_own()
    {
        Assert.Empty(Bake().Errors);
        using var world = new World(new WorldOptions
        {
            Content = new ContentFolder(folder.PathOf("baked/content")),
            SurvivesFaults = true,
        });
        var node = world.Root.AddChild("label");
        var label = node.Add(new Label("Play", new TextStyle(20, default)));
        node.Add(new LocalizingText("MISSPELT"));

        Assert.Equal(("Play", ""), (label.Text, Texts.Get("MISSPELT")));
    }

    /// <summary>
    /// Four assignments give three calls. The second Japanese changes nothing and is not passed on,
    /// but the step from Chinese to Korean is, although the answer is false both times.
    /// </summary>
    [Fact]
    public void Only_Japanese_takes_the_Japanese_shapes_of_the_characters_it_shares_with_Chinese()
    {
        using var world = new World();
        var renderer = new ShapeChoices();
        world.Renderer = renderer;
        var texts = LocalizingStringManager.Instance;

        foreach (var language in (Language[])[Language.Japanese, Language.Japanese, Language.ChineseTraditional, Language.Korean])
        {
            texts.Language = language;
        }

        Assert.Equal([true, false, false], renderer.PrefersJapanese);
    }

    /// <summary>
    /// Each line replaces a whole file or adds a new one, and must give exactly one error. The
    /// misspelt LEVLE also leaves French without LEVEL, yet only the unknown key may be reported.
    /// The folder for Korean is kr, so ko is refused here even though ko-KR is understood as a
    /// locale.
    /// </summary>
    [Theory]
    [InlineData("en/shop.txt", "OK = Fine", "already in common.txt")]
    [InlineData("en/shop.txt", "PRICE = {cost}", "broken placeholder")]
    [InlineData("fr/lobby.txt", "LEVEL = Niveau {1}", "English has '{0}'")]
    [InlineData("fr/lobby.txt", "LEVLE = Niveau", "no English text")]
    [InlineData("fr/lobby.txt", "# Nothing yet.", "LEVEL has no text in: fr.")]
    [InlineData("fr/lobby.txt", "LEVEL =", "Expected 'KEY = text'")]
    [InlineData("ko/lobby.txt", "OK = 확인", "'ko' is none of")]
    public void A_mistake_in_a_text_fails_the_build(string file, string line, string reason)
    {
        folder.Write($"content/text/{file}", line);

        Assert.Contains(reason, Assert.Single(Bake().Errors).ToBuildMessage());
    }

    [Theory]
    [InlineData("text/kr/lobby.txt", "LEVEL = 레벨 쀍", "U+C00D")]
    [InlineData("episodes/1/dialogs.txt", "ja = ソファ 🛋", "U+1F6CB")]
    public void A_character_that_no_font_has_fails_the_build_unless_it_is_in_a_comment(string file, string line, string code)
    {
        var shipped = new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        var sources = new SourceTree(folder.Path);
        // The glyph step needs the fonts in the source tree, and the scratch folder has none, so
        // they are copied from the content beside the tests to the paths where the tree expects
        // them.
        foreach (var font in FontStep.FontFiles(sources))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(font)!);
            File.Copy(shipped.PathOf($"fonts/{Path.GetFileName(font)}"), font);
        }

        folder.Write($"content/{file}", $"# 🎨\n{line}");

        var error = Assert.Single(new Bakery(sources, folder.PathOf("baked")).Bake([new GlyphStep()]).Errors);
        Assert.Equal(2, error.Line);
        // The last word of the line is the offending character. The sofa takes two UTF-16 units in
        // a string but must be reported as the one code point U+1F6CB.
        Assert.EndsWith($"has '{line.Split(' ')[^1]}' ({code}).", error.Message);
    }

    /// <summary>
    /// Hyphens, underscores and an encoding suffix are all accepted, and so are the game's own
    /// codes cn and tw. For Chinese the script outweighs the region: zh-Hans-HK is simplified
    /// although zh_HK is traditional, and zh alone is simplified.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", Language.Portuguese)]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("zh-Hant-HK", Language.ChineseTraditional)]
    [InlineData("zh_CN", Language.ChineseSimplified)]
    [InlineData("zh", Language.ChineseSimplified)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("zh-Hans", Language.ChineseSimplified)]
    [InlineData("zh-Hans-HK", Language.ChineseSimplified)]
    [InlineData("zh_SG.UTF-8", Language.ChineseSimplified)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("zh-Hant", Language.ChineseTraditional)]
    [InlineData("zh_HK", Language.ChineseTraditional)]
    [InlineData("cn", Language.ChineseSimplified)]
    [InlineData("tw", Language.ChineseTraditional)]
    [InlineData("ja_JP.UTF-8", Language.Japanese)]
    [InlineData("zh_MO", Language.ChineseTraditional)]
    [InlineData("sv-SE", null)]
    public void A_locale_names_a_language_or_none(string locale, Language? language) =>
        Assert.Equal(language, Languages.Parse(locale));

    /// <summary>
    /// A culture that is given decides alone: sv-SE leads to English and not to the Korean in LANG.
    /// With no culture, LC_ALL comes before LC_MESSAGES and LC_MESSAGES before LANG, and a variable
    /// that is set but empty is passed over.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "LANG=ko_KR.UTF-8", Language.German)]
    [InlineData("", "LC_ALL=ja_JP.UTF-8 LANG=fr_FR.UTF-8", Language.Japanese)]
    [InlineData("", "LC_ALL= LC_MESSAGES=pt_BR LANG=fr_FR.UTF-8", Language.Portuguese)]
    [InlineData("", "LANG=zh_TW.UTF-8", Language.ChineseTraditional)]
    [InlineData("sv-SE", "LANG=ko_KR.UTF-8", Language.English)]
    [InlineData("", "LANG=C.UTF-8", Language.English)]
    [InlineData("", "", Language.English)]
    public void The_system_speaks_the_language_of_its_culture_or_else_of_its_first_locale_variable(
        string culture, string variables, Language language)
    {
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(variable => variable.Split('='))
            .ToDictionary(parts => parts[0], parts => parts[1]);

        Assert.Equal(language, Languages.OfSystem(culture, environment.GetValueOrDefault));
    }

    /// <summary>
    /// The simple form drops the hours while they are zero and no day is shown: 3599 gives 59:59,
    /// but 86,401 keeps them as 1d:00:00:01. Time below zero shows as zero. 90,061 is one day, one
    /// hour, one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "00:00")]
    [InlineData(0, true, "00:00")]
    [InlineData(0, false, "00:00:00")]
    [InlineData(59, true, "00:59")]
    [InlineData(3599, true, "59:59")]
    [InlineData(3599, false, "00:59:59")]
    [InlineData(3600, true, "01:00:00")]
    [InlineData(86_399, true, "23:59:59")]
    [InlineData(86_400, false, "1d:00:00:00")]
    [InlineData(90_061, true, "1d:01:01:01")]
    [InlineData(86_401, true, "1d:00:00:01")]
    public void A_countdown_shows_the_units_that_it_needs(int seconds, bool simple, string text) =>
        Assert.Equal(text, TimeText.ConvertToTimeFormatString(seconds, simple));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1_234_567, "1,234,567")]
    public void An_amount_groups_its_thousands(int amount, string text)
    {
        // The separator may depend on the culture, so a fixed one is set for the expected commas,
        // and the old one is put back even if an assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // Fractions are rounded, not cut off: 999.4 shows as 999, while 999.6 shows as 1,000
            // and so gains a separator.
            Assert.Equal((text, text), (NumberText.GetCurrencyNumberString(amount), NumberText.GetCurrencyNumberString(amount + 0.4)));
            Assert.Equal(NumberText.GetCurrencyNumberString(amount + 1), NumberText.GetCurrencyNumberString(amount + 0.6));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Hears which shapes the characters are to take, and draws nothing.</summary>
    private sealed class ShapeChoices : IRenderer
    {
        public List<bool> PrefersJapanese { get; } = [];

        public void PreferJapanese(bool isPreferred) => PrefersJapanese.Add(isPreferred);

        /// <summary>
        /// Null stands for no picture, which is enough here because the test looks only at the
        /// recorded preferences.
        /// </summary>
        public Sprite? Typeset(string text, TextStyle style, Vector2 box) => null;

        public Vector2 Measure(string text, TextStyle style, float width = 0) => Vector2.Zero;

        public Sprite Snapshot(Node node, float blurRadius) => throw new NotSupportedException();

        public Sprite Snapshot(Node node, AlphaTexture mask) => throw new NotSupportedException();

        public void Release(Texture texture)
        {
        }
    }

    /// <summary>
    /// Runs the text step alone, so that the fonts and other content that the scratch folder lacks
    /// cannot add errors of their own.
    /// </summary>
    private BakeReport Bake() => new Bakery(new SourceTree(folder.Path), folder.PathOf("baked")).Bake([new TextStep()]);
}
