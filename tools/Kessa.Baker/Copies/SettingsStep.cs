using Kessa.Baker.Baking;
using Kessa.Core.Settings;

namespace Kessa.Baker.Copies;

/// <summary>
/// Ships the settings and the version, once the game's own readers have accepted them, and a release's notes about itself.
/// </summary>
public sealed class SettingsStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
    [
        Checked(sources, SettingsFile.Name, SettingsFile.Parse),
        Checked(sources, ConfigJson.Resource, ConfigJson.Parse),
        .. BuildNumber.Resources.Where(name => File.Exists(sources.Content(name)))
            .Select(name => CopyStep.Job(sources.Content(name), name)),
    ];

    private static BakeJob Checked(SourceTree sources, string name, Func<string, object> parse) =>
        new(name, [sources.Content(name)], context =>
        {
            var text = context.ReadText(sources.Content(name));
            parse(text);
            context.Write(name, text);
        });
}
