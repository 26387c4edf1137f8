namespace Kessa.App.Services.Analytics;

/// <summary>What jewels are spent on, or needed for.</summary>
public enum CoinCategory
{
    Null = 0,
    InGameItem = 1,
    Heart = 2,
    Move = 3,
    PreBooster = 8,
    BuyProb = 14,
    BuyPremiumProb = 15,
}
