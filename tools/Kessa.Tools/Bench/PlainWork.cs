using System.Diagnostics;

namespace Kessa.Tools.Bench;

/// <summary>
/// A fixed piece of work that no change to the game touches: a hash over a small table, some tens of milliseconds long, so
/// that the machine's other work interrupts it as often as it does a play. Timed
/// beside the game, it shows how fast the machine is at that moment, so the game's time over it stays put under load.
/// </summary>
internal static class PlainWork
{
    private const int Rounds = 1500;
    private const uint Prime = 16777619;

    private static readonly uint[] Table = [.. Enumerable.Range(0, 1 << 14).Select(i => (uint)i * 2654435761)];

    /// <summary>Where the hash goes, so that the work cannot be left out.</summary>
    public static uint Last { get; private set; }

    public static double Milliseconds()
    {
        var start = Stopwatch.GetTimestamp();
        var hash = 2166136261;
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var value in Table)
            {
                hash = (hash ^ value) * Prime;
            }
        }

        Last = hash;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
