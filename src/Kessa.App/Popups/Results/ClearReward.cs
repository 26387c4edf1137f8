using Kessa.Core.Player;

namespace Kessa.App.Popups.Results;

/// <summary>What a won level has paid.</summary>
/// <param name="MoveBonus">The gold for the moves that were left.</param>
/// <param name="PiggyBank">What went into the piggy bank, while there is one.</param>
public sealed record ClearReward(int MoveBonus, PiggyBankDeposit? PiggyBank)
{
    public const int BaseGold = 500;

    internal const int GoldPerMove = 10;
    internal const int MostPaidMoves = 25;

    public int Gold => BaseGold + MoveBonus;

    /// <summary>Pays all of it now, so that nothing depends on an animation reaching its end.</summary>
    public static ClearReward Grant(int movesLeft)
    {
        var player = PlayerDataManager.Instance;
        var reward =
            new ClearReward(Math.Min(movesLeft, MostPaidMoves) * GoldPerMove, PiggyBankDeposit.Make(player.PiggyBank));
        player.Wallet.IncreaseSoftCoin(reward.Gold);
        return reward;
    }
}
