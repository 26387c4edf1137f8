using Kessa.Core.Settings;
using Kessa.Engine;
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
        Assert.DoesNotContain(Secret, string.Concat(log.Lines) + settings);
    }

    [Fact]
    public void A_version_is_three_numbers_and_a_missing_one_is_the_first()
    {
        var version = ConfigJson.Parse("""{ "AppVersion": "1.2.3" }""");

        Assert.Equal((100_203, "1.2"), (version.AppVersionNumber, version.AppContentVersion));
        Assert.Equal(100_000, ConfigJson.Parse("").AppVersionNumber);
        Assert.Throws<FormatException>(() => ConfigJson.Parse("""{ "AppVersion": "1.2" }"""));
    }
}
