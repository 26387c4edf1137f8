using System.Diagnostics;
using Kessa.Engine;
using Kessa.Sdl.Windowing;

namespace Kessa.Tools.Bench;

/// <summary>
/// What a frame of a world costs, update and draw, beside a bare SDL loop that draws the same quads; and the engine's part of
/// it, the update and the preparing of the quads, without the device's rasterising.
/// </summary>
internal sealed record FrameCost(double Milliseconds, double VsFloor, double EngineMilliseconds, double Bytes, int DrawCalls)
{
    private const float FrameSeconds = 1f / 60;
    private const int WarmUpFrames = 120;
    private const int Rounds = 31;
    private const int FramesPerRound = 10;

    /// <summary>Measures a world that is attached to the window.</summary>
    /// <param name="world">What is measured.</param>
    /// <param name="window">Where it is drawn.</param>
    /// <param name="beforeRound">Brings the world to a moment that is worth measuring.</param>
    public static FrameCost Of(World world, GameWindow window, Action? beforeRound = null)
    {
        var mostDrawCalls = 0;
        var engineTicks = 0L;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Play();
        }

        // The two take turns, so that whatever else the machine does weighs on both alike.
        var rounds = new List<(double Milliseconds, double VsFloor, double Engine, double Bytes)>();
        while (rounds.Count < Rounds)
        {
            beforeRound?.Invoke();
            var bare = new BareLoop(window, world);
            var (floor, _) = Time(bare.Draw, window);
            engineTicks = 0;
            var (milliseconds, bytes) = Time(Play, window);
            var engine = Stopwatch.GetElapsedTime(0, engineTicks).TotalMilliseconds / FramesPerRound;
            rounds.Add((milliseconds, milliseconds / floor, engine, bytes));
        }

        return new FrameCost(
            Median(rounds.Select(round => round.Milliseconds)),
            Median(rounds.Select(round => round.VsFloor)),
            Median(rounds.Select(round => round.Engine)),
            rounds.Average(round => round.Bytes),
            mostDrawCalls);

        void Play()
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            window.Invalidate();
            var isNews = window.Prepare(world, out var frame);
            engineTicks += Stopwatch.GetTimestamp() - start;
            if (isNews)
            {
                window.Show(frame, world.Screen);
            }

            mostDrawCalls = Math.Max(mostDrawCalls, window.Renderer.DrawCalls);
        }
    }

    /// <param name="what">What was measured.</param>
    /// <param name="engineAtMost">The bound on the engine's part, for a frame of the game itself.</param>
    public IEnumerable<Figure> Figures(string what, double? engineAtMost = null) =>
    [
        new("frameVsFloor", VsFloor) { Case = what, AtMost = Targets.FrameVsFloor },
        new("frameMilliseconds", Milliseconds) { Case = what },
        new("engineMilliseconds", EngineMilliseconds) { Case = what, AtMost = engineAtMost },
        new("drawCalls", DrawCalls) { Case = what, AtMost = Targets.DrawCalls },
    ];

    private static (double Milliseconds, double Bytes) Time(Action frame, GameWindow window)
    {
        window.Device.Finish();
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < FramesPerRound; i++)
        {
            frame();
        }

        window.Device.Finish();
        double bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound, bytes / FramesPerRound);
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);
}
