namespace Kessa.Tools.Bench;

/// <summary>
/// Every bound that a figure of <c>bench</c> is held to, each with the figure measured when it was set. A bound on time
/// leaves room for a loaded machine and still catches the game grown twice as slow; the others leave room for nothing
/// that a player would notice.
/// </summary>
public static class Targets
{
    /// <summary>
    /// Game seconds for each wall second. Measured: 480 to 2,300 as the shared machine ran, 140 to 370 with a busy loop on
    /// every core besides, 650 to 810 for a simulation made twice as slow; only a collapse falls below it, and load alone can.
    /// </summary>
    public const double SimSpeed = 300;

    /// <summary>
    /// The wall time of a simulated game minute over a run of the plain work beside it. Measured: 0.73 to 1.21 as the shared
    /// machine ran, 0.85 to 1.41 with a busy loop on every core besides, 1.67 to 2.64 for a simulation made twice as slow.
    /// </summary>
    public const double SimMinuteVsPlain = 1.6;

    /// <summary>A busy level frame over a bare SDL loop drawing the same quads. Measured: 1.02 to 1.06.</summary>
    public const double FrameVsFloor = 1.5;

    /// <summary>
    /// The engine's part of the busiest frame: a sixteenth of a frame at 60 a second. Measured: 0.51 to 0.60.
    /// </summary>
    public const double EngineMilliseconds = 1.0;

    /// <summary>In any frame of play. Measured: 23.</summary>
    public const int DrawCalls = 25;

    /// <summary>A settled board or lobby allocates nothing. Measured: 0.</summary>
    public const double IdleBytesPerFrame = 0;

    /// <summary>Mean over whole levels. Measured: 698.</summary>
    public const double PlayBytesPerFrame = 1024;

    /// <summary>Launch to the title's first frame over launch to a blank window's. Measured: 2.39 to 2.58.</summary>
    public const double StartVsFloor = 3;

    /// <summary>Title, lobby, level and back, at 1280 x 720. Measured: 292.</summary>
    public const double PeakMegabytes = 300;

    /// <summary>Live heap after 100 levels in a row over that after 10. Measured: 1.04.</summary>
    public const double HeapGrowth = 1.05;

    /// <summary>Resident memory after 100 drawn levels in a row over that after 10. Measured: 1.05.</summary>
    public const double ProcessGrowth = 1.10;

    /// <summary>
    /// The server's memory growth while 200 players read the largest bundle slowly. Measured: 24 (1,260 when every
    /// download was read whole into memory).
    /// </summary>
    public const double SlowDownloadMegabytes = 64;

    /// <summary>
    /// The slowest ping while 16 clients ask for the bundle index as fast as they can. Measured: 16 to 17 (780 to 1,260
    /// when every route waited for the database).
    /// </summary>
    public const double PingUnderLoadMilliseconds = 100;
}
