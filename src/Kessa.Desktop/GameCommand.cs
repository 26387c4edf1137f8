/*
 * Builds the root command, whose action packs the parsed values into LaunchOptions for
 * Launcher.Run. Validators check the input during parsing and add errors to the result instead of
 * throwing, so the action runs only on input that passed them.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Kessa.Core.Settings;
using Kessa.Engine.Storage;

namespace Kessa.Desktop;

/// <summary>The game's command line: a start scene and the options of the data folder, the server and the language.</summary>
public static class GameCommand
{
    /// <summary>
    /// Feeds the help name and the check; the description and the error message spell the scenes
    /// out and must change along with it.
    /// </summary>
    private static readonly string[] Scenes = ["editor", "level-test"];

    public static RootCommand Create()
    {
        var scene = new Argument<string?>("scene")
        {
            HelpName = string.Join('|', Scenes),
            Description = "Start the level editor or the level-test launcher instead of the game.",
            Arity = ArgumentArity.ZeroOrOne,
            Validators = { RequireScene },
        };
        var data = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the saved game, the settings and the log are kept.",
            DefaultValueFactory = _ => DataFolder.DefaultPath(GlobalSetting.ProductName),
            Validators = { RequireText },
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "A game server to use instead of the one that runs inside the game.",
            Validators = { RequireWebAddress },
        };
        var language = new LanguageOption();
        var root = new RootCommand("Kessa: match three, and make a house a home.") { scene, data, server, language };
        // A relative data folder is resolved against the working directory here. Without the
        // option, its default factory supplies the required value.
        root.SetAction(parsed => Launcher.Run(new LaunchOptions(
            parsed.GetValue(scene),
            Path.GetFullPath(parsed.GetRequiredValue(data)),
            parsed.GetValue(server),
            parsed.GetValue(language))));
        return root;
    }

    private static void RequireScene(ArgumentResult result)
    {
        // No scene means no token, which passes. The comparison is case-sensitive, so "Editor" is
        // refused.
        if (result.Tokens is [var given] && !Scenes.Contains(given.Value))
        {
            result.AddError($"There is no scene '{given.Value}'; give editor or level-test, or nothing for the game.");
        }
    }

    private static void RequireText(OptionResult result)
    {
        // Path.GetFullPath throws on an empty path, so an empty value has to be stopped during
        // parsing.
        if (result.Tokens is [{ Value: "" }])
        {
            result.AddError("--data-dir takes the path of a folder.");
        }
    }

    private static void RequireWebAddress(OptionResult result)
    {
        // The scheme test matters because "localhost:8080" parses as an absolute address whose
        // scheme is "localhost".
        if (result.Tokens is [var given]
            && !(Uri.TryCreate(given.Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            result.AddError("--server takes an http or https address, such as http://127.0.0.1:8080.");
        }
    }
}
