using System.CommandLine;
using System.CommandLine.Parsing;
using Kessa.Core.Settings;
using Kessa.Engine.Storage;

namespace Kessa.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var scene = new Argument<string?>("scene")
        {
            Description = "Start the level editor or the level-test launcher instead of the game.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        scene.AcceptOnlyFromAmong("editor", "level-test");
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
        root.SetAction(parsed => Launcher.Run(new LaunchOptions(
            parsed.GetValue(scene),
            Path.GetFullPath(parsed.GetRequiredValue(data)),
            parsed.GetValue(server),
            parsed.GetValue(language))));
        return CommandLine.Run(root, args);
    }

    private static void RequireText(OptionResult result)
    {
        if (result.Tokens is [{ Value: "" }])
        {
            result.AddError("--data-dir takes the path of a folder.");
        }
    }

    private static void RequireWebAddress(OptionResult result)
    {
        if (result.Tokens is [var given]
            && !(Uri.TryCreate(given.Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            result.AddError("--server takes an http or https address, such as http://127.0.0.1:8080.");
        }
    }
}
