/*
 * Answers the level's requests for popups and for leaving, and grants the reward when a level is
 * won. It subscribes to the Ended event in Awake; a cleared level stores its reward there, and
 * ShowClear later passes that reward to the popup. Leave starts a routine that waits for any scene
 * change under way before it loads the next scene.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Popups.Results;
using Kessa.App.Popups.Tips;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.App.Scenes.Level;

/// <summary>Opens the popups that a level asks for, pays for its win, and shows it the way out.</summary>
internal sealed class LevelHost(bool isTestPlay) : Component, ILevelHost
{
    private PopupManager popups = null!;
    /// <summary>
    /// Null until a win has been paid for, so ShowClear may only be called after the Ended event
    /// has reported Cleared.
    /// </summary>
    private ClearReward? reward;

    public bool IsTestPlay => isTestPlay;

    public bool IsPopupOpen => popups.CurrentPopup is not null;

    /// <summary>
    /// When no popup is created, onClosed is not attached to anything and this method does not call
    /// it.
    /// </summary>
    public void ShowStartMessage(Action onClosed) => popups.Create(PopupType.PopupGameMessageStart)
        ?.SetCloseEvent(onClosed).SetBlocking(touchBlock: true, show: false).BaseOpen();

    public void ShowTip(int index) => PopupLiteTutorial.Show(index);

    public void ShowClear(Action onClosed) => PopupGameClear.Show(reward!, onClosed);

    public void ShowGameOver(bool offersContinue, Action onGivenUp)
    {
        // Set before the popup is shown, so that it is up to date when the popup opens.
        // LevelInPlay has to be on the same node, as SceneGame arranges.
        Node.Get<LevelInPlay>()!.CanContinue = offersContinue;
        PopupGameOver.Show(onGivenUp);
    }

    public void ShowSpecialOffer(int index) => Meta.Shop.PopupSpecialOffer.Show(index);

    public void AskToQuit(Action onYes) => popups.Open(PopupType.PopupGameQuit)?.SetOKEvent(onYes);

    public void CloseAllPopups() => popups.CloseAllPopup();

    public void Leave(LastGamePlayStatus status)
    {
        TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        StartRoutine(LeaveFor(isTestPlay ? SceneType.MapTool : SceneType.Lobby));
    }

    protected override void Awake()
    {
        popups = PopupManager.Instance;
        LevelEvents.Instance.Ended += PayForWin;
    }

    /// <summary>
    /// Undoes the subscription made in Awake; otherwise the shared event would keep calling a host
    /// whose level is gone.
    /// </summary>
    protected override void OnDestroy() => LevelEvents.Instance.Ended -= PayForWin;

    /// <summary>A test play has no banner, so it can end while its cover is still opening.</summary>
    private static IEnumerator<Wait> LeaveFor(SceneType scene)
    {
        var scenes = SceneControlManager.Instance;
        yield return Wait.Until(() => !scenes.IsLoadingScene);
        scenes.LoadScene(scene, SceneChangeEffect.Color);
    }

    private void PayForWin(GameMain game, LastGamePlayStatus status)
    {
        // Any other ending grants nothing and leaves the reward as it was.
        if (status == LastGamePlayStatus.Cleared)
        {
            reward = ClearReward.Grant(game.MoveCount);
        }
    }
}
