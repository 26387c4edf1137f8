using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Kessa.App.Scenes;
using Kessa.Core.Settings;
using Kessa.Core.Text;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Sdl.Windowing;
using static SDL.SDL3;

namespace Kessa.Tools.Bench;

/// <summary>
/// The far side of <see cref="LaunchBenchmark"/>: a fresh process that runs the game's own launcher, and prints one line when it
/// has got where it was sent.
/// </summary>
internal static class LaunchProbe
{
    public const string Verb = "probe";

    public enum Errand
    {
        Blank,
        Title,
        Tour,
    }

    public static Command Create()
    {
        var errand = new Argument<Errand>("errand");
        var data = new Argument<string>("data");
        var command = new Command(Verb) { errand, data };
        command.Hidden = true;
        command.SetAction(parsed => parsed.GetValue(errand) == Errand.Blank
            ? ShowBlankWindow()
            : Launch(parsed.GetValue(errand), parsed.GetRequiredValue(data)));
        return command;
    }

    private static unsafe int ShowBlankWindow()
    {
        using var window = new GameWindow(GlobalSetting.ProductName);
        SDL_RenderClear(SDL_GetRenderer(window.Handle));
        SDL_RenderPresent(SDL_GetRenderer(window.Handle));
        Console.WriteLine();
        return 0;
    }

    private static int Launch(Errand errand, string data) =>
        Launcher.Run(new LaunchOptions(StartScene: null, data, ServerUrl: null, Language.English)
        {
            Started = errand == Errand.Title ? WaitForTitle : Tour,
        });

    // What is posted runs at the start of the next frame, when this one has been shown.
    private static void WaitForTitle(World world) => world.FrameEnded += () =>
    {
        if (SceneControlManager.Instance.CurrentScene is App.Scenes.Title.SceneTitle && !world.WantsToQuit)
        {
            world.Post(() => Finish(world, ""));
        }
    };

    private static void Tour(World world)
    {
        var tourist = new Tourist(world);
        world.FrameEnded += () =>
        {
            if (tourist.Act())
            {
                using var self = Process.GetCurrentProcess();
                Finish(world, self.PeakWorkingSet64.ToString(CultureInfo.InvariantCulture));
            }
        };
    }

    private static void Finish(World world, string line)
    {
        Console.WriteLine(line);
        world.WantsToQuit = true;
    }
}
