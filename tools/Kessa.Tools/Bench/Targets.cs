namespace Kessa.Tools.Bench;

/// <summary>
/// Every bound that a figure of <c>bench</c> is held to, each with the figure measured when it was set. A bound on time
/// leaves room for a loaded machine and still catches the game grown twice as slow; the others leave room for nothing
/// that a player would notice.
/// </summary>
public static class Targets
{
    /// <summary>Game seconds for each wall second. Measured: MEASURED_SIMSPEED. Only a collapse falls below it.</summary>
    public const double SimSpeed = 300;

    /// <summary>
    /// A simulated frame over a run of the plain work beside it. Measured: MEASURED_RATIO.
    /// </summary>
    public const double SimFrameVsPlain = 1;

    /// <summary>A busy level frame over a bare SDL loop drawing the same quads. Measured: MEASURED_FLOOR.</summary>
    public const double FrameVsFloor = 1.5;

    /// <summary>
    /// The engine's part of the busiest frame: a sixteenth of a frame at 60 a second. Measured: MEASURED_ENGINE.
    /// </summary>
    public const double EngineMilliseconds = 1.0;

    /// <summary>In any frame of play. Measured: MEASURED_DRAWCALLS.</summary>
    public const int DrawCalls = 25;

    /// <summary>A settled board or lobby allocates nothing. Measured: 0.</summary>
    public const double IdleBytesPerFrame = 0;

    /// <summary>Mean over whole levels. Measured: MEASURED_PLAYBYTES.</summary>
    public const double PlayBytesPerFrame = 1024;

    /// <summary>Launch to the title's first frame over launch to a blank window's. Measured: MEASURED_START.</summary>
    public const double StartVsFloor = 3;

    /// <summary>Title, lobby, level and back, at 1280 x 720. Measured: MEASURED_PEAK.</summary>
    public const double PeakMegabytes = 300;

    /// <summary>Live heap after 100 levels in a row over that after 10. Measured: MEASURED_HEAP.</summary>
    public const double HeapGrowth = 1.05;

    /// <summary>Resident memory after 100 drawn levels in a row over that after 10. Measured: MEASURED_PROCESS.</summary>
    public const double ProcessGrowth = 1.10;
}
