using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Loudness in LUFS: power after a filter that, like the ear, favours treble and ignores the deepest bass.</summary>
internal static class LoudnessMeter
{
    private const double Offset = -0.691;
    private const double ShelfHertz = 1682;
    private const double ShelfGain = 1.585;
    private const double BassHertz = 38;

    /// <summary>The loudness of the loudest stretch of <paramref name="window"/> frames.</summary>
    public static double Measure(ReadOnlySpan<Vector2> frames, int window)
    {
        var power = new float[frames.Length];
        for (var channel = 0; channel < Channels; channel++)
        {
            var shelf = new Filter().Tune(ShelfHertz);
            var bassCut = new Filter().Tune(BassHertz, narrowness: 0.5);
            var midGain = Math.Sqrt(ShelfGain);
            for (var index = 0; index < frames.Length; index++)
            {
                var (low, band, high) = shelf.Next(frames[index][channel]);
                var weighted = bassCut.Next(low + (band * midGain) + (high * ShelfGain)).High;
                power[index] += (float)(weighted * weighted);
            }
        }

        double sum = 0, loudest = 0;
        for (var index = 0; index < power.Length; index++)
        {
            sum += power[index] - (index >= window ? power[index - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return Offset + (10 * Math.Log10(loudest / window));
    }
}
