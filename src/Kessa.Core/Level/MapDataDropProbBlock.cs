namespace Kessa.Core.Level;

/// <summary>A piece that a weighted generator drops, and its weight. Colours count from 1; 0 draws one.</summary>
public readonly record struct MapDataDropProbBlock(ChipType ChipType, int ChipColor, int Prob);
