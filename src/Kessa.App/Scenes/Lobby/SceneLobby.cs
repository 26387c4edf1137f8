/*
 * Ties the lobby to the scene switch: Build assembles the view and its managers, and
 * SceneControlManager then calls the overrides as the lobby comes to the front and is left. The
 * decorating itself, and the back key, are left to BuildUpManager.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Scenes.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes.Lobby;

/// <summary>The scene between levels: the room that is being decorated, and the ways to everything else.</summary>
public sealed class SceneLobby : SceneClass
{
    private BuildUpManager buildUp = null!;

    public LobbyView View { get; private set; } = null!;

    public static void Build(Node scene)
    {
        var lobby = scene.Add(new SceneLobby { View = new LobbyView(scene) });
        scene.Add(new LobbyManager(lobby.View));
        lobby.buildUp = BuildUpManager.AddTo(scene, lobby.View);
    }

    public override IEnumerator<Wait> OnSceneShow()
    {
        World.Time.TargetFrameRate = GlobalSetting.Fps;
        World.Sound.PlayMusic(Music.Lobby);
        TopBar.Instance.ReleaseCounters();
        TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
        // The switch waits for this routine, so the cover stays until the episode's loading has
        // ended.
        yield return Wait.For(buildUp.LoadPlayingEpisode());
        yield return Wait.NextFrame;
        PlayerDataManager.Instance.History.LoadLastDailyBonusDate();
        World.Get<LobbyEntry>().Greet();
    }

    public override void OnBackKey() => buildUp.OnBackKey();

    /// <summary>
    /// Taken at the start of leaving, while the room still exists; the switch destroys this scene
    /// after OnSceneHideEnd.
    /// </summary>
    public override void OnSceneHideStart() => RoomSnapshot.Instance.Take(View.Room);

    public override void OnSceneHideEnd()
    {
        TopBar.Instance.HideCoinCurrencyMenuLayer(tween: false);
        TopBar.Instance.ShowsAdTag = false;
    }
}
