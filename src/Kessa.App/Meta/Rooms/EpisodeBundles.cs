using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Diagnostics;
using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Downloads;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine;
using Kessa.Engine.Routines;

namespace Kessa.App.Meta.Rooms;

/// <summary>
/// Keeps the bundle of the episode on show, gets it back when it is gone, and fetches the next one ahead of time.
/// </summary>
public sealed class EpisodeBundles
{
    private const float PrefetchDelaySeconds = 3;

    public static EpisodeBundles Instance => World.Current.Get<EpisodeBundles>();

    /// <summary>The bundle in use; null after a release.</summary>
    public EpisodeBundle? Cached { get; private set; }

    /// <summary>A level needs the memory more than the room does.</summary>
    public static void Install() => SceneControlManager.Instance.SceneLeft += (_, next) =>
    {
        if (next == SceneType.Game)
        {
            Instance.UnloadCachedBundle();
        }
    };

    /// <summary>A shipped episode's request is done at once.</summary>
    public static BundleRequest Request(int episodeNo) => EpisodeNames.IsShipped(episodeNo)
        ? BundleRequest.OfShipped(EpisodeNames.GetEpisodeBundleName(episodeNo))
        : AssetBundleManager.Instance.Request(EpisodeNames.GetEpisodeBundleName(episodeNo));

    /// <summary>Whether an episode's bundle has to come from the server before the episode can be shown.</summary>
    public static bool NeedsDownload(int episodeNo) =>
        !EpisodeNames.IsShipped(episodeNo)
        && !AssetBundleManager.Instance.IsVersionCached(EpisodeNames.GetEpisodeBundleName(episodeNo));

    /// <summary>Downloads the episode after the one on show, if that is the player's latest.</summary>
    /// <param name="loadedEpisodeNo">Asked after the delay, by when the lobby has loaded its episode.</param>
    public static IEnumerator<Wait> PrefetchNextEpisode(Func<int> loadedEpisodeNo)
    {
        yield return Wait.Seconds(PrefetchDelaySeconds);
        var (tables, next) = (ServerDataTable.Instance, loadedEpisodeNo() + 1);
        if (next == PlayerDataManager.Instance.Episodes.CurrentEpisodeNo + 1
            && next <= tables.MaxEpisode && tables.Episodes.ContainsKey(next)
            && AssetBundleManager.Instance.Initialized && NeedsDownload(next))
        {
            Request(next);
        }
    }

    /// <summary>Makes a bundle the one in use, and releases the one before.</summary>
    public void Use(EpisodeBundle? bundle)
    {
        if (bundle != Cached)
        {
            Cached?.Unload();
            Cached = bundle;
        }
    }

    public void UnloadCachedBundle() => Use(null);

    /// <summary>
    /// Gets an episode's bundle and puts it in use. When it cannot be had, the player is told, and the latest shipped episode
    /// that can be read is shown instead, for this time only: the player's episode stays theirs and is tried again next time.
    /// </summary>
    /// <param name="episodeNo">The episode wanted.</param>
    /// <param name="load">Shows the episode that was got. Called at most once.</param>
    public IEnumerator<Wait> ReloadEpisodeBundle(int episodeNo, Action<int, EpisodeBundle> load)
    {
        CrashReport.Instance.Log($"ReloadEpisodeBundle : {episodeNo}");
        var request = Request(episodeNo);
        var hub = UIManager.Instance;
        try
        {
            while (!request.IsDone)
            {
                if (!SceneControlManager.Instance.IsLoadingScene)
                {
                    hub.ShowLoading();
                }

                yield return Wait.NextFrame;
            }
        }
        finally
        {
            hub.HideLoading();
        }

        if (request.Bundle is null)
        {
            CrashReport.Instance.RecordException(new InvalidDataException(
                $"episodeNo (bundle null) = {episodeNo}, {SceneControlManager.Instance.CurrentSceneType}"));
        }

        var (shown, bundle) = request.Bundle is null ? FallBackFrom(episodeNo) : (episodeNo, request.Bundle);
        if (bundle is not null)
        {
            Use(bundle);
            load(shown, bundle);
        }

        if (request.Failed)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
    }

    private static (int EpisodeNo, EpisodeBundle? Bundle) FallBackFrom(int failedEpisodeNo)
    {
        for (var episodeNo = Math.Min(failedEpisodeNo - 1, ServerDataTable.MaxLocalEpisode); episodeNo > 0; episodeNo--)
        {
            if (Request(episodeNo).Bundle is { } bundle)
            {
                return (episodeNo, bundle);
            }
        }

        return (failedEpisodeNo, null);
    }
}
