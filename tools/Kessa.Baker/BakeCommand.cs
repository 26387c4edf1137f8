/*
 * Defines the command-line verb and ties it to the Bakery. Create declares the verb with its
 * output option; invoking it calls Run, which bakes the steps, prints errors to the error stream
 * and a count to standard output, and returns the success that becomes exit code 0 or 1.
 */
using System.CommandLine;
using Kessa.Baker.Art;
using Kessa.Baker.Audio;
using Kessa.Baker.Baking;
using Kessa.Baker.Copies;
using Kessa.Baker.Episodes.Rooms;
using Kessa.Baker.Promotion;
using Kessa.Baker.Tables;
using Kessa.Baker.Text;

namespace Kessa.Baker;

/// <summary>The <c>bake</c> verb, which the build runs.</summary>
internal static class BakeCommand
{
    public const string DefaultFolder = "artifacts/baked";

    /// <summary>
    /// The Bakery plans every step before it runs any job, and then runs jobs side by side, so no
    /// step can rely on what another writes in the same run.
    /// </summary>
    private static IBakeStep[] Steps =>
    [
        new AtlasStep(),
        new FontStep(),
        new CopyStep("difficulty"),
        new SoundStep(),
        new SettingsStep(),
        new TextStep(),
        new GlyphStep(),
        new TableStep(),
        new BundleStep(),
        new PromotionStep(),
    ];

    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "The folder that receives content/ and the record of what was baked.",
            DefaultValueFactory = _ => DefaultFolder,
        };
        var command = new Command("bake", "Bake whatever changed since the last time.") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)) ? 0 : 1);
        return command;
    }

    /// <summary>
    /// Returns false after any error, even though the other jobs were still baked and counted.
    /// </summary>
    public static bool Run(string folder)
    {
        var report = new Bakery(new SourceTree(Environment.CurrentDirectory), folder).Bake(Steps);
        foreach (var error in report.Errors)
        {
            Console.Error.WriteLine(error.ToBuildMessage());
        }

        if (report.Baked.Count > 0)
        {
            Console.WriteLine($"Baked {report.Baked.Count} of {report.JobCount} content items.");
        }

        return report.Errors.Count == 0;
    }
}
