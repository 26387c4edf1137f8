using Kessa.App.Hud;
using Kessa.App.Hud.Pages;
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Popups.Settings;
using Kessa.Core.Level;
using Kessa.Core.Settings;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Session;

namespace Kessa.App.Scenes.Level;

/// <summary>The scene in which one level is played: a backdrop, the board and the HUD.</summary>
public sealed class SceneGame : SceneClass
{
    /// <summary>The largest board, with its frame, then just fits the height of the screen.</summary>
    private const float BoardScale = 1.08f;

    private GameMain? game;

    public LevelBackdrop Backdrop { get; private init; } = null!;

    /// <summary>The backdrop and the board: all that lies behind the HUD.</summary>
    private Node Field { get; init; } = null!;

    public static void Build(Node scene)
    {
        var field = scene.AddFilling("Field");
        scene.Add(new SceneGame { Field = field, Backdrop = new LevelBackdrop(field) });
    }

    public override IEnumerator<Wait> OnSceneShow()
    {
        World.Time.TargetFrameRate = GlobalSetting.LowFps;
        var isTestPlay = SceneControlManager.Instance.IsTestPlay;
        if (isTestPlay)
        {
            Play(MapData.Main, isTestPlay);
        }
        else if (LevelTable.Instance.TryBuild(MapData.Main.Gid, out var level, out var reason))
        {
            Play(level, isTestPlay);
        }
        else
        {
            Refuse(reason);
        }

        yield return Wait.NextFrame;
    }

    public override void OnSceneHideStart() => game?.Board.RemoveBoard();

    /// <summary>Opens the settings. Like any popup, they put away a booster that is being aimed.</summary>
    public override void OnBackKey()
    {
        if (game is { IsGameResult: false, Gates.CanIWait: true })
        {
            PopupSetting.Show(OptionMenuType.Game);
        }
    }

    private void Play(MapData level, bool isTestPlay)
    {
        var stage = Field.AddChild("Stage");
        stage.Scale = new Vector2(BoardScale);
        // The level defines no pages, so the switcher shows none and leaves the HUD as it is.
        var pages = Node.AddFilling("Pages").Add(new UIServer());
        var hud = pages.Node.AddFilling("HUD").Add(new CPanelGameUI { Behind = Field, IsOrientationPortrait = false });
        var host = Node.Add(new LevelHost(isTestPlay));
        game = stage.Add(new GameMain(hud, host));
        Node.Add(new LevelInPlay(game, hud));
        game.Boosters.Changed += () => Backdrop.SetGameBGFade(game.Boosters.InUse is not null);
        game.StartProto(level);
        Backdrop.ZoomOut();
    }

    /// <summary>The tables can change between the start popup and this scene.</summary>
    private void Refuse(string reason)
    {
        PopupGameStart.ShowRefusal(MapData.Main.Gid, reason);
        StartRoutine(LeaveOnceRead());
    }

    private static IEnumerator<Wait> LeaveOnceRead()
    {
        var scenes = SceneControlManager.Instance;
        yield return Wait.Until(() => PopupManager.Instance.CurrentPopup is null && !scenes.IsLoadingScene);
        scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.Color);
    }
}
