/*
 * Runs the title from the first table download to the switch to the lobby. Start sets the loading
 * off and hands over to CheckingAssets, which waits for the tables, moves the player on to a new
 * episode, prepares the asset bundles and fetches the episode to show. The failures counted in
 * retryCount steer both the fallbacks in FetchEpisode and the ending: a clean fetch brings up the
 * start button, while any counted failure leads straight into the lobby.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Core.Diagnostics;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes.Title;

/// <summary>
/// The title: it checks the tables, fetches the episode to show, and then offers the way into the lobby.
/// </summary>
public sealed class SceneTitle : SceneClass
{
    private const float TableWaitSeconds = 30;

    private TitleView view = null!;
    /// <summary>
    /// Counts failed fetches of episodes that are not shipped with the game; a shipped one ends the
    /// loop before the count is raised.
    /// </summary>
    private int retryCount;

    /// <summary>
    /// Where the world has no network status to ask, the player counts as online.
    /// </summary>
    private bool IsOffline => World.Find<INetworkStatus>() is { IsOffline: true };

    public static void Build(Node scene)
    {
        var title = scene.Add(new SceneTitle());
        title.view = new TitleView(scene, OnPressGameStart);
    }

    protected override void Start()
    {
        GameDataLoadManager.Instance.StartLoadData();
        World.Sound.PlayMusic(Music.Title);
        StartRoutine(CheckingAssets());
        VAppEvent.Instance.ReportProgress(VAppEvent.TitleStep);
    }

    private static void OnPressGameStart()
    {
        UIManager.Instance.HideLoading();
        AnalyticsSessions.StartFromTitle();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.Color);
    }

    /// <summary>
    /// A player who had finished every episode moves on when a new one has come. The lobby then offers it.
    /// </summary>
    private static void OpenNewEpisode()
    {
        var episodes = PlayerDataManager.Instance.Episodes;
        // Kept because MoveOnToNewEpisode may change the current number, and the log names both.
        var finished = episodes.CurrentEpisodeNo;
        if (episodes.MoveOnToNewEpisode(ServerDataTable.Instance.MaxEpisode))
        {
            CrashReport.Instance.Log($"Updated episode -> change to next episode : {finished} -> {episodes.CurrentEpisodeNo}");
        }
    }

    private IEnumerator<Wait> CheckingAssets()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(WaitForTables());
        // Must follow the wait, since it compares against the highest episode in the server
        // tables.
        OpenNewEpisode();
        AssetBundleManager.Instance.Initialize();
        yield return Wait.For(FetchEpisode());
        if (retryCount == 0)
        {
            view.ShowStartButton();
        }
        else
        {
            OnPressGameStart();
        }
    }

    /// <summary>
    /// Tries the episode to show, again after telling the player, then the one before, then the last shipped one.
    /// </summary>
    private IEnumerator<Wait> FetchEpisode()
    {
        var episodes = PlayerDataManager.Instance.Episodes;
        while (true)
        {
            var request = EpisodeBundles.Request(episodes.PlayingEpisodeNo);
            while (!request.IsDone)
            {
                view.ShowProgress(request.Progress);
                yield return Wait.NextFrame;
            }

            // A shipped episode ends the loop even if its request failed. Without that test, a
            // failing last resort would be requested for ever.
            if (!request.Failed || EpisodeNames.IsShipped(episodes.PlayingEpisodeNo))
            {
                EpisodeBundles.Instance.Use(request.Bundle);
                yield break;
            }

            // Sent before the count and the episode change, so it names the episode that failed
            // and the number of failures before it, 0 the first time.
            AppEventManager.Instance.SendAppEventDebugFailedLoadAssetBundleAtTitleScreen(
                episodes.PlayingEpisodeNo, retryCount);
            if (++retryCount == 1)
            {
                // If no popup opens, the second try starts at once; otherwise it waits until the
                // popup is gone.
                if (PopupManager.Instance.Open(PopupType.PopupConnectionLost) is { } notice)
                {
                    yield return Wait.Until(() => notice.Node.IsDestroyed);
                }
            }
            else
            {
                // For episode 40, the first failure leaves 40 to be tried again, the second moves
                // to 39 and the third to MaxLocalEpisode. The choice is written to the player's
                // data, not just to this request.
                episodes.PlayingEpisodeNo = retryCount == 2
                    ? episodes.PlayingEpisodeNo - 1
                    : ServerDataTable.MaxLocalEpisode;
            }

            if (!EpisodeNames.IsShipped(episodes.PlayingEpisodeNo))
            {
                var isReady = AssetBundleManager.Instance.Initialized;
                CrashReport.Instance.Log($"retryLoadBundle {episodes.PlayingEpisodeNo} - Abm.Initialized = {isReady}");
            }
        }
    }

    /// <summary>However this ends, the game goes on with the tables that it has.</summary>
    private IEnumerator<Wait> WaitForTables()
    {
        var deadline = World.Time.Elapsed + TableWaitSeconds;
        if (!IsOffline)
        {
            yield return Wait.Until(() => GameDataLoadManager.Instance.IsDone || World.Time.Elapsed >= deadline);
        }

        // The wait does not tell which of its conditions ended it, so the clock is read again.
        // Offline the wait is skipped, and the second branch reports that instead.
        if (World.Time.Elapsed >= deadline)
        {
            CrashReport.Instance.Log("[Server table] load timeout");
        }
        else if (IsOffline)
        {
            CrashReport.Instance.Log("[Server table] network offline");
        }
    }
}
