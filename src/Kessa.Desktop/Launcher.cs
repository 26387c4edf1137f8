/*
 * Run first makes the checks that can refuse a start: the environment variables, the two folders
 * and the lock. Only then does it open the log, window, sound and local server, build a world over
 * them and hand it to StartGame, which sets the settings and language before the first scene
 * loads. The frame loop then holds the thread until the window closes or a signal asks it to quit.
 * A refusal returns what CommandLine.Fail gives, a normal end 0.
 */
using System.Runtime.InteropServices;
using Kessa.Core.Settings;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Text;
using Kessa.Desktop.SaveChecks;
using Kessa.Engine;
using Kessa.Engine.Storage;
using Kessa.Sdl.Audio;
using Kessa.Sdl.Windowing;
using Kessa.Server;
using Kessa.Server.Http;
using Microsoft.Extensions.Logging;

namespace Kessa.Desktop;

/// <summary>Gives a world this machine's window, sound, disk and clock, and runs it until the window is closed.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        SaveCheckHooks checks;
        try
        {
            checks = SaveCheckHooks.FromEnvironment();
        }
        catch (ArgumentException wrong)
        {
            return CommandLine.Fail(wrong.Message);
        }

        // The designers' folder lies inside the other, which keeps the settings and the server's database.
        if ((DataFolderCheck.Refusal(options.DataDirectory) ?? DataFolderCheck.Refusal(options.StateDirectory)) is { } refusal)
        {
            return CommandLine.Fail(refusal);
        }

        // The lock is on the state folder, so a designers' scene and the game can run together but
        // two games cannot. Being declared first among the using variables, it is released last,
        // after the world has been disposed.
        using var folderLock = FolderLock.TryTake(options.StateDirectory);
        if (folderLock is null)
        {
            return CommandLine.Fail($"The game is already running with the data folder {options.StateDirectory}.");
        }

        // Opened only once the lock is held, so a refused second start does not log into the
        // folder of the running game.
        var log = new FileLog(options.StateDirectory, TimeProvider.System, Console.Error);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.LogCritical(crash.ExceptionObject as Exception, "Crashed");

        // The tables are parsed while the window opens, so that the first scene need not wait for them.
        _ = Task.Run(() => ShippedTables.Of(ContentFolder.Shipped));

        using var window = new GameWindow(GlobalSetting.ProductName);
        using var audio = SdlAudioOutput.TryOpen(ContentFolder.Shipped, log);
        using var server = new LocalServer(new LocalServerOptions { DataDirectory = options.DataDirectory, Log = log });
        // Disposal runs in reverse order, so the world goes before the server, sound and window
        // that it uses.
        using var world = NewWorld(options, log, checks);
        window.Attach(world);
        window.SetIcon(world.Content.Sprites["icon/app"]);
        world.Sound.Output = audio;
        // The output can be null when no sound device opens, and the assignment is then skipped.
        world.Input.MinimisedChanged += isMinimised => audio?.Paused = isMinimised;
        log.LogInformation("Version {Version} starts on {Driver}", GlobalSetting.ConfigData.AppVersion, window.Driver);
        StartGame(world, options, new InProcessHandler(server) { AnswersInBackground = true });

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        options.Started?.Invoke(world);
        new FrameLoop(window, world).Run();
        return 0;
    }

    // The checks of the saved game look at a player's game only, not at the designers' scenes.
    private static World NewWorld(LaunchOptions options, ILogger log, SaveCheckHooks checks) => new(new WorldOptions
    {
        Seed = (ulong)TimeProvider.System.GetUtcNow().Ticks,
        WallClock = TimeProvider.System,
        Data = options.StartScene is null ? checks.PlayerFolder(options.StateDirectory) : DataFolder.OnDisk(options.StateDirectory),
        PreferenceJournal = options.StartScene is null ? checks.Journal : null,
        Log = log,
        SurvivesFaults = true,
    });

    private static void StartGame(World world, LaunchOptions options, HttpMessageHandler localServer)
    {
        // Settings come from the data folder even for a designers' scene, whose state folder lies
        // below it. A server address from the command line replaces the loaded one in this world's
        // settings.
        var settings = SettingsFile.Load(world, DataFolder.OnDisk(options.DataDirectory));
        world.Set(settings with { GameServerUrl = options.ServerUrl ?? settings.GameServerUrl });
        LocalizingStringManager.Instance.Language = options.Language ?? Languages.OfSystem();
        KessaApp.Compose(world, localServer);
        KessaApp.Start(world, options.StartScene);
    }

    private static void CloseInOrder(PosixSignalContext signal)
    {
        // Cancelling the default handling keeps the process alive, so the loop can end by itself
        // and Run can dispose what it opened.
        signal.Cancel = true;
        FrameLoop.RequestQuit();
    }
}
