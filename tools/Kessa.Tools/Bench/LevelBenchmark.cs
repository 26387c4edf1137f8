/*
 * Measures drawn play in one off-screen window, with a new audible world for each measurement.
 * Busy frames are timed by FrameCost, which asks for a moment of matching before each round. Idle
 * screens and whole levels go through a FrameMeter instead, which counts allocated bytes per frame
 * and prepares the quads without drawing them.
 */
using Kessa.Core.Player;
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

    /// <summary>
    /// Counted on the world's own clock, as the settling time is, so a slow machine measures the
    /// same stretch of play.
    /// </summary>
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

    public static IEnumerable<Figure> Measure(LevelSample spread, LevelSample heavy)
    {
        using var window = new GameWindow("Kessa bench", isOffScreen: true);
        // The heavy level is repeated once for each level of the spread, so both whole-level
        // figures cover the same number of plays.
        return
        [
            .. In(world => BusyFrame(world, window, LevelPages.AddScratchLevel(BusyLevel))).Figures("cascades", Targets.EngineMilliseconds),
            .. In(world => BusyFrame(world, window, heavy.Gids[0])).Figures(heavy.Name, Targets.EngineMilliseconds),
            Idle("board", world => LevelPages.Open(world, LevelPages.AddScratchLevel(BusyLevel))),
            Idle(heavy.Name, world => LevelPages.Open(world, heavy.Gids[0])),
            Idle("lobby", LevelPages.OpenLobby),
            Idle("lobby with countdowns", OpenLobbyWithCountdowns),
            Play(spread),
            Play(heavy with { Gids = [.. spread.Gids.Select(_ => heavy.Gids[0])] }),
        ];

        Figure Idle(string what, Action<World> open) =>
            new("idleBytesPerFrame", In(world => IdleBytes(world, window, open))) { Case = what, AtMost = Targets.IdleBytesPerFrame };

        Figure Play(LevelSample levels) =>
            new("playBytesPerFrame", In(world => WholeLevels(world, window, levels))) { Case = levels.Name, AtMost = Targets.PlayBytesPerFrame };

        // The world is disposed before the next measurement attaches its own, while the window
        // lives on until Measure returns.
        T In<T>(Func<World, T> measure)
        {
            using var world = BenchGame.NewWorld(isAudible: true);
            window.Attach(world);
            return measure(world);
        }
    }

    private static FrameCost BusyFrame(World world, GameWindow window, int gid)
    {
        // The play is kept across rounds, so each round carries on from where the last one left
        // the board.
        var play = new BotPlay(world, gid, seed: 1);
        return FrameCost.Of(world, window, beforeRound: () =>
        {
            // A null Game also keeps the loop going, which steps through loading until there is a
            // board that is matching.
            while (play.Game?.Gates.Is(Busy.Matching) != true)
            {
                // A finished play can't reach another match, so the level is started again with
                // the same seed.
                play = play.Outcome is null ? play : new BotPlay(world, gid, seed: 1);
                play.Step();
            }
        });
    }

    /// <summary>Until the next heart, and until an offer ends.</summary>
    private static void OpenLobbyWithCountdowns(World world)
    {
        LevelPages.OpenLobby(world);
        // One heart is spent so that there is a next one to wait for.
        PlayerDataManager.Instance.Hearts.DecreaseHeart(default, gid: 1);
        PlayerDataManager.Instance.Offers.StartSpecialOffer(1);
    }

    private static double IdleBytes(World world, GameWindow window, Action<World> open)
    {
        open(world);
        // The result is dropped on purpose: what the screen allocates while settling must not
        // enter the average.
        BytesOver(SettleSeconds);
        return BytesOver(IdleSeconds);

        double BytesOver(float seconds)
        {
            // Each call has a new meter, so the settling frames are not in the second count.
            var (end, meter) = (world.Time.Elapsed + seconds, new FrameMeter(world, window));
            while (world.Time.Elapsed < end)
            {
                meter.Frame();
            }

            return meter.BytesPerFrame;
        }
    }

    /// <summary>From the request for each scene to its result, without the bot's own thinking.</summary>
    private static double WholeLevels(World world, GameWindow window, LevelSample levels)
    {
        var meter = new FrameMeter(world, window);
        foreach (var gid in levels.Gids)
        {
            for (var play = new BotPlay(world, gid, seed: 1); play.Outcome is null;)
            {
                // The bot acts outside the meter, which counts only the allocations inside Frame;
                // Frame is also what steps the world.
                play.Act();
                meter.Frame();
            }
        }

        // Total bytes over total frames, so a long level weighs more than a short one.
        return meter.BytesPerFrame;
    }
}
