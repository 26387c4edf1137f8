using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.Core.Player;

namespace Kessa.App.Scenes.Lobby;

/// <summary>What the lobby's buttons do.</summary>
internal static class LobbyActions
{
    public static void OnPressStartLevel()
    {
        LobbyManager.Instance?.EndTutorial(LobbyTutorial.LobbyPlayGame);
        OfferCurrentLevel();
    }

    public static void OfferCurrentLevel(bool checkingLobbyPriority = false) =>
        PopupGameStart.Show(PlayerDataManager.Instance.Levels.CurrentLevelNo, checkingLobbyPriority);

    /// <param name="nextPanel">Whether it opens on the page after the episode that is shown.</param>
    public static void OpenEpisodeSelection(bool nextPanel = false) =>
        PopupManager.Instance.Open(PopupType.PopupSelectEpisode)?.SetBlocking(touchBlock: false, show: true);
}
