namespace Kessa.Core.Player;

/// <summary>The boosters. Those below <see cref="Max"/> are kept in stock, stored under their numbers.</summary>
public enum BoosterType
{
    Hammer = 0,
    CandyPack = 1,
    Shuffle = 2,
    HBomb = 3,
    VBomb = 4,
    PrePlusMove = 5,
    PreHBomb = 6,
    PreSimpleBomb = 7,
    Max = 8,
    Move5 = 9,
    Move1 = 10,
    None = 11,
}
