using Kessa.App.Hub;
using Kessa.Core.Diagnostics;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes.Title;

/// <summary>The title: it checks the tables, fetches the episode to show, and then offers the way into the lobby.</summary>
public sealed class SceneTitle : SceneClass
{
    private const float TableWaitSeconds = 30;

    private TitleView view = null!;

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
    }

    private static void OnPressGameStart()
    {
        UIManager.Instance.HideLoading();
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.Color);
    }

    /// <summary>A player who had finished every episode moves on when a new one has come. The lobby then offers it.</summary>
    private static void OpenNewEpisode()
    {
        var episodes = PlayerDataManager.Instance.Episodes;
        var finished = episodes.CurrentEpisodeNo;
        if (episodes.AllClearedEpisode && finished < ServerDataTable.Instance.MaxEpisode)
        {
            CrashReport.Instance.Log($"Updated episode -> change to next episode : {finished} -> {finished + 1}");
            episodes.SaveCurrentEpisodeNo(finished + 1, allClearedEpisode: false);
        }
    }

    private IEnumerator<Wait> CheckingAssets()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(WaitForTables());
        OpenNewEpisode();
        view.ShowStartButton();
    }

    /// <summary>However this ends, the game goes on with the tables that it has.</summary>
    private IEnumerator<Wait> WaitForTables()
    {
        var deadline = World.Time.Elapsed + TableWaitSeconds;
        if (!IsOffline)
        {
            yield return Wait.Until(() => GameDataLoadManager.Instance.IsDone || World.Time.Elapsed >= deadline);
        }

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
