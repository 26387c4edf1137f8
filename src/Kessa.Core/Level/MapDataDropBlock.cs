namespace Kessa.Core.Level;

/// <summary>A piece that a generator drops. Colours count from 1; 0 draws one.</summary>
public readonly record struct MapDataDropBlock(ChipType ChipType, int ChipColor)
{
    public static MapDataDropBlock Random => new(ChipType.SimpleChip, ChipValue.Random);

    public string Code => this == Random ? ChipCodes.None : ChipCodes.CodeOf(ChipType, ChipColor);

    public static MapDataDropBlock FromCode(string code) =>
        code == ChipCodes.None ? Random : new(ChipCodes.TypeOf(code), ChipCodes.ColorOf(code));
}
