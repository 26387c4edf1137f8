/*
 * Defines the soak verb and turns one run into an exit code. Create checks the length and hands
 * over to Run, which plays one start after another on a single SoakRun until the wall clock passes
 * that length. It returns 0 only if no start threw and no milestone was missed; a refused folder,
 * an exception or a missed milestone gives 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Kessa.Desktop;
using Kessa.Tools.Serving;

namespace Kessa.Tools.Soak;

/// <summary>The <c>soak</c> verb: random input, clock jumps and server faults against the whole application.</summary>
public static class SoakCommand
{
    private const double LongestMinutes = 7 * 24 * 60;

    public static Command Create()
    {
        var minutes = new Option<double>("--minutes")
        {
            Description = "How long to run, by the wall clock.",
            DefaultValueFactory = _ => 1,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed does the same things.",
            DefaultValueFactory = _ => 1,
        };
        var data = DataDirectoryOption.Optional("Play on, and ruin, the saved game in this folder.");
        var command = new Command("soak", "Let a monkey loose on the game and the editor.") { minutes, seed, data };
        // Zero, negative numbers and NaN fail the pattern, while exactly 10080 minutes, a week,
        // still passes.
        command.SetAction(parsed => parsed.GetValue(minutes) is > 0 and <= LongestMinutes and var length
            ? Run(TimeSpan.FromMinutes(length), parsed.GetValue(seed), parsed.GetValue(data), parsed.InvocationConfiguration)
            : CommandLine.Fail($"--minutes must be above 0 and at most {LongestMinutes}."));
        return command;
    }

    private static int Run(TimeSpan length, int seed, string? directory, InvocationConfiguration console)
    {
        // The folder is checked before SoakRun is built, since that already opens it for the
        // player data and the server.
        if (directory is not null && DataFolderCheck.Refusal(directory) is { } refusal)
        {
            console.Error.WriteLine(refusal);
            return 1;
        }

        using var run = new SoakRun((ulong)seed, directory);
        var picture = Path.Combine(Path.GetTempPath(), $"kessa-soak-{seed}.png");
        var watch = Stopwatch.StartNew();
        try
        {
            while (watch.Elapsed < length)
            {
                // The callback lets a start stop between frames once time is up, instead of
                // playing out its thousands of frames.
                run.PlayOneStart(() => watch.Elapsed >= length, picture);
                console.Error.WriteLine($"start {run.Starts}: {run.GameMinutes:0} minutes of game time so far");
            }
        }
        catch (Exception failure)
        {
            console.Error.WriteLine($"Seed {seed} failed in start {run.Starts} at frame {run.Frames}; see {picture}.\n{failure}");
            return 1;
        }

        console.Output.WriteLine(
            $"Seed {seed} held for {run.Starts} starts and {run.GameMinutes:0} minutes of game time. "
            + $"It reached: {string.Join(", ", run.Visited)}");
        console.Output.WriteLine(
            $"It checked: {string.Join(", ", run.Checks.Select(check => $"{check.Key} {check.Value} times"))}.");
        // Milestones add up over all starts, so a run without any exception still fails here if it
        // was too short to reach each one.
        if (run.Reached.Missed.ToList() is [_, ..] missed)
        {
            console.Error.WriteLine($"Seed {seed} went nowhere: it never {string.Join(", never ", missed)}.");
            return 1;
        }

        return 0;
    }
}
