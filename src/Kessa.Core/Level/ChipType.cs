/*
 * Kinds that level codes and power-ups map to; None must stay 0, because ChipCodes gets it from
 * failed suffix lookups.
 */
namespace Kessa.Core.Level;

/// <summary>The kind of a piece.</summary>
public enum ChipType
{
    None = 0,
    SimpleChip = 1,
    BringDown = 2,
    SimpleBomb = 3,
    RainbowBomb = 4,
    CrossBomb = 5,
    HBomb = 6,
    VBomb = 7,
    DiagonalRBomb = 8,
    DiagonalLBomb = 9,
    MouseChip = 10,
    CandyChip = 11,
    ChameleonChip = 12,
    BriselCracker = 13,
    NumberChocolate = 14,
    Empty = 15,
}
