namespace Kessa.Baker.Audio.Synthesis;

/// <summary>One sine wave of a tone, at <paramref name="Ratio"/> times the note's frequency.</summary>
public readonly record struct Overtone(double Ratio, double Level);
