using System.Diagnostics;
using System.Globalization;
using static Kessa.Tools.Bench.LaunchProbe;

namespace Kessa.Tools.Bench;

/// <summary>What can only be told of a whole process: how soon it starts, and how large it gets. Each is a first start.</summary>
internal static class LaunchBenchmark
{
    private const int Rounds = 5;
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public static IEnumerable<Figure> Measure()
    {
        // The two take turns, so that whatever else the machine does weighs on both alike.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Floor: Run(Errand.Blank).Seconds, Run(Errand.Title).Seconds)).ToList();
        var middle = rounds.OrderBy(round => round.Seconds / round.Floor).ElementAt(Rounds / 2);
        var peakBytes = long.Parse(Run(Errand.Tour).Line, CultureInfo.InvariantCulture);
        return
        [
            new("startVsFloor", middle.Seconds / middle.Floor) { AtMost = Targets.StartVsFloor },
            new("startSeconds", middle.Seconds),
            new("peakMegabytes", peakBytes / BytesPerMegabyte) { AtMost = Targets.PeakMegabytes },
        ];
    }

    /// <summary>Starts a probe, and waits for its line.</summary>
    private static (double Seconds, string Line) Run(Errand errand)
    {
        var data = Directory.CreateTempSubdirectory("kessa-bench-");
        var program = Path.Combine(AppContext.BaseDirectory, typeof(LaunchProbe).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, ["bench", Verb, $"{errand}", data.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var probe = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var ending = patience.Token.Register(probe.Kill);
        var complaints = probe.StandardError.ReadToEndAsync();
        var (line, seconds) = (probe.StandardOutput.ReadLine(), watch.Elapsed.TotalSeconds);
        probe.WaitForExit();
        data.Delete(recursive: true);
        return (seconds, line ?? throw new IOException(
            $"The game did not finish its errand ({errand}): {complaints.Result.TrimEnd().Split('\n')[^1]}"));
    }
}
