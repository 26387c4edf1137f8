namespace Kessa.Engine;

/// <summary>Frame time, and the date. All times are seconds.</summary>
public sealed class Clock(TimeProvider? wallClock)
{
    public const float FixedStep = 0.02f;

    /// <summary>The most time that one frame may cover: after a hitch the game runs on from where it was.</summary>
    public const float LongestStep = 0.1f;

    private static readonly DateTime SimulatedStart = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private double fixedElapsed;

    public long Frame { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The frames per second that the game asks of whatever steps it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public DateTime UtcNow => wallClock?.GetUtcNow().UtcDateTime ?? SimulatedStart.AddSeconds(UnscaledElapsed);

    /// <summary>The time on the player's wall.</summary>
    public DateTime LocalNow => wallClock?.GetLocalNow().DateTime ?? DateTime.SpecifyKind(UtcNow, DateTimeKind.Unspecified);

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (fixedElapsed + FixedStep > Elapsed)
        {
            return false;
        }

        fixedElapsed += FixedStep;
        return true;
    }
}
