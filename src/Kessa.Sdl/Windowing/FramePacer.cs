using Kessa.Engine;

namespace Kessa.Sdl.Windowing;

/// <summary>Decides when frames start, and how much time each covers. Times are seconds.</summary>
public sealed class FramePacer
{
    private double? lastStart;
    private double lastDue;

    /// <summary>When the next frame should start, at a rate in frames per second.</summary>
    public double NextDue(float rate) => lastStart is null ? 0 : lastDue + (1.0 / rate);

    /// <summary>Notes that a frame starts, and returns the time that it is to cover.</summary>
    public float Start(double now, float rate)
    {
        // Counting from when a frame was due keeps the rate true, though every sleep overshoots a little.
        lastDue = Math.Clamp(NextDue(rate), now - (1.0 / rate), now);
        var step = Math.Min(now - (lastStart ?? now), Clock.LongestStep);
        lastStart = now;
        return (float)step;
    }
}
