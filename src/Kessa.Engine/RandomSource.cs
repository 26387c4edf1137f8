namespace Kessa.Engine;

/// <summary>
/// A seeded stream of chance (SplitMix64). The algorithm is spelled out here so that a seed replays the same game
/// on every platform and runtime version.
/// </summary>
public sealed class RandomSource(ulong seed)
{
    private ulong state = seed;

    /// <summary>A uniform number from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>A uniform whole number from <paramref name="min"/> to just below <paramref name="max"/>; min if none.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)Math.BigMul(Next(), (ulong)((long)max - min), out _));

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[other], items[last]) = (items[last], items[other]);
        }
    }

    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
