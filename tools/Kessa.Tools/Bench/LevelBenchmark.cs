using Kessa.App.Meta.BuildUp;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Sdl.Windowing;
using Kessa.Tools.Gallery;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>What the drawn game costs: a busy frame, an idle one, and whole levels.</summary>
internal static class LevelBenchmark
{
    /// <summary>Long enough for the hint and every idle gesture to have played before anything is counted.</summary>
    private const float SettleSeconds = 30;

    private const float IdleSeconds = 30;

    /// <summary>The largest board, with so few colours that most moves set off cascades and bombs.</summary>
    private const string BusyLevel = """
        moves 999
        goal red 9999
        goal blue 9999
        board
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
          . . . . . . . . .
        colours 25 0 25 25 25 0
        generators top
        """;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow("Kessa bench", isOffScreen: true);
        var busy = In(window, world => BusyFrame(world, window));
        var idle = Math.Max(
            In(window, world => IdleBoard(world, window)), In(window, world => IdleLobby(world, window)));
        return
        [
            new("frameVsFloor", busy.VsFloor) { AtMost = 1.5 },
            new("frameMilliseconds", busy.Milliseconds),
            new("drawCalls", busy.DrawCalls) { AtMost = 25 },
            new("idleBytesPerFrame", idle) { AtMost = 0 },
            new("playBytesPerFrame", In(window, world => WholeLevels(world, window))) { AtMost = 1024 },
        ];
    }

    private static T In<T>(GameWindow window, Func<World, T> measure)
    {
        using var world = BenchGame.NewWorld();
        window.Attach(world);
        return measure(world);
    }

    private static FrameCost BusyFrame(World world, GameWindow window)
    {
        var play = new BotPlay(world, LevelPages.AddScratchLevel(BusyLevel), seed: 1);
        return FrameCost.Of(world, window, beforeRound: () =>
        {
            while (play.Outcome is null && play.Game?.Gates.Is(Busy.Matching) != true)
            {
                play.Step();
            }
        });
    }

    private static double IdleBoard(World world, GameWindow window)
    {
        LevelPages.Open(world, LevelPages.AddScratchLevel(BusyLevel));
        return IdleBytes(world, window);
    }

    private static double IdleLobby(World world, GameWindow window)
    {
        new BuildRecord(1).IsUnvisited = false;
        LevelPages.OpenLobby(world);
        return IdleBytes(world, window);
    }

    private static double IdleBytes(World world, GameWindow window)
    {
        BytesOver(SettleSeconds);
        return BytesOver(IdleSeconds);

        double BytesOver(float seconds)
        {
            var (end, meter) = (world.Time.Elapsed + seconds, new FrameMeter(world, window));
            while (world.Time.Elapsed < end)
            {
                meter.Frame();
            }

            return meter.BytesPerFrame;
        }
    }

    /// <summary>From the request for each scene to its result, without the bot's own thinking.</summary>
    private static double WholeLevels(World world, GameWindow window)
    {
        var meter = new FrameMeter(world, window);
        foreach (var gid in BenchGame.SampleLevels())
        {
            for (var play = new BotPlay(world, gid, seed: 1); play.Outcome is null;)
            {
                play.Act();
                meter.Frame();
            }
        }

        return meter.BytesPerFrame;
    }
}
