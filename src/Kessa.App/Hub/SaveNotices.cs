using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Text;
using Kessa.Engine.Scenes;

namespace Kessa.App.Hub;

/// <summary>
/// Tells the player that the saved game was damaged and begun afresh, and that it cannot be written for now. Each is
/// told once, in the title or the lobby while nothing else asks for the player, so that no level is interrupted. A
/// notice that a change of scene took away before it was answered is told again.
/// </summary>
internal sealed class SaveNotices : Component, IUpdate
{
    private bool hasToldOfLoss;
    private bool hasToldOfFailure;

    private bool IsPlayerFree =>
        PopupManager.Instance.CurrentPopup is null && !World.Input.Lock.IsHeld
        && !UIManager.Instance.IsModalLoading && !LobbyManager.IsActiveTutorial
        && SceneControlManager.Instance is { IsLoadingScene: false, CurrentSceneType: SceneType.Title or SceneType.Lobby };

    void IUpdate.Update()
    {
        var store = World.Preferences;

        // A failure that has passed is told of again when the next one begins.
        hasToldOfFailure &= store.IsFailing;
        if (store.LostEveryCopy && !hasToldOfLoss && IsPlayerFree)
        {
            Tell("SAVE_LOST_TITLE", "SAVE_LOST_DESC", () => hasToldOfLoss = true);
        }
        else if (store.IsFailing && !hasToldOfFailure && IsPlayerFree)
        {
            Tell("SAVE_FAILING_TITLE", "SAVE_FAILING_DESC", () => hasToldOfFailure = true);
        }
    }

    private void Tell([TextKey] string title, [TextKey] string message, Action answered)
    {
        PopupManager.Instance
            .OpenCommonPopup(PopupType.PopupCommonInfo, Texts.Get(title), Texts.Format(message, World.Data.Location))
            ?.SetOKEvent(answered)
            .SetCloseEvent(answered);
    }
}
