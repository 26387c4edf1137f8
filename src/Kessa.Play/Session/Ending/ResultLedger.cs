/*
 * Writes a level's outcome into the player's saved state: streaks, fail count, score, hearts and
 * offers. LevelResults calls RecordWin, RecordLoss or RecordQuit once the status is set, and skips
 * them in a test play. A loss takes no heart at first, since a continue can still undo it;
 * CheckDecreaseHeart follows when the player gives up.
 */
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Core.Tables;

namespace Kessa.Play.Session.Ending;

/// <summary>What a result changes in the player's saved state.</summary>
internal sealed class ResultLedger(GameMain game)
{
    private const int StarterPackLevel = 21;
    private const int SpecialOfferFailStreak = 3;
    private const int LastLevelWithoutSpecialOffers = 100;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// False when another level is replayed, so such a play leaves the fail count alone.
    /// </summary>
    private bool IsCurrentLevel => game.Level.Gid == Player.Levels.CurrentLevelNo;

    /// <summary>Says which offer, if any, a player who is stuck on a late level has just been made.</summary>
    public static int? StartSpecialOfferIfDue()
    {
        var (levels, offers) = (Player.Levels, Player.Offers);
        // Needs RecordLoss to have run first, as that raises the count. The match is exact: a
        // count of 3 qualifies, 2 or 4 does not. Level 100 is still excluded, 101 is not.
        if (levels.LastLevelStreakFailCount != SpecialOfferFailStreak
            || levels.CurrentLevelNo <= LastLevelWithoutSpecialOffers
            || levels.CurrentLevelNo < offers.SpecialOfferRestartPlayableLevel
            || offers.IsStarterPackAvailable()
            || offers.GetAvailableSpecialOfferIndex() >= 0)
        {
            return null;
        }

        // Index 0 is passed over. With 1 already purchased and 2 not, the result is 2.
        for (var index = 1; index < offers.SpecialOffers.Count; index++)
        {
            if (!offers.SpecialOffers[index].AlreadyPurchased)
            {
                offers.StartSpecialOffer(index);
                return index;
            }
        }

        return null;
    }

    public void RecordWin()
    {
        NetRequestLevelClearRateLog.RequestLevelClear(game.Level.Gid, game.UsedMoveCount);
        Player.Streak.IncreaseWinningStreakCount();
        DynamicBalancing.Instance.NoteWin();
        if (IsCurrentLevel)
        {
            Player.Levels.LastLevelStreakFailCount = 0;
        }

        game.World.Preferences.SetInt(LocalDataString.IsDecreasingLife, 0);
        Player.Levels.UpdateLevelScore(game.Level.Gid);
        Player.PiggyBank.PiggyBankClearedStage();
        if (Player.Offers.EnableStarterPack && Player.Levels.CurrentLevelNo == StarterPackLevel && Player.Payments.PayCount == 0)
        {
            Player.Offers.StartStarterPack();
        }
    }

    public void RecordLoss()
    {
        // LevelResults.Continue takes back the streak reset made here.
        NoteFailure();
        if (IsCurrentLevel)
        {
            Player.Levels.LastLevelStreakFailCount++;
        }
    }

    /// <summary>
    /// Leaves the fail count as it is, so a quit brings the special offer no nearer.
    /// </summary>
    public void RecordQuit()
    {
        if (game.UsedMoveCount > 0)
        {
            NoteFailure();
        }

        CheckDecreaseHeart(PlayerAction.Player_Did_Quit);
    }

    /// <summary>A level in which no move was made costs nothing.</summary>
    public void CheckDecreaseHeart(PlayerAction action)
    {
        if (game.UsedMoveCount > 0)
        {
            Player.Hearts.DecreaseHeart(action, game.Level.Gid);
        }
    }

    private static void NoteFailure()
    {
        Player.Streak.ResetWinningStreakCount();
        DynamicBalancing.Instance.NoteFailure();
    }
}
