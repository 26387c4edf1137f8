namespace Kessa.Core.Player;

/// <summary>What can be granted to the player, by the server's numbers.</summary>
public enum ServerItemIndex
{
    None = 0,

    /// <summary>Jewels.</summary>
    Coin = 1,
    BoosterHammer = 7,
    BoosterCandyPack = 8,
    BoosterShuffle = 16,
    BoosterHBomb = 17,
    BoosterVBomb = 18,
    PreBoosterPlusMove = 19,
    PreBoosterHBomb = 20,
    PreBoosterSimpleBomb = 21,

    /// <summary>Gold coins.</summary>
    SoftCoin = 22,
    UnlimitHeartHour = 23,
    Heart = 24,
    UnlimitHeartMinute = 25,
    Max = 26,
}
