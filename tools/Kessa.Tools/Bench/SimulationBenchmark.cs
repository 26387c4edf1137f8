using System.Diagnostics;
using Kessa.Engine;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>How much faster than life a bot plays the level scene, on one core and with nothing drawn.</summary>
internal static class SimulationBenchmark
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    public static IEnumerable<Figure> Measure(LevelSample spread, LevelSample heavy) => [Measure(spread), Measure(heavy)];

    private static Figure Measure(LevelSample levels)
    {
        using var world = BenchGame.NewWorld();
        SpeedOver(world, levels, WarmUp);
        return new("simSpeed", SpeedOver(world, levels, Length)) { Case = levels.Name, AtLeast = 300 };
    }

    private static double SpeedOver(World world, LevelSample levels, TimeSpan length)
    {
        var (watch, start) = (Stopwatch.StartNew(), world.Time.Elapsed);
        for (var seed = 0UL; watch.Elapsed < length; seed++)
        {
            foreach (var gid in levels.Gids)
            {
                new BotPlay(world, gid, seed).Finish();
            }
        }

        return (world.Time.Elapsed - start) / watch.Elapsed.TotalSeconds;
    }
}
