/*
 * Builds the command and runs the benchmarks in the order of one table, collecting their figures
 * in a single list. Run first checks that a window can open, then chooses the level samples, then
 * measures. FigureReport turns the collected list into the JSON and the missed keys, and the
 * latter decide the exit code.
 */
using System.CommandLine;
using Kessa.Sdl;
using Kessa.Sdl.Windowing;

namespace Kessa.Tools.Bench;

/// <summary>The <c>bench</c> verb: measures the performance figures, one benchmark after another.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Nothing is measured while the table is built: the entries are delegates, and the two samples
    /// are captured for those that need them.
    /// </summary>
    private static (string Name, Func<IEnumerable<Figure>> Measure)[] Benchmarks(LevelSample spread, LevelSample heavy) =>
    [
        ("draw calls in every level", DrawCallBenchmark.Measure),
        ("moving sprites", SpriteBenchmark.Measure),
        ("levels without drawing", () => SimulationBenchmark.Measure(spread, heavy)),
        ("levels in the window", () => LevelBenchmark.Measure(spread, heavy)),
        ("memory over a hundred levels", MemoryBenchmark.Measure),
        ("the game as a process of its own", LaunchBenchmark.Measure),
        ("the server under load", ServerBenchmark.Measure),
    ];

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object of the figures, each at its worst case." };
        // LaunchBenchmark starts this same program with the hidden probe verb, so the verb has to
        // stay under bench.
        var command = new Command("bench", "Measure the performance figures.") { json, LaunchProbe.Create() };
        command.SetAction(parsed => Run(parsed.GetValue(json)));
        return command;
    }

    /// <returns>Non-zero when a figure misses its target, or when there is no display to measure on.</returns>
    private static int Run(bool asJson)
    {
        // Off screen, the figures would be of a stand-in window that the targets were not set from, and some would miss.
        if (WhyNoWindow() is { } reason)
        {
            Console.Error.WriteLine($"bench measures the game in a window, so it needs a display. {reason}.");
            return 1;
        }

        var figures = new List<Figure>();
        foreach (var (name, measure) in Benchmarks(BenchGame.Spread(), BenchGame.MostObstacles()))
        {
            Console.Error.WriteLine($"Measuring {name}");
            foreach (var figure in measure())
            {
                // With --json the readable lines go to standard error, which leaves standard
                // output to the JSON object alone.
                figures.Add(figure);
                (asJson ? Console.Error : Console.Out).WriteLine(figure);
            }
        }

        if (asJson)
        {
            Console.WriteLine(FigureReport.Json(figures));
        }

        // A figure exactly on its bound passes; one that is NaN counts as missed.
        var missed = FigureReport.Missed(figures);
        if (missed.Count > 0)
        {
            Console.Error.WriteLine($"Missed: {string.Join(", ", missed)}.");
        }

        return missed.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Null means that a window could be opened. Only an SdlException becomes a reason; other
    /// exceptions pass through.
    /// </summary>
    private static string? WhyNoWindow()
    {
        try
        {
            new GameWindow("Kessa bench").Dispose();
            return null;
        }
        catch (SdlException failure)
        {
            return failure.Message;
        }
    }
}
