namespace Kessa.App.Services.Analytics;

/// <summary>Where an ad or the jewel shop was reached from. The names are sent, so their spelling is fixed.</summary>
public enum AdAccessedBy
{
    Coin_Store_Popup = 7,
    Coin_Store_Automatic_Popup = 8,
    Game_Continue = 22,
    Game_Exit = 25,
    Game_Start = 26,
    Game_Fail = 27,
    Game_Clear = 28,
    Game_Next = 29,
    DailySpin = 30,
    PreMoveBooster = 32,
    Refill1Heart = 34,
    GameClearRewardSoftCoin50Percent = 35,
    Etc = 36,
}
