namespace Kessa.Sdl.Audio;

/// <summary>Turns the whole mix down for a moment when a big cascade would otherwise clip.</summary>
public sealed class Limiter
{
    /// <summary>SDL clips while it adds streams up, so they are mixed this many times too quiet and restored here.</summary>
    public const float Headroom = 8;

    public const float Ceiling = 0.95f;

    private const float RecoverySeconds = 0.25f;

    private float gain = 1;

    public void Process(Span<float> samples, int channels, int sampleRate)
    {
        var recovery = 1 / (RecoverySeconds * sampleRate);
        for (var start = 0; start + channels <= samples.Length; start += channels)
        {
            var frame = samples.Slice(start, channels);
            var peak = Ceiling;
            foreach (var sample in frame)
            {
                peak = Math.Max(peak, Math.Abs(sample) * Headroom);
            }

            gain = Math.Min(gain + ((1 - gain) * recovery), Ceiling / peak);
            foreach (ref var sample in frame)
            {
                sample *= Headroom * gain;
            }
        }
    }
}
