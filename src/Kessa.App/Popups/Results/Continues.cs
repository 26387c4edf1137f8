/*
 * Lets a level go on after its moves have run out, either for jewels or for a watched advert. Both
 * ways end in PlayOn, which adds the moves, counts the continue and hides the currency bar. A
 * purchase also leaves a routine running on the player object, which confirms the payment once the
 * moves have been put to use.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Hud.Goals;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Routines;

namespace Kessa.App.Popups.Results;

/// <summary>The two ways of playing on after the moves have run out.</summary>
internal static class Continues
{
    public const int BoughtMoves = 5;
    public const int AdMoves = 3;
    public const int Price = ServerDataTable.PriceCoinContinueGame;

    private const string Product = "Move+ Pack : 5 Moves";
    private const int ProductId = 6;

    /// <summary>
    /// Returns false with wallet and level untouched when the jewels fall short, so that the caller
    /// can offer to sell some.
    /// </summary>
    public static bool TryBuy(ILevelInPlay level)
    {
        var player = PlayerDataManager.Instance;
        if (player.Wallet.Coin < Price)
        {
            return false;
        }

        player.Wallet.PayOnDelivery(Price);
        player.StartRoutine(SettleOnceUsed(level, player.Wallet));
        // Reported before PlayOn, so that MovesLeft is the count at the time of the purchase,
        // without the five new moves.
        Report(level, player.Wallet.Coin);
        PlayOn(level, BoughtMoves);
        return true;
    }

    public static void GrantForAd(ILevelInPlay level)
    {
        // PopupGameOver reads this flag and offers no further advert while it is set.
        level.AlreadyGotMovesByAd = true;
        PlayOn(level, AdMoves);
    }

    private static void PlayOn(ILevelInPlay level, int moves)
    {
        level.Continue(moves);
        AppEventManager.Instance.TempBox.GameContinueCount++;
        TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
    }

    /// <summary>
    /// A level is not saved, so moves that were never played would die with the process. Their price must not.
    /// </summary>
    private static IEnumerator<Wait> SettleOnceUsed(ILevelInPlay level, Wallet wallet)
    {
        var (world, usedBefore) = (World.Current, level.UsedMoveCount);
        // Ends at the first move after the purchase (20 used before, 21 now), or as soon as the
        // world holds a different level or none.
        yield return Wait.Until(() => world.Find<ILevelInPlay>() != level || level.UsedMoveCount > usedBefore);
        wallet.ConfirmDelivery();
    }

    private static void Report(ILevelInPlay level, int balance)
    {
        var (events, map) = (AppEventManager.Instance, MapData.Main);
        var goalsLeft = InGameUICollectBlock.GoalsOf(map).Select(goal => level.CountLeft(goal.Type)).ToList();
        events.TempBox.UsedBoosterOrder.Add(BoosterType.Move5);
        events.SendAppEventMovePackPurchased(map.Gid, Price, balance + Price, balance, goalsLeft);
        events.SendAppEventCoinConsumed(
            Price, map.Gid, balance + Price, balance, CoinCategory.Move, Product, ProductId);
        events.SendAppEventInGameItemUsed(
            map.Gid, inStock: 0, BoosterType.Move5, map.MoveCount, level.MovesLeft, goalsLeft);
    }
}
