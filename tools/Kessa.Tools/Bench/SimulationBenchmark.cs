using System.Diagnostics;
using Kessa.Engine;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Bench;

/// <summary>
/// How much faster than life a bot plays the level scene, on one core and with nothing drawn. Only plays that end are counted:
/// a stalled one idles through its last minute, which costs next to nothing and would flatter the figure. Each play is
/// timed between two runs of <see cref="PlainWork"/>, and the wall time of its game minute over theirs is a figure that
/// the load of the machine moves far less than the speed.
/// </summary>
internal static class SimulationBenchmark
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(3);

    /// <summary>The ratio is taken over the same first plays in every run, so that the mix of levels does not move it.</summary>
    private const int PlaysForRatio = 10;

    private const double SecondsPerMinute = 60;

    public static IEnumerable<Figure> Measure(LevelSample spread, LevelSample heavy) => [.. Measure(spread), .. Measure(heavy)];

    private static Figure[] Measure(LevelSample levels)
    {
        using var world = BenchGame.NewWorld();
        SpeedOver(world, levels, WarmUp);
        var (speed, vsPlain, stalls) = SpeedOver(world, levels, Length);
        return
        [
            new("simSpeed", speed) { Case = levels.Name, AtLeast = Targets.SimSpeed },
            new("simMinuteVsPlain", vsPlain) { Case = levels.Name, AtMost = Targets.SimMinuteVsPlain },
            new("simStalls", stalls) { Case = levels.Name },
        ];
    }

    private static (double Speed, double VsPlain, int Stalls) SpeedOver(World world, LevelSample levels, TimeSpan length)
    {
        var (watch, gameSeconds, wallSeconds, stalls, plays) = (Stopwatch.StartNew(), 0.0, 0.0, 0, 0);
        var ratios = new List<double>();
        var plainBefore = PlainWork.Milliseconds();
        for (var seed = 0UL; watch.Elapsed < length || plays < PlaysForRatio; seed++)
        {
            foreach (var gid in levels.Gids)
            {
                var (wallStart, gameStart) = (watch.Elapsed.TotalSeconds, world.Time.Elapsed);
                var outcome = new BotPlay(world, gid, seed).Finish();
                var (wall, game) = (watch.Elapsed.TotalSeconds - wallStart, world.Time.Elapsed - gameStart);
                if (++plays <= PlaysForRatio)
                {
                    // The plain work is timed only beside the plays that the ratio is taken over.
                    var plainAfter = PlainWork.Milliseconds();
                    var plain = (plainBefore + plainAfter) / 2;
                    plainBefore = plainAfter;
                    if (outcome != Outcome.Stall)
                    {
                        ratios.Add(wall * 1000 * SecondsPerMinute / game / plain);
                    }
                }

                if (outcome == Outcome.Stall)
                {
                    stalls++;
                    continue;
                }

                gameSeconds += game;
                wallSeconds += wall;
            }
        }

        return (gameSeconds / wallSeconds, Median(ratios), stalls);
    }

    private static double Median(List<double> values) => values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);
}
