namespace Kessa.Baker.Audio.Synthesis;

/// <summary>The course of one note's level and frequency. Every note starts and ends at zero, so none can click.</summary>
internal sealed class NoteShape(Instrument instrument, double[] pitches, double heldSeconds)
{
    /// <summary>Level and frequency are worked out once for this many samples.</summary>
    public const int Block = 32;

    private const double ShortestRelease = 0.01;
    private const double DefaultRelease = 0.05;

    /// <summary>ln 1000: a decay lasts until the note has fallen by 60 dB.</summary>
    private const double DecayExponent = 6.91;

    public Instrument Instrument => instrument;

    public double Seconds { get; } = instrument switch
    {
        { Swell: not null } => heldSeconds,
        { Decay: { } decay, Release: { } release } => Math.Min(instrument.Attack + decay, heldSeconds + release),
        { Decay: { } decay } => instrument.Attack + decay,
        _ => heldSeconds + (instrument.Release ?? DefaultRelease),
    };

    /// <summary>From 0 to 1 over the time that the note is held.</summary>
    public double Progress(double time) => Math.Min(time / heldSeconds, 1);

    public double Level(double time)
    {
        var release = instrument.Release ?? (instrument.Decay is null ? DefaultRelease : ShortestRelease);
        var outline = instrument.Swell is { } peak
            ? Ease(time / (Seconds * peak)) * Ease((Seconds - time) / (Seconds * (1 - peak)))
            : Ease(time / instrument.Attack) * Ease((Seconds - time) / release);
        return outline * (1 - (instrument.Tremolo * (0.5 - (0.5 * Math.Cos(Math.Tau * instrument.Rate * time)))));
    }

    /// <summary>What is left of the overtone at <paramref name="ratio"/> times the note's frequency.</summary>
    public double Remaining(double time, double ratio = 1) => instrument.Decay is { } decay
        ? Math.Exp(-DecayExponent * Math.Max(0, time - instrument.Attack) * Math.Pow(ratio, instrument.Damping) / decay)
        : 1;

    public double Hertz(double time)
    {
        var position = Progress(time) * (pitches.Length - 1);
        var from = (int)position;
        var glide = double.Lerp(pitches[from], pitches[Math.Min(from + 1, pitches.Length - 1)], position - from);
        var bend = instrument.Bend * Math.Exp(-time / instrument.BendTime);
        return Pitch.ToHertz(glide + bend + (instrument.Vibrato * Math.Sin(Math.Tau * instrument.Rate * time)));
    }

    private static double Ease(double share) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(share, 0, 1)));
}
