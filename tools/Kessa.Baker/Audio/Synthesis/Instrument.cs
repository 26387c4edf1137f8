namespace Kessa.Baker.Audio.Synthesis;

/// <summary>How a note sounds. Times are in seconds, intervals in semitones.</summary>
public sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [new(1, 1)];

    /// <summary>When set, the sound is a band of noise around the note; the higher the figure, the narrower.</summary>
    public double? Noise { get; init; }

    /// <summary>When set, the sound is a voice whose mouth moves through these shapes during each note.</summary>
    public string? Vowels { get; init; }

    /// <summary>Above 1, a smaller speaker.</summary>
    public double Throat { get; init; } = 1;

    public double Attack { get; init; } = 0.003;

    /// <summary>The time a struck note takes to die away; null for a note that is held.</summary>
    public double? Decay { get; init; }

    /// <summary>How much sooner the high overtones die.</summary>
    public double Damping { get; init; } = 0.8;

    /// <summary>The fade once the note's length is up. Without one, a struck note rings out.</summary>
    public double? Release { get; init; }

    /// <summary>When set, the note rises to a peak at this share of its length and falls again.</summary>
    public double? Swell { get; init; }

    /// <summary>How far from its pitch a note starts.</summary>
    public double Bend { get; init; }

    public double BendTime { get; init; } = 0.03;

    public double Vibrato { get; init; }

    public double Tremolo { get; init; }

    /// <summary>Of vibrato and tremolo, in hertz.</summary>
    public double Rate { get; init; } = 5.5;
}
