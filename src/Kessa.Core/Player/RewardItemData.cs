namespace Kessa.Core.Player;

/// <summary>One item of a package or a reward. The value is a count, or the hours or minutes of unlimited hearts.</summary>
public readonly record struct RewardItemData(ServerItemIndex ItemIndex, int Value);
