/*
 * Checks how settings and version details are read from files. The first two tests put their files
 * in place before the value under test is first read, since they check what is loaded from them.
 * The last one parses version text directly, without a World.
 */
using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Settings;

public sealed class SettingsTests
{
    private const string Secret = "hunter2";

    [Theory]
    [InlineData($$"""{ "DesignerKey": "{{Secret}}", /* mine */ }""", Secret, 0)]
    [InlineData($$"""{ "DesignerKey": "{{Secret}}", "BundleName": null, "Colour": "{{Secret}}" }""", Secret, 2)]
    [InlineData($$"""{ "TableCacheKey": "{{Secret}}", "AdjustAppSecret": "{{Secret}}" }""", "", 2)]
    [InlineData($$"""{ "DesignerKey": {{Secret}} }""", "", 1)]
    [InlineData($$"""{ "DesignerKey": "{{Secret}}", "DesignerKey": "" }""", "", 1)]
    [InlineData("[]", "", 1)]
    [InlineData($$"""{ "DesignerKey": "{{Secret}}", "BundleName": "\ud800" }""", "", 1)]
    [InlineData($$"""{ "DesignerKey": "{{Secret}}", "\udc00{{Secret}}": 1 }""", "", 1)]
    public void The_users_sound_settings_override_the_shipped_and_no_value_is_logged(string file, string key, int warnings)
    {
        var log = new TestLog();
        using var world = new World(new WorldOptions { Log = log });
        var shipped = SettingsFile.Parse(world.Content.ReadText(SettingsFile.Name));
        world.Data.ReplaceAtomically(SettingsFile.Name, file);

        var settings = GameConfigValue.Instance;

        Assert.Equivalent(shipped with { DesignerKey = key }, settings);
        Assert.Equal(warnings, log.Lines.Count);
        // Appending settings calls its ToString, so the printed form must leave out the
        // DesignerKey that the object holds.
        Assert.DoesNotContain(Secret, string.Concat(log.Lines) + settings);
    }

    [Theory]
    [InlineData("57\r\n", "9f3c2ab\n", "Path: .\r\nLast Changed Rev: 1234\r\nLast Changed Author: kim\r\n", "Ver : 1.2.3-57.9f3c2ab", "1234")]
    [InlineData(null, "9f3c2ab", "Last Changed Rev: 88", "Ver : 1.2.3.9f3c2ab", "88")]
    [InlineData("57", null, "Revision: 5\n", "Ver : 1.2.3-57", "")]
    [InlineData(null, null, null, "Ver : 1.2.3", "")]
    public void The_version_label_and_the_revision_show_what_the_build_noted(
        string? number, string? hash, string? revision, string label, string revisionShown)
    {
        using var content = new ScratchFolder();
        content.Write(ConfigJson.Resource, """{ "AppVersion": "1.2.3" }""");
        // Zip pairs by position, so the texts must follow the order of BuildNumber.Resources. A
        // null leaves that file out.
        foreach (var (name, text) in BuildNumber.Resources.Zip([number, hash, revision]))
        {
            if (text is not null)
            {
                content.Write(name, text);
            }
        }

        using var world = new World(new WorldOptions { Content = new ContentFolder(content.Path) });

        // The number is joined with a dash and the hash with a dot, each only if present. The
        // revision comes from the Last Changed Rev line, not from a plain Revision line.
        Assert.Equal((label, revisionShown), (BuildNumber.VersionLabel, BuildNumber.GetSvnRevision()));
    }

    [Fact]
    public void A_version_is_three_numbers_and_a_missing_one_is_the_first()
    {
        var version = ConfigJson.Parse("""{ "AppVersion": "1.2.3" }""");

        // The number is major * 100000 + minor * 100 + patch, here 100000 + 200 + 3.
        Assert.Equal((100_203, "1.2"), (version.AppVersionNumber, version.AppContentVersion));
        Assert.Equal(100_000, ConfigJson.Parse("").AppVersionNumber);
        Assert.Throws<FormatException>(() => ConfigJson.Parse("""{ "AppVersion": "1.2" }"""));
    }
}
