/*
 * Runs the checks due on entering the lobby and decides which popups the player meets there. Greet
 * tells the first entry of the run from later ones by whether dayOfFirstEntry is set, runs the
 * matching checks, queues offers and notices, and only then has the popup manager show what was
 * queued. Last of all it may open the episode selection. The object must outlive the lobby scene,
 * or each entry would count as the first.
 */
using Kessa.App.Hub;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.App.Scenes.Lobby;

/// <summary>
/// What is checked, and which popups greet the player, on each entry into the lobby. It lasts for the whole run.
/// </summary>
internal sealed class LobbyEntry : IEpisodeNews
{
    private const string StreakNoticeKey = "FirstWinningStreakEventInfo";

    private readonly World world = World.Current;
    /// <summary>
    /// Null until the first entry of the run, which makes it both the marker for that entry and the
    /// day that later ones are compared with.
    /// </summary>
    private int? dayOfFirstEntry;

    public bool CanAnnounce => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// If no popup is opened, there is nothing to attach the OK action to and the news is skipped.
    /// </summary>
    public void Announce(string title, string message) => Popups
        .OpenCommonPopup(PopupType.PopupCommonInfo, title, message)
        ?.SetOKEvent(() => LobbyActions.OpenEpisodeSelection(nextPanel: true));

    public void Greet()
    {
        // Read before CheckOncePerRun, which sets the field, because the answer is needed again
        // further down.
        var isFirst = dayOfFirstEntry is null;
        if (isFirst)
        {
            CheckOncePerRun();
        }
        else
        {
            CheckOnReturn();
        }

        OfferSchedule.Instance.QueueOnLobbyEntry(isFirst);
        QueueStreakNotice();
        QueueAfterLoss();
        // Has to follow the queueing calls above, so that their popups are among those it
        // arranges.
        Popups.ShowArrangedPopupAtLobby();

        // The selection opens only on the first entry, when the player is in an episode behind the
        // current one and has not purchased the current one: playing 3 with 4 current and
        // unpurchased, for example.
        var episodes = Player.Episodes;

        // An ending that is still to be played leads to the selection by itself.
        if (isFirst && episodes.PlayingEpisodeNo < episodes.CurrentEpisodeNo
            && !episodes.DidEpisodePurchased(episodes.CurrentEpisodeNo)
            && !new BuildRecord(episodes.PlayingEpisodeNo).IsEndingPending)
        {
            LobbyActions.OpenEpisodeSelection(nextPanel: true);
        }
    }

    private static void QueueAfterLoss()
    {
        var memory = LevelMemory.Instance;
        if (memory.LastGamePlayStatus != LastGamePlayStatus.Failed)
        {
            return;
        }

        // Cleared at once, so that one loss prompts the player once and not on each later entry.
        memory.LastGamePlayStatus = LastGamePlayStatus.NonPlay;
        // The two-hour heart offer needs all three: no hearts, no unlimited hearts running, and
        // daily allowance left. It is requested ahead of the level's start popup, which follows a
        // loss in either case.
        if (Player.Hearts.HeartCount == 0 && !Player.Hearts.IsUnlimitHeart()
            && Player.DailyLimits.CanBuyHeartCharge2HourProduct())
        {
            Popups.Open(PopupType.PopupHeartCharge2Hour, checkingLobbyPriority: true);
        }

        LobbyActions.OfferCurrentLevel(checkingLobbyPriority: true);
    }

    private void CheckOncePerRun()
    {
        dayOfFirstEntry = world.Time.LocalNow.Day;
        if (GlobalSetting.ConfigData.AppVersionNumber < ServerDataTable.Instance.Options.StoreUpdateAlarmVersion)
        {
            AppServices.UpdateStoreVersionCheck();
        }

        RewardNotices.Collect(UIManager.Instance.Node);
        // The tag needs both an ad view left in the coin shop's allowance and a rewarded ad that
        // can be viewed.
        TopBar.Instance.ShowsAdTag = Player.DailyLimits.RemainAdViewByCoinShop > 0
            && AdNetworkManager.Instance.CanViewRewardedAd(false);
        AppServices.CheckCountryCode();
    }

    private void CheckOnReturn()
    {
        // The stored day is not moved on here, so each return on a day with another number
        // refreshes the data.
        if (dayOfFirstEntry != world.Time.LocalNow.Day)
        {
            GameDataLoadManager.Instance.RefreshCheckData(this);
        }

        if (Player.PiggyBank.OpenPiggyBankPopup)
        {
            // Lowered before the popup is requested, so the next entry does not ask for it again.
            Player.PiggyBank.OpenPiggyBankPopup = false;
            Popups.Open(PopupType.PopupPiggyBank, checkingLobbyPriority: true);
        }
    }

    private void QueueStreakNotice()
    {
        // An unset preference reads as true, so the notice is due until it has been requested
        // once. The flag is stored in the preferences, which keeps it from returning on the next
        // entry.
        if (Player.Streak.IsEnableWinningStreakEvent() && world.Preferences.GetBool(StreakNoticeKey, true))
        {
            world.Preferences.SetBool(StreakNoticeKey, false);
            Popups.Open(PopupType.PopupWinningStreakInfo, checkingLobbyPriority: true)
                ?.SetOKEvent(() => LobbyActions.OfferCurrentLevel());
        }
    }
}
