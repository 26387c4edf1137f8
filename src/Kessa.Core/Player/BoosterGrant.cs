namespace Kessa.Core.Player;

/// <summary>Boosters that are being added to the stock.</summary>
public readonly record struct BoosterGrant(BoosterType Booster, int Amount, int CountBefore, ItemEarnedBy EarnedBy);
