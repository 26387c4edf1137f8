using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Gives a mix clean ends and its loudness.</summary>
internal static class Mastering
{
    private const double CeilingDecibels = -2;
    private const double SilenceDecibels = -62;
    private const double RumbleHertz = 35;
    private const int FadeOutFrames = SampleRate / 50;

    /// <summary>About the time over which the ear adds up a short sound.</summary>
    private const int EffectWindow = SampleRate / 5;

    public static float FromDecibels(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static Vector2[] FinishEffect(Vector2[] mix, double loudness)
    {
        RemoveRumble(mix);
        SetLoudness(mix, loudness, EffectWindow);

        var silence = FromDecibels(SilenceDecibels);
        var frames = mix[..Math.Min(mix.Length, Array.FindLastIndex(mix, frame => Peak(frame) > silence) + FadeOutFrames)];
        for (var left = 0; left < FadeOutFrames; left++)
        {
            frames[^(left + 1)] *= (float)left / FadeOutFrames;
        }

        return frames;
    }

    /// <summary>Whatever still rings at the end is laid over the beginning, as if the loop had always been playing.</summary>
    public static Vector2[] FinishLoop(Vector2[] mix, int length, double loudness)
    {
        RemoveRumble(mix);
        var frames = new Vector2[length];
        for (var index = 0; index < mix.Length; index++)
        {
            frames[index % length] += mix[index];
        }

        SetLoudness(frames, loudness, length);
        return frames;
    }

    private static void RemoveRumble(Span<Vector2> frames)
    {
        Filter left = new Filter().Tune(RumbleHertz), right = new Filter().Tune(RumbleHertz);
        foreach (ref var frame in frames)
        {
            frame = new Vector2((float)left.Next(frame.X).High, (float)right.Next(frame.Y).High);
        }
    }

    /// <summary>A clip too spiky to reach its loudness stays quieter rather than clip.</summary>
    private static void SetLoudness(Vector2[] frames, double loudness, int window)
    {
        var wanted = FromDecibels(loudness - LoudnessMeter.Measure(frames, window));
        var gain = Math.Min(wanted, FromDecibels(CeilingDecibels) / frames.Max(Peak));
        foreach (ref var frame in frames.AsSpan())
        {
            frame *= gain;
        }
    }

    private static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
