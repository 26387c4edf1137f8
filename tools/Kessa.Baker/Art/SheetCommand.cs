/*
 * Declares the command line of the contact sheet and the action behind it. The action checks the
 * options first, then bakes, then selects sprites by prefix from the baked content folder, and
 * writes the PNG last, so a failure on the way leaves the output file untouched. It returns 0 for
 * success and 1 for failure.
 */
using System.CommandLine;
using SkiaSharp;

namespace Kessa.Baker.Art;

/// <summary>The <c>sheet</c> verb: bakes what changed, then draws a contact sheet.</summary>
internal static class SheetCommand
{
    public static Command Create()
    {
        var prefixes = new Argument<string[]>("prefix") { Description = "Show the sprites whose names start so, e.g. ui/icons." };
        var output = new Option<FileInfo>("--out") { Description = "The PNG to write.", Required = true };
        var background = new Option<string>("--background")
        {
            Description = "A hex colour.",
            DefaultValueFactory = _ => "#352a70",
        };
        var scale = new Option<float>("--scale") { Description = "Pixels to a design unit.", DefaultValueFactory = _ => 2 };
        var grey = new Option<bool>("--grey") { Description = "Drop the colours, to judge silhouettes and contrast." };
        var command = new Command("sheet", "Draw baked sprites into one labelled PNG.")
        {
            prefixes, output, background, scale, grey,
        };
        command.SetAction(parsed =>
        {
            // Written as a negated comparison so that NaN is refused as well: NaN <= 0 would be
            // false and let it pass.
            if (!SKColor.TryParse(parsed.GetRequiredValue(background), out var colour) || !(parsed.GetValue(scale) > 0))
            {
                return Fail("--background takes a hex colour such as #ffe9c7, and --scale a number above 0.");
            }

            // The sheet reads baked content, so the bake has to succeed before it is opened.
            if (!BakeCommand.Run(BakeCommand.DefaultFolder))
            {
                return 1;
            }

            using var sheet = new ContactSheet(
                Path.Combine(BakeCommand.DefaultFolder, "content"), parsed.GetValue(prefixes) ?? []);
            if (sheet.IsEmpty)
            {
                return Fail("No sprite's name starts with that.");
            }

            var file = parsed.GetRequiredValue(output);
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, sheet.Draw(colour, parsed.GetValue(scale), parsed.GetValue(grey)));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Returns the exit code, so that an action can report and stop in one statement.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
