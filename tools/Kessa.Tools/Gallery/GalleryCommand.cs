/*
 * Runs the gallery from the command line: Create declares the options, Run picks the pages and
 * shares them among workers, and Draw renders one page in a world of its own. Each worker keeps
 * one renderer for all its pages, while the page list, the next index and the failure count are
 * shared. The exit code is 0 only if at least one page matched and every matching page was drawn.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Kessa.Core.Text;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Sdl.Rendering;

namespace Kessa.Tools.Gallery;

/// <summary>The <c>gallery</c> verb: draws every page to a PNG, with no display.</summary>
internal static class GalleryCommand
{
    /// <summary>
    /// The greatest width and the greatest height that --size accepts, itself included.
    /// </summary>
    private const int LongestSide = 8192;

    public static Command Create()
    {
        var folder = new Option<string>("--out") { HelpName = "DIR", Description = "Where the pictures go.", Required = true };
        var language = new LanguageOption();
        var size = new Option<Vector2?>("--size") { HelpName = "WxH", Description = "In pixels; 1280x720 unless given." };
        var only = new Option<string>("--only") { HelpName = "PREFIX", Description = "Only the pages whose names start so." };
        size.CustomParser = ParseSize;
        var command = new Command("gallery", "Draw a picture of every scene, popup and level.") { folder, language, size, only };
        command.SetAction(parsed => Run(
            parsed.GetValue(only) ?? "",
            parsed.GetRequiredValue(folder),
            parsed.GetValue(language) ?? Language.English,
            parsed.GetValue(size) ?? Screen.DesignSize,
            parsed.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(string prefix, string folder, Language language, Vector2 size, TextWriter error)
    {
        var pages = GalleryPages.All.Where(page => page.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        // This comes before the folder is created, so a mistyped prefix leaves nothing on disk.
        if (pages.Count == 0)
        {
            error.WriteLine($"No page's name starts with '{prefix}'. They start with {string.Join(", ", Prefixes())}.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        // The index starts at -1 because Interlocked.Increment returns the new value, which makes
        // the first page 0.
        var (next, failures) = (-1, 0);
        Parallel.For(0, Math.Min(pages.Count, Environment.ProcessorCount), _ =>
        {
            using var renderer = new Renderer();
            // Workers claim pages one at a time, so a slow page doesn't hold up the others. With 3
            // pages and 2 workers, the claims 0, 1 and 2 are drawn, and 3 and 4 each end a worker.
            while (Interlocked.Increment(ref next) is var index && index < pages.Count)
            {
                var path = Path.Combine(folder, $"{pages[index].Name}.png");
                try
                {
                    Draw(pages[index], renderer, path, language, size);
                    Console.Error.WriteLine($"{path} ({renderer.DrawCalls} draw calls)");
                }
                catch (Exception failure)
                {
                    // A failure is caught for each page, so the worker goes on to the next one and
                    // only the exit code remembers it.
                    Console.Error.WriteLine($"The page {pages[index].Name} failed: {failure}");
                    Interlocked.Increment(ref failures);
                }
            }
        });
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The first words of the pages' names, as in "level-" for all the opening boards; "editor" covers the page of that name
    /// and "editor-" too.
    /// </summary>
    private static List<string> Prefixes()
    {
        // A name is cut after its first hyphen, so "hud-rescue" and "hud-goal-met" both give
        // "hud-", and a name without a hyphen stays whole.
        var prefixes = GalleryPages.All
            .Select(page => page.Name.IndexOf('-') is > 0 and var end ? page.Name[..(end + 1)] : page.Name)
            .ToHashSet();
        return [.. prefixes.Where(prefix => !(prefix.EndsWith('-') && prefixes.Contains(prefix[..^1])))
            .Order(StringComparer.Ordinal)];
    }

    private static void Draw(GalleryPage page, Renderer renderer, string path, Language language, Vector2 size)
    {
        using var world = new World();
        // Renderer, size and language must all be in place before Build: some pages take snapshots
        // through the world's renderer while they are being built, and others lay themselves out
        // by the screen's size.
        renderer.Attach(world);
        world.Screen.Resize(size);
        LocalizingStringManager.Instance.Language = language;
        page.Build(world);
        Stepping.For(world, page.SettleSeconds);

        world.SavePng(path);
    }

    private static Vector2? ParseSize(ArgumentResult result)
    {
        // A side that isn't a number becomes 0, which the range below rejects. The separator is a
        // small x only, so "1280X720" stays one piece and is refused, as is "1024" alone.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is [> 0 and <= LongestSide, > 0 and <= LongestSide])
        {
            return new Vector2(sides[0], sides[1]);
        }

        result.AddError($"--size takes a width and a height of 1 to {LongestSide} pixels, such as 1024x768.");
        return null;
    }
}
