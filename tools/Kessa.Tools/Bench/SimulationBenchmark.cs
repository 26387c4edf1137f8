using System.Diagnostics;
using Kessa.Engine;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>
/// How much faster than life a bot plays the level scene, on one core and with nothing drawn. Only plays that end are counted:
/// a stalled one idles through its last minute, which costs next to nothing and would flatter the figure.
/// </summary>
internal static class SimulationBenchmark
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    public static IEnumerable<Figure> Measure(LevelSample spread, LevelSample heavy) => [.. Measure(spread), .. Measure(heavy)];

    private static Figure[] Measure(LevelSample levels)
    {
        using var world = BenchGame.NewWorld();
        SpeedOver(world, levels, WarmUp);
        var (speed, stalls) = SpeedOver(world, levels, Length);
        return
        [
            new("simSpeed", speed) { Case = levels.Name, AtLeast = 300 },
            new("simStalls", stalls) { Case = levels.Name },
        ];
    }

    private static (double Speed, int Stalls) SpeedOver(World world, LevelSample levels, TimeSpan length)
    {
        var (watch, gameSeconds, wallSeconds, stalls) = (Stopwatch.StartNew(), 0.0, 0.0, 0);
        for (var seed = 0UL; watch.Elapsed < length; seed++)
        {
            foreach (var gid in levels.Gids)
            {
                var (wallStart, gameStart) = (watch.Elapsed.TotalSeconds, world.Time.Elapsed);
                if (new BotPlay(world, gid, seed).Finish() == Outcome.Stall)
                {
                    stalls++;
                    continue;
                }

                gameSeconds += world.Time.Elapsed - gameStart;
                wallSeconds += watch.Elapsed.TotalSeconds - wallStart;
            }
        }

        return (gameSeconds / wallSeconds, stalls);
    }
}
