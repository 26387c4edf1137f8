/*
 * Reports a level's start, the boosters used in it or taken before it, and the continues bought.
 * TempBox is both a source and a tally: a start raises the session's play count, and each booster
 * used raises the number used and becomes the "right before" item of the next. Buying a continue
 * only reads the box and leaves the counting to the caller. The order of the calls therefore
 * decides what the numbers say. Each method sends its event at once, and WithNoHistory is shared
 * with the events of a win.
 */
using Kessa.App.Popups;
using Kessa.Core.Player;
using static Kessa.App.Services.Analytics.ParamType;
using static Kessa.App.Services.Analytics.ParamTypeIncGid;

namespace Kessa.App.Services.Analytics;

/// <summary>The events of a level's start, its boosters and its continues.</summary>
public static class LevelPlayEvents
{
    /// <summary>Also counts the play.</summary>
    public static void SendAppEventLevelStart(this AppEventManager events, int gid)
    {
        // Raised first, so that anything reading the count while the event is built finds this
        // play included.
        events.TempBox.SessionGamePlayCount++;
        events.Event("LEVEL_STARTED_M")
            .WithLevel(gid, LEVEL_NUMBER, LEVEL_GAME_MODE, LEVEL_PLAY_TYPE).With(PLATFORM).WithNoHistory()
            .With("PREVIOUSLY_CLEARED_COUNT", 0)
            .With("PREVIOUS_RECORD_HIGH_SCORE", 0)
            .With(PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_INSTALL).WithTimeStamp()
            .With(PLAYER_COIN_BALANCE_BEFORE_EVENT)
            .Send();
    }

    /// <summary>
    /// The goals are summed, so an empty sequence reports 0 and null throws.
    /// </summary>
    public static void SendAppEventInGameItemUsed(
        this AppEventManager events, int gid, int inStock, BoosterType item, int movesGiven, int movesLeft,
        IEnumerable<int> goalsLeft)
    {
        var box = events.TempBox;
        // Taken before the box is overwritten at the end of the method. It is sent as the enum's
        // own name, while ITEM_TYPE goes through GetBoosterName, so the two keys may spell one
        // booster differently.
        var before = box.ItemTypeUsedRightBefore;
        // Building this chain also changes the box: the postfix ++ sends the old count and then
        // raises it, so the first booster of a level reports 0 already used and the second reports
        // 1.
        events.Event("ITEM_INGAME_USED_M")
            .With("ITEM_TYPE", AnalyticsTexts.GetBoosterName(item))
            .WithLevel(gid, LEVEL_NUMBER, LEVEL_PLAY_TYPE, LEVEL_GAME_MODE).With(DYNAMIC_BALANCING)
            .With("NUMBER_OF_THIS_ITEM_IN_STOCK", inStock)
            .With("NUMBER_OF_ITEMS_ALREADY_USED", box.NumOfItemsAlreadyUsedInLevel++)
            .With("ITEM_TYPE_USED_RIGHT_BEFORE", before == BoosterType.None ? "NONE" : before.ToString())
            .With("LEVEL_OBJECTIVE_LEFT", goalsLeft.Sum())
            .With("NUMBER_OF_MOVES_GIVEN", movesGiven)
            .With("NUMBER_OF_MOVES_LEFT", movesLeft)
            .With(PLAYER_HEART_REMAINS).WithTimeStamp()
            .Send();
        // Must follow the event, or a booster would be named as its own predecessor. If Move5 is
        // used and then Move1, the first reports "NONE" and the second "Move5".
        box.ItemTypeUsedRightBefore = item;
    }

    /// <summary>
    /// Describes the booster by its effect, while the purchase event below sends its name under the
    /// same BOOSTER_TYPE key. A booster other than these three is sent as an empty text.
    /// </summary>
    public static void SendAppEventPreBoosterUsed(this AppEventManager events, int gid, BoosterType booster) =>
        events.Event("PREBOOSTER_USED").SendPreBooster(gid, booster switch
        {
            BoosterType.PrePlusMove => "+3 MOVE",
            BoosterType.PreHBomb => "2*2 block +2",
            BoosterType.PreSimpleBomb => "3*3 block +2",
            _ => "",
        });

    public static void SendAppEventPreBoosterPurchased(this AppEventManager events, int gid, BoosterType booster) =>
        events.Event("PREBOOSTER_PURCHASED").SendPreBooster(gid, AnalyticsTexts.GetBoosterName(booster));

    /// <summary>
    /// A continue was bought. Call it while its popup is still on top, and before the continue is counted.
    /// </summary>
    public static void SendAppEventMovePackPurchased(
        this AppEventManager events, int gid, int price, int coinBefore, int coinAfter, IEnumerable<int> goalsLeft)
    {
        // GameContinueCount must not yet include this purchase, as 1 is added below: the first
        // continue finds 0 and reports 1, and would report 2 if it were counted beforehand.
        var box = events.TempBox;
        // Read from the popup on top, the only sign of which offer was taken. Once it has closed,
        // the event would fall to the default texts, "Normal" and "More than one".
        var popup = PopupManager.Instance.CurrentPopupType;
        // Move5 and Move1 are left out of the count of boosters spent, so a list of Move5, Move1
        // and one other booster gives 1.
        events.Event("MOVE_PACK_PURCHASED_M")
            .With("SPECIFIC_TYPE", $"5 Moves for {price} Coins")
            .With("PRICE_IN_COINS", price)
            .With("PURCHASE_COUNT_INCLUDING_THIS", box.GameContinueCount + 1)
            .WithTimeStamp().WithCoinBalance(coinBefore, coinAfter)
            .With(PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_INSTALL).WithPurchases().With(PLAYER_LEVEL_HIGHEST_PLAYABLE)
            .WithLevel(gid, LEVEL_NUMBER, LEVEL_GAME_MODE, LEVEL_PLAY_TYPE)
            .With("LEVEL_OBJECTIVE_LEFT", goalsLeft.Sum())
            .With(
                "COUNT_ALREADY_SPENT_INGAME_ITEM",
                box.UsedBoosterOrder.Count(item => item is not (BoosterType.Move5 or BoosterType.Move1)))
            .With("THROUGH_WHERE", popup switch
            {
                PopupType.PopupGameOver => "Game Over Screen - Only 1 left",
                PopupType.PopupWinningStreakGameOver => "Game Over Screen - Only 1 left - WinningStreak",
                _ => "Game Over Screen - Normal",
            })
            .With("MOVE_PACK_PURCHASED_POPUP_TYPE", popup == PopupType.PopupGameOver ? "Just One" : "More than one")
            .Send(price);
    }

    /// <summary>The game keeps no record of earlier plays of a level, but reports expect the keys.</summary>
    internal static AppEvent WithNoHistory(this AppEvent level) =>
        level.With("PREVIOUSLY_PLAYED_COUNT", 0).With("PREVIOUSLY_FAIL_COUNT", 0)
            .With("PREVIOUS_RECORD_NUMBER_OF_STARS", 0);

    /// <summary>
    /// Adds what both booster events share and sends, so nothing can be added after it.
    /// </summary>
    private static void SendPreBooster(this AppEvent booster, int gid, string name) => booster
        .With(PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_INSTALL, DID_PLAYER_EVER_PAY, PLAYER_TOTAL_SPENT_IN_DOLLAR)
        .With("BOOSTER_TYPE", name).WithLevel(gid, LEVEL_NUMBER)
        .Send();
}
