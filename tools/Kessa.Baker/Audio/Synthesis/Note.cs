namespace Kessa.Baker.Audio.Synthesis;

/// <summary>A note that glides through its pitches. Times are in the clip's unit, gain in decibels, pan from -1 to 1.</summary>
public sealed record Note(Instrument Instrument, double Start, double Length, double[] Pitches, double Gain, double Pan);
