using Kessa.App.Popups;
using Kessa.Core.Player;
using Kessa.Engine;

namespace Kessa.App.Meta.Shop;

/// <summary>Decides when a timed offer starts and greets the player in the lobby. It lasts for the whole run.</summary>
public sealed class OfferSchedule
{
    private const int FirstStarterPackLevel = 21;
    private const int FirstSpecialOfferLevel = 101;

    private bool hasShownStarterPack;

    public static OfferSchedule Instance => World.Current.Get<OfferSchedule>();

    private static Offers Offers => PlayerDataManager.Instance.Offers;

    private static LevelProgress Levels => PlayerDataManager.Instance.Levels;

    /// <summary>
    /// Queues the starter pack or the first special offer among the lobby's greetings, if one is due.
    /// </summary>
    public void QueueOnLobbyEntry(bool isFirstOfRun)
    {
        if (isFirstOfRun && Levels.CurrentLevelNo >= FirstStarterPackLevel && !Offers.IsStarterPackAvailable())
        {
            Offers.StartStarterPack();
        }

        if (Offers.IsStarterPackAvailable() && !hasShownStarterPack)
        {
            hasShownStarterPack = true;
            PopupManager.Instance.Open(PopupType.PopupStarterPack, checkingLobbyPriority: true);
        }
        else if (Offers.GetAvailableSpecialOfferIndex() < 0 && !Offers.SpecialOffers[0].AlreadyPurchased
            && Levels is { LastLevelStreakFailCount: 0, CurrentLevelNo: FirstSpecialOfferLevel })
        {
            Offers.StartSpecialOffer(0);
            PopupSpecialOffer.Show(0, checkingLobbyPriority: true);
        }
    }
}
