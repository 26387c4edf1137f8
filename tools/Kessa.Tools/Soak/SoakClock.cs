namespace Kessa.Tools.Soak;

/// <summary>A wall clock that moves only when it is told to, backwards too.</summary>
internal sealed class SoakClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
